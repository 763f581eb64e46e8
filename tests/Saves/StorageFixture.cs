/*
 * Holds what the storage tests share: a temporary folder, a game with its loop and log, and a disk
 * that a test can stall or break. A test lays files, calls Start to load them into a new storage,
 * changes the diary, and saves through the loop or through Save. It then compares Listing and
 * TakeErrors with what it expects.
 */
using Dustroad.Engine.Loop;
using Dustroad.Engine.Platform;
using Game.Saves;

namespace Dustroad.Tests.Saves;

/// <summary>Local storages over one real folder; each new one stands for another start of the game.</summary>
public abstract class StorageFixture : IDisposable
{
    private readonly HeldFolder held;

    protected StorageFixture()
    {
        DiaryState.Register();
        // Property initialisers run before this body, so the folder already exists here.
        held = HeldFolder.Open(Folder.Path);
        Disk = new(held);
    }

    protected TestGame Game { get; } = new();

    protected TempFolder Folder { get; } = new();

    protected Serializer Serializer { get; set; } = new SerializerJson(new());

    private protected WatchedDisk Disk { get; }

    public void Dispose()
    {
        held.Dispose();
        Folder.Dispose();
        Game.Dispose();
    }

    protected (StorageLocal Storage, DiaryState Diary) Start(string settings = "{}", CancellationToken token = default)
    {
        var asset = Game.Read<PersistenceConfigAsset>(
            $"!PersistenceConfigAsset {{storageConfigs: [!StorageLocalConfig {settings}]}}");
        var storage = new StorageLocal((StorageLocalConfig)asset.StorageConfigs[0], Folder.Path, Disk)
        {
            Index = 1,
            Serializer = Serializer,
        };
        // Loading has to finish within this call, even under a cancelled token, because the next
        // line reads the snapshot.
        storage.RunAsync(token).Launch();
        return (storage, (DiaryState)storage.Snapshot.Value!.Get(typeof(DiaryState))!);
    }

    protected static void Save(Storage storage) => storage.SaveNow(storage.Snapshot.Value!);

    /// <summary>Puts files into the folder: "Diary.save=2" holds page 2, and "Diary.save=bad" half a body.</summary>
    protected void Lay(string files)
    {
        // Old files go first, so each call describes the whole folder.
        foreach (var file in Directory.GetFiles(Folder.Path))
            File.Delete(file);
        foreach (var file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(each => each.Split('=')))
            File.WriteAllText(
                Folder.PathOf(file[0]), file[1] == "bad" ? """{"page":99,"mar""" : $$"""{"page":{{file[1]}}}""");
    }

    /// <summary>
    /// The page is the text between the first colon and the next comma or brace, so half a body is
    /// listed too, as 99. Nothing is trimmed, which is why the bodies must be compact JSON.
    /// </summary>
    protected string Listing() => string.Join(' ', Directory.GetFiles(Folder.Path).Order().Select(path =>
        $"{Path.GetFileName(path)}={File.ReadAllText(path).Split(':', ',', '}')[1]}"));

    protected string[] TakeErrors()
    {
        // Exceptions are thrown away here, so a test that counts them must take them before it
        // calls this.
        Game.Log.Take(LogLevel.Exception);
        var folder = Folder.Path + Path.DirectorySeparatorChar;
        return [.. Game.Log.Take(LogLevel.Error).Select(error => error.Replace(folder, ""))];
    }
}
