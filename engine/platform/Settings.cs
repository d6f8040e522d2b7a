using System.Text;

namespace Engine;

/// <summary>Small values by key that last between runs, kept as lines of "key=value" in the data folder.</summary>
public static class Settings
{
    public const string FileName = "settings.txt";

    // Far beyond a key, a language's name or a number's text. A longer one is damage, which would be held, written
    // again at every change and handed to every lookup that the setting feeds.
    const int LongestText = 256;
    // Far beyond every setting that the game has, at the longest.
    const long LongestFile = 1 << 20;

    static SortedDictionary<string, string>? _values;
    static bool _isChanged, _mayWrite = true;

    static Settings() => Statics.OnReset(() => (_values, _isChanged, _mayWrite) = (null, false, true));

    static SortedDictionary<string, string> Values => _values ??= Read();

    static PlayerFile File => new(Path.Combine(Platform.DataFolder, FileName), LongestFile);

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

    /// <summary>
    /// Writes what has changed. A failure is logged, and the next flush tries again. Settings that could not be
    /// opened are not written over in this run.
    /// </summary>
    public static void Flush()
    {
        if (!_isChanged || !_mayWrite) return;

        var lines = Values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}\n");
        _isChanged = !File.TryWrite(Encoding.UTF8.GetBytes(string.Concat(lines)));
    }

    static SortedDictionary<string, string> Read()
    {
        FileRead<SortedDictionary<string, string>> read = File.Read(Parse);
        _mayWrite = read.Outcome != FileOutcome.LeftInPlace;
        return read.Value ?? new(StringComparer.Ordinal);
    }

    static SortedDictionary<string, string> Parse(byte[] bytes)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A reader, as a text file is read: a byte-order mark is passed over.
        using var text = new StreamReader(new MemoryStream(bytes));
        while (text.ReadLine() is { } line)
        {
            if (line.Split('=') is not [var key, var value]) throw new InvalidDataException("A line is not key=value.");
            (string name, string setting) = (Uri.UnescapeDataString(key), Uri.UnescapeDataString(value));
            if (Math.Max(name.Length, setting.Length) > LongestText)
                throw new InvalidDataException($"A line is {line.Length} characters long, more than any setting.");
            values[name] = setting;
        }
        return values;
    }
}
