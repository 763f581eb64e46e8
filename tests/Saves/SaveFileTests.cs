/*
 * Checks which file a storage loads, and what a save leaves on the disk when files are damaged,
 * unreadable, oversized or replaced by folders, links and pipes. A typical test lays out files as
 * name=page pairs, starts a storage over them, turns the diary to a new page, saves, and compares
 * the listing of the folder. Disk.Before is a hook that runs ahead of a disk operation and can
 * throw to make it fail. Starting another storage over the same folder shows what the next run
 * would load. Logged errors are taken along the way, so that later checks see only new ones.
 */
using Game.Saves;

namespace Dustroad.Tests.Saves;

public sealed class SaveFileTests : StorageFixture
{
    /// <summary>
    /// A file laid down as bad is listed as 99. A good Diary.save becomes the backup, while a bad
    /// one moves to Diary.undecodable and leaves the older backup alone. A bad backup does not
    /// replace an undecodable file that is already there. An autosave is loaded when there is
    /// nothing better, and Diary-a belongs to another name.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "Diary.save=7")]
    [InlineData("Diary.save=2 Diary.backup=1 Diary.tmp=bad", 2, 0, "Diary.backup=2 Diary.save=7")]
    [InlineData("Diary.backup=1", 1, 0, "Diary.backup=1 Diary.save=7")]
    [InlineData("Diary.save=bad Diary.backup=1", 1, 1, "Diary.backup=1 Diary.save=7 Diary.undecodable=99")]
    [InlineData("Diary.save=bad Diary.backup=bad", 0, 2, "Diary.backup=99 Diary.save=7 Diary.undecodable=99")]
    [InlineData("Diary.backup=bad Diary.undecodable=5", 0, 1, "Diary.backup=99 Diary.save=7 Diary.undecodable=5")]
    [InlineData("Diary.save=2 Diary.undecodable=5", 2, 0, "Diary.backup=2 Diary.save=7 Diary.undecodable=5")]
    [InlineData("Diary.autosave=3 Other.save=4", 3, 0, "Diary.autosave=3 Diary.save=7 Other.save=4")]
    [InlineData("Diary-a.save=3", 0, 0, "Diary-a.save=3 Diary.save=7")]
    public void TheBestFileIsLoadedOnlyAGoodOneBecomesTheBackupAndTheNewestUndecodableOneIsKept(
        string before, ulong page, int errors, string after)
    {
        Lay(before);
        var (storage, diary) = Start();
        // Init runs once, even when several files were tried before one could be loaded.
        Assert.Equal((page, 1), (diary.page, diary.Inits));
        var logged = TakeErrors();
        Assert.Equal(errors, logged.Length);
        Assert.All(
            logged, error => Assert.Matches(@"^While loading 'Diary\.\w+' after \[Diary\] exception occured:$", error));

        diary.TurnTo(7);
        Save(storage);
        Assert.Equal(after, Listing());

        // A second save shows that the page just written is itself good enough to become the
        // backup.
        diary.TurnTo(8);
        Save(storage);
        Assert.Contains("Diary.backup=7 Diary.save=8", Listing());
    }

    /// <summary>
    /// The limit is inclusive: 1048576 bytes still load page 5, while one byte more is refused and
    /// the backup's page 1 is used.
    /// </summary>
    [Theory]
    [InlineData(1024 * 1024, 5, null)]
    [InlineData(1024 * 1024 + 1, 1, "It is larger than 1048576 bytes.")]
    public void ASaveFarLargerThanTheGameWritesIsKeptAsideUnread(int size, ulong page, string? reason)
    {
        Lay("Diary.backup=1");
        // Trailing spaces are valid JSON, so the body would decode at either size and only its
        // length decides.
        File.WriteAllText(Folder.PathOf("Diary.save"), """{"page":5}""".PadRight(size));
        var (storage, diary) = Start();
        Assert.Equal(page, diary.page);
        Assert.Equal(reason, Game.Log.Take(LogLevel.Exception).SingleOrDefault());
        TakeErrors();

        diary.TurnTo(7);
        Save(storage);
        var kept = new FileInfo(Folder.PathOf("Diary.undecodable"));
        // The whole oversized file must be kept, not a shortened copy. FileInfo.Length throws for
        // a missing file, hence the check of Exists.
        Assert.Equal(reason is null ? 0 : size, kept.Exists ? kept.Length : 0);
    }

    // A failed operation ends the write, so it leaves on the disk just what a kill at that point would.
    [Theory]
    [InlineData("Diary.save=2", 4, "")]
    [InlineData("Diary.save=2 Diary.backup=bad", 4, "")]
    [InlineData("Diary.backup=2", 3, "")]
    [InlineData("Diary.save=bad Diary.backup=2", 4, " Diary.undecodable=99")]
    public void AFailureAtAnyOperationKeepsTheLastContentAndIsMadeUpFor(string before, int operations, string kept)
    {
        // The extra round fails nothing, as the count does not reach that far. It also proves the
        // number of operations: a write that took one more would fail there and break the
        // expectations.
        for (var failing = 1; failing <= operations + 1; failing++)
        {
            Lay(before);
            var (storage, diary) = Start();
            TakeErrors();
            var count = 0;
            // The hook is set after Start, so operations done while loading are not counted.
            Disk.Before = (_, _) =>
            {
                if (++count == failing)
                    throw new IOException("No space left on device");
            };

            diary.TurnTo(3);
            Save(storage);
            Disk.Before = null;

            var hasFailed = failing <= operations;
            Assert.Equal(
                hasFailed ? "While saving 'Diary' with paths (Diary.save, Diary.tmp, Diary.backup)" : null,
                TakeErrors().SingleOrDefault());
            // The state stays dirty after a failure, which is what makes the next Save write it
            // again.
            Assert.Equal(hasFailed, diary.IsDirty(storage.Index));
            // A fresh storage must find the old page 2 after a failure at any step, and 3 only
            // when the write went through.
            Assert.Equal(hasFailed ? 2ul : 3, Start().Diary.page);
            TakeErrors();

            Save(storage);
            Assert.Equal("Diary.backup=2 Diary.save=3" + kept, Listing());
        }
    }

    [Fact]
    public void TheNewestUndecodableFileOutlivesAWriteThatFailsAfterItWasKept()
    {
        // A string cannot be read into the numeric page, so both files are undecodable but can
        // still be told apart in the listing.
        File.WriteAllText(Folder.PathOf("Diary.save"), """{"page":"newest"}""");
        File.WriteAllText(Folder.PathOf("Diary.backup"), """{"page":"older"}""");
        var (storage, diary) = Start();
        Disk.Before = (operation, _) =>
        {
            if (operation == nameof(Disk.Write))
                throw new IOException("No space left on device");
        };
        diary.TurnTo(3);
        Save(storage);
        Disk.Before = null;
        // The listing is sorted, and no Diary.save stands between the backup and the temporary
        // file. The newest bad save had thus already been moved aside when the write failed.
        Assert.Contains("Diary.backup=\"older\" Diary.tmp=3 Diary.undecodable=\"newest\"", Listing());
        TakeErrors();
        Game.Log.Take(LogLevel.Warning);

        (storage, diary) = Start();
        // Two writes are needed: the first has no good target to turn into a backup, and only the
        // second replaces the older undecodable backup with page 4.
        foreach (var page in new ulong[] { 4, 5 })
        {
            diary.TurnTo(page);
            Save(storage);
        }

        Assert.Equal("Diary.backup=4 Diary.save=5 Diary.undecodable=\"newest\"", Listing());
        Assert.Equal(["While loading 'Diary.backup' after [Diary] exception occured:"], TakeErrors());
        var folder = Folder.Path + Path.DirectorySeparatorChar;
        Assert.Equal(
            ["Diary.backup cannot be decoded, and is not kept, as Diary.undecodable is a newer copy"],
            Game.Log.Take(LogLevel.Warning).Select(warning => warning.Replace(folder, "")));
    }

    [Fact]
    public void ATargetThatVanishesUnderAWriteIsPutBackAndWrittenAgain()
    {
        Lay("Diary.save=2 Diary.backup=1");
        var (storage, diary) = Start();
        Disk.Before = (operation, _) =>
        {
            // The target disappears just before it would be moved, so it cannot become the backup
            // and page 1 stays there. The new content still arrives, but the state is left dirty
            // and will be written once more.
            if (operation == nameof(Disk.Move))
                File.Delete(Folder.PathOf("Diary.save"));
        };

        diary.TurnTo(3);
        Save(storage);

        Assert.Equal("Diary.backup=1 Diary.save=3", Listing());
        Assert.True(diary.IsDirty(storage.Index));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATruncatedOrRandomTargetGivesWayToTheBackup(bool isBinary)
    {
        if (isBinary)
            Serializer = new SerializerBinary(new());
        var (storage, diary) = Start();
        diary.marks["mark"] = 0.5;
        // Two saves leave page 2 as the target and page 1 as the backup, so loading 1 proves that
        // the damaged target was given up.
        foreach (var page in new ulong[] { 1, 2 })
        {
            diary.TurnTo(page);
            Save(storage);
        }

        // The fixed seed makes the same random bodies come up in each run.
        var (whole, random) = (File.ReadAllBytes(Folder.PathOf("Diary.save")), new Random(1));
        // The bodies begin with each possible truncation, from nothing up to one byte short, and
        // go on with random bytes behind up to three good ones. The last one nests a million
        // arrays under an unknown key, so that skipping a value must not exhaust the stack either.
        byte[][] bodies =
        [
            .. Enumerable.Range(0, whole.Length).Select(length => whole[..length]),
            .. Enumerable.Range(0, 200).Select(i => (byte[])[.. whole[..(i % 4)], .. RandomBytes()]),
            "null"u8.ToArray(),
            [1, 0xDF, 0x7F, 0xFF, 0xFF, 0xFF],
            [1, .. Enumerable.Repeat((byte)0x91, 1_000_000)],
            [.. """{"gone":"""u8, .. Enumerable.Repeat((byte)'[', 1_000_000)],
        ];
        foreach (var body in bodies)
        {
            File.WriteAllBytes(Folder.PathOf("Diary.save"), body);
            Assert.Equal(1ul, Start().Diary.page);
            Assert.Single(TakeErrors());
        }

        byte[] RandomBytes() => [.. Enumerable.Range(0, random.Next(8, 80)).Select(_ => (byte)random.Next(256))];
    }

    // A folder that the player may enter but not list, or a disk that fails now and then.
    [Theory]
    [InlineData("List", "Diary.save=2 Diary.backup=1", 2, 0, "Diary.backup=2 Diary.save=7")]
    [InlineData("List", "Diary.backup=1", 1, 0, "Diary.backup=1 Diary.save=7")]
    [InlineData("List", "", 0, 0, "Diary.save=7")]
    [InlineData("List|Read", "Diary.save=2 Diary.backup=1", 0, 2, "Diary.backup=1 Diary.save=2")]
    [InlineData("Read Diary.save", "Diary.save=2 Diary.backup=1", 1, 1, "Diary.backup=1 Diary.save=2")]
    [InlineData("List|Read Diary.backup", "Diary.backup=1", 0, 1, "Diary.backup=1")]
    public void AFileThatCannotBeReadIsNeverWrittenOver(
        string failing, string before, ulong page, int errors, string after)
    {
        Lay(before);
        Disk.Before = (operation, file) =>
        {
            // Only existing files are denied, so that a missing one is still reported as missing.
            // The prefix match lets Read cover every file and Read Diary.save just one.
            var isThere = operation == nameof(Disk.List) || File.Exists(Folder.PathOf(file));
            if (isThere && failing.Split('|').Any($"{operation} {file}".StartsWith))
                throw new UnauthorizedAccessException("denied");
        };
        var (storage, diary) = Start();
        // Access is restored before the save, so the files stay untouched because the storage
        // holds back and not because the disk refuses.
        Disk.Before = null;
        Assert.Equal(page, diary.page);
        Assert.Equal(errors, TakeErrors().Length);

        diary.TurnTo(7);
        Save(storage);
        Assert.Equal(after, Listing());
        // The change is not left waiting, although it was not written.
        Assert.False(diary.IsDirty(storage.Index));
    }

    [Fact]
    public void ALinkAtTheTemporaryNameIsReplacedAndNeverFollowed()
    {
        using var elsewhere = new TempFolder();
        var precious = elsewhere.PathOf("precious");
        File.WriteAllText(precious, "mine");
        Lay("Diary.save=2");
        File.CreateSymbolicLink(Folder.PathOf("Diary.tmp"), precious);
        var (storage, diary) = Start();

        diary.TurnTo(7);
        Save(storage);

        Assert.Equal("mine", File.ReadAllText(precious));
        // Had the link itself been renamed into place, Diary.save would now point at the outside
        // file.
        Assert.Null(new FileInfo(Folder.PathOf("Diary.save")).LinkTarget);
        Assert.Equal("Diary.backup=2 Diary.save=7", Listing());
    }

    /// <summary>
    /// An empty folder holds nothing to lose, so it may be removed, whichever of the names it
    /// occupies.
    /// </summary>
    [Theory]
    [InlineData("Diary.tmp", "Diary.save=2", "Diary.backup=2 Diary.save=7")]
    [InlineData("Diary.backup", "Diary.save=2", "Diary.backup=2 Diary.save=7")]
    [InlineData("Diary.save", "Diary.backup=1", "Diary.backup=1 Diary.save=7")]
    [InlineData(
        "Diary.undecodable", "Diary.save=bad Diary.backup=1", "Diary.backup=1 Diary.save=7 Diary.undecodable=99")]
    public void AnEmptyFolderAtANameThatAWriteTakesIsRemoved(string name, string before, string after)
    {
        Lay(before);
        Directory.CreateDirectory(Folder.PathOf(name));
        var (storage, diary) = Start();
        TakeErrors();

        diary.TurnTo(7);
        Save(storage);

        Assert.Equal(after, Listing());
        Assert.Empty(Directory.GetDirectories(Folder.Path));
    }

    [Fact]
    public void AFolderThatCannotBeRemovedIsToldAsTheCauseOfTheFailure()
    {
        Lay("Diary.save=2");
        var temporary = Folder.PathOf("Diary.tmp");
        // The inner folder keeps the temporary name from being cleared.
        Directory.CreateDirectory(Path.Combine(temporary, "kept"));
        var (storage, diary) = Start();

        diary.TurnTo(7);
        Save(storage);

        Assert.StartsWith(
            $"{temporary} is a folder that cannot be removed: ", Assert.Single(Game.Log.Take(LogLevel.Exception)));
        Assert.Single(TakeErrors());
        Assert.Equal("Diary.save=2", Listing());
    }

    [Fact]
    public void AFifoAtASavePathIsNeitherWaitedOnNorWrittenOver()
    {
        Lay("Diary.backup=1");
        var fifo = Folder.PathOf("Diary.save");
        // Opening a pipe to read can block until someone writes to it, so a load that simply
        // opened the path could hang here.
        using (new Fifo(fifo))
        {
            var (storage, diary) = Start();
            Assert.Equal(1ul, diary.page);
            diary.TurnTo(7);
            Save(storage);
        }

        Assert.Equal(["While loading 'Diary.save' after [Diary] exception occured:"], TakeErrors());
        Assert.Equal(["Not saved in this run, as their files cannot be read: Diary"], Game.Log.Take(LogLevel.Warning));
        Assert.Equal(0, new FileInfo(fifo).Length);
        // Splitting {"page":1} at the colon and the closing brace leaves the number as the second
        // piece.
        Assert.Equal("1", File.ReadAllText(Folder.PathOf("Diary.backup")).Split(':', '}')[1]);
    }
}
