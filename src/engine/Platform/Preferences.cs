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

    private readonly string path;
    private readonly JsonObject values;
    private Task writing = Task.CompletedTask;
    private bool mayWrite = true;

    public Preferences(string path)
    {
        this.path = path;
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

    /// <summary>Waits until every change is on the disk.</summary>
    public void Flush() => writing.Wait();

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

    // Whatever the file holds, the game starts.
    private JsonObject Read()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var file = PlainFile.OpenRead(path);
            if (file.Length > Largest)
                throw new InvalidDataException($"It is larger than {Largest} bytes.");
            return Parse(new StreamReader(file).ReadToEnd());
        }
        catch (Exception exception)
        {
            SetAside(exception.Message);
            return [];
        }
    }

    // What cannot be read is kept for whoever can; if it cannot be moved, nothing is written in its place.
    private void SetAside(string reason)
    {
        var aside = path + ".unreadable";
        var cannotBeRead = $"The preferences in {path} cannot be read, so the defaults apply";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{cannotBeRead}, and the file is kept as {aside}: {reason}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            Log.Warning($"{cannotBeRead} and are not saved, as the file cannot be moved aside: {reason}");
        }
    }

    private void Write(byte[] body)
    {
        try
        {
            using (var file = PlainFile.Create(path + ".new"))
            {
                file.Write(body);
                file.Flush(flushToDisk: true);
            }
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences cannot be written to {path}: {exception.Message}");
        }
    }
}
