using System.Text.Json;

namespace Tessaline.Platform.Storage;

/// <summary>
/// Integer and text values under text keys, persisted as a small JSON file in the application's data directory.
/// </summary>
/// <remarks>
/// Every write replaces the file atomically (a flushed temporary file renamed over it), so a crash never leaves it
/// half-written. A damaged file is moved aside with a warning and the store starts empty. Values of other JSON
/// types, written by a newer version or by hand, are kept and written back unchanged.
/// </remarks>
public sealed class SettingsStore
{
    public const string FILE_NAME = "settings.json";

    private const string temporary_suffix = ".tmp";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Action<string> warn;
    private bool saveFailed;

    /// <summary>A store kept in memory only, for tests and throw-away engines.</summary>
    public SettingsStore()
    {
        warn = _ => { };
    }

    /// <summary>
    /// A store persisted in <paramref name="dataDirectory"/>; problems with the file (a damaged file moved aside, a
    /// failed save) go to <paramref name="warn"/> and never stop the store from working in memory.
    /// </summary>
    public SettingsStore(string dataDirectory, Action<string> warn)
    {
        FilePath = Path.Combine(dataDirectory, FILE_NAME);
        this.warn = warn;
        Load();
    }

    /// <summary>The settings file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The integer under <paramref name="key"/>; <paramref name="fallback"/> when absent or not an integer.</summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value there, and saves.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The text under <paramref name="key"/>; <paramref name="fallback"/> when absent or not a text.</summary>
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>Stores a text under <paramref name="key"/>, replacing any value there, and saves.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True when any value is stored under <paramref name="key"/>, of whatever kind.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any, and saves.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Save();
    }

    // ----- the file ----------------------------------------------------------------

    private void Load()
    {
        string path = FilePath!;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, $"cannot read {path} ({e.Message})");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var member in document.RootElement.EnumerateObject()) values[member.Name] = Read(member.Value);
        }
        // Invalid UTF-8 or a lone surrogate escape passes the parser and fails only when the text is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values.Clear();
            MoveAside(path, $"{path} is damaged ({e.Message})");
        }
    }

    private static object Read(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out int i) => i,
        JsonValueKind.String => value.GetString()!,
        _ => value.Clone(),
    };

    private void MoveAside(string path, string problem)
    {
        string aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path, aside);
            warn($"{problem}; moved it to {aside} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"{problem}; could not move it aside ({e.Message}); starting with empty settings");
        }
    }

    private void Save()
    {
        if (FilePath is null) return;
        string temporary = FilePath + temporary_suffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    WriteValues(json);
                }
                // The rename must not reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Settings are a convenience: the value stays in memory for this run, and one warning says so.
            if (saveFailed) return;
            saveFailed = true;
            warn($"cannot save settings to {FilePath} ({e.Message}); settings last only until the atlas is closed");
        }
    }

    private void WriteValues(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i: json.WriteNumber(key, i); break;
                case string s: json.WriteString(key, s); break;
                case JsonElement kept:
                    json.WritePropertyName(key);
                    kept.WriteTo(json);
                    break;
            }
        }
        json.WriteEndObject();
    }
}
