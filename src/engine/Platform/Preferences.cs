using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dustroad.Engine.Platform;

/// <summary>Small values that outlive the process, in one JSON file that is written in the background.</summary>
public sealed class Preferences
{
    // Far more than the few values of a game, and far less than what would stall its start.
    private const int Largest = 1 << 20;

    private const string Name = "preferences.json";
    private const string Staging = Name + ".new";

    private readonly HeldFolder folder;
    private readonly string path;
    private readonly JsonObject values;
    private Task writing = Task.CompletedTask;
    private bool mayWrite = true;

    // Set while the writes fail, which are told once until one works; the values are written again at the end.
    private byte[]? unwritten;

    /// <summary>Reads the preferences of the folder.</summary>
    public Preferences(HeldFolder folder)
    {
        (this.folder, path) = (folder, folder.PathOf(Name));
        values = Read();
    }

    public int GetInt(string key, int fallback) => Get(key, fallback);

    public string GetString(string key, string fallback) => Get(key, fallback);

    // JSON has no numbers for NaN and the infinities, so a float is kept as its text.
    public float GetFloat(string key, float fallback) =>
        float.TryParse(Get(key, ""), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, FormattableString.Invariant($"{value:R}"));

    /// <summary>Waits until every change is on the disk, or has failed to be written once more.</summary>
    public void Flush()
    {
        writing.Wait();
        if (unwritten is { } body)
            Write(body);
    }

    private string CannotBeRead => $"The preferences in {path} cannot be read, so the defaults apply";

    private static JsonObject Parse(string text)
    {
        var parsed = JsonNode.Parse(text, null, new() { AllowDuplicateProperties = false }) as JsonObject ??
            throw new JsonException("It holds no object.");

        // Texts are decoded on demand, so a damaged one would otherwise fail only when it is read or saved.
        parsed.ToJsonString();
        return parsed;
    }

    private T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private void Set(string key, JsonNode? value)
    {
        values[key] = value;
        if (!mayWrite)
            return;
        var body = Encoding.UTF8.GetBytes(values.ToJsonString());
        writing = writing.ContinueWith(_ => Write(body), TaskScheduler.Default);
    }

    // Whatever the file holds, the game starts. Only a file that was read whole and did not parse is moved aside: one
    // that could not be read may be sound, so it stays, and nothing is written over it.
    private JsonObject Read()
    {
        string text;
        try
        {
            text = new StreamReader(new MemoryStream(folder.Read(Name, Largest))).ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        catch (IOException) when (folder.KindOf(Name) == FileKind.Folder)
        {
            return [];
        }
        catch (InvalidDataException exception)
        {
            return SetAside(exception.Message);
        }
        catch (Exception exception)
        {
            mayWrite = false;
            Log.Warning($"{CannotBeRead} and are not saved: {exception.Message}");
            return [];
        }
        try
        {
            return Parse(text);
        }
        catch (Exception exception)
        {
            return SetAside(exception.Message);
        }
    }

    // What cannot be parsed is kept for whoever can; if it cannot be moved, nothing is written in its place.
    private JsonObject SetAside(string reason)
    {
        var aside = path + ".unreadable";
        try
        {
            folder.Move(Name, Name + ".unreadable");
            Log.Warning($"{CannotBeRead}, and the file is kept as {aside}: {reason}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            Log.Warning(
                $"{CannotBeRead} and are not saved, as the file cannot be moved aside ({exception.Message}): {reason}");
        }
        return [];
    }

    private void Write(byte[] body)
    {
        try
        {
            using (var file = folder.Create(Staging))
            {
                file.Write(body);
                PlainFile.Finish(file, folder.PathOf(Staging));
            }
            folder.Move(Staging, Name);
            unwritten = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (unwritten is null)
                Log.Error($"The preferences cannot be written to {path}: {exception.Message}");
            unwritten = body;
        }
    }
}
