using System.Text;

namespace Engine;

/// <summary>Small values by key that last between runs, kept as lines of "key=value" in the data folder.</summary>
public static class Settings
{
    public const string FileName = "settings.txt";

    // Far beyond a key, a language's name or a number's text. A longer one is damage, which would be held, written
    // again at every change and handed to every lookup that the setting feeds.
    const int LongestText = 256;

    static SortedDictionary<string, string>? _values;
    static bool _isChanged;

    static Settings() => Statics.OnReset(() => (_values, _isChanged) = (null, false));

    static SortedDictionary<string, string> Values => _values ??= Read();

    static string FilePath => Path.Combine(Platform.DataFolder, FileName);

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), out float value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString());

    public static void Set(string key, float value) => Set(key, value.ToString());

    public static void Set(string key, string value)
    {
        _isChanged |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Delete(string key) => _isChanged |= Values.Remove(key);

    /// <summary>Writes what has changed. A failure is logged, and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!_isChanged) return;

        var lines = Values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}\n");
        _isChanged =
            !TryOnDisk("write", () => AtomicFile.Replace(FilePath, Encoding.UTF8.GetBytes(string.Concat(lines))));
    }

    static SortedDictionary<string, string> Read()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(FilePath) || TryOnDisk("read", () => ReadInto(values))) return values;

        values.Clear();
        TryOnDisk("keep aside", () => Log.Warning($"The unreadable settings are kept as {KeptAside.Keep(FilePath)}."));
        return values;
    }

    static void ReadInto(SortedDictionary<string, string> values)
    {
        foreach (string line in File.ReadLines(FilePath))
        {
            if (line.Split('=') is not [var key, var value]) throw new InvalidDataException("A line is not key=value.");
            (string name, string text) = (Uri.UnescapeDataString(key), Uri.UnescapeDataString(value));
            if (Math.Max(name.Length, text.Length) > LongestText)
                throw new InvalidDataException($"A line is {line.Length} characters long, more than any setting.");
            values[name] = text;
        }
    }

    static bool TryOnDisk(string verb, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Could not {verb} the settings: {failure.Message}");
            return false;
        }
    }
}
