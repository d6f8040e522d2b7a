/*
 * Finds a key's text in the player's language, from a table with a column for each language or,
 * failing that, from key=value texts of one language. The first Get settles the language: the
 * setter tries the stored or default name, TryChangeTo loads what is needed, and Announce stores
 * the choice and raises Changed. Find reads the mLanguageIndex column of mDictionary, or
 * mOldDictionary while there is no column. LoadLocalOption belongs before the first Get, since its
 * provider names the table.
 */
namespace ZirkPackage;

/// <summary>The texts of the game in the player's language.</summary>
public partial class Localization
{
    public const string Folder = "Local";
    public const string DefaultTableName = "Localize";
    public const string HeaderKey = "KEY";
    public const string SourceLanguage = "english";

    const string TableExtension = ".csv";
    const string PairsExtension = ".txt";
    const string SettingKey = "Language";
    const string MobileSuffix = " Mobile";
    // Keys come from content, saves and settings too; a longer one is looked up through the heap.
    const int LongestKeyOnStack = 256;
    const int NoColumn = -1;

    public static LocalOptionProvider? primeLocalOption;
    public static string[] knownLanguages = [];
    public static LocalOption currentOption;
    /// <summary>
    /// True once the table has been tried, loaded or not, so that a missing one is not sought at
    /// each Get. Set and Unload turn it off.
    /// </summary>
    public static bool localizationHasBeenSet;

    /// <summary>
    /// Each key's texts in column order, without the key cell. The row under HeaderKey holds the
    /// language names, so a name's index there is also the index of its texts.
    /// </summary>
    static readonly Dictionary<string, string[]> mDictionary = [];
    static Dictionary<string, string> mOldDictionary = [];
    static int mLanguageIndex = NoColumn;
    static string mLanguage = "";

    static Localization() => Statics.OnReset(() =>
    {
        Unload();
        (mInstance, primeLocalOption, currentOption, knownLanguages, mLanguage) = (null, null, default, [], "");
        Changed = null;
    });

    /// <summary>The language has been selected. The menu manager answers by sending OnLocalize to its panels.</summary>
    public static event Action? Changed;

    public static string language
    {
        get => mLanguage;
        set
        {
            // mLanguage keeps its name after Unload, so an equal name counts as done only while
            // texts are in force.
            if (value == mLanguage && IsInForce) return;
            if (string.IsNullOrEmpty(value) || !TryChangeTo(value)) ForgetChoice();
        }
    }

    public static Dictionary<string, string[]> dictionary
    {
        get
        {
            EnsureLanguage();
            return mDictionary;
        }
    }

    static bool IsInForce => mLanguageIndex != NoColumn || mOldDictionary.Count > 0;

    public static string LocalAssetName => primeLocalOption?.localAssetName ?? DefaultTableName;

    /// <summary>The table's own file, then the files beside it, which hold the texts of one area each.</summary>
    public static string[] TableFiles
    {
        get
        {
            // With the default name this is "Local/Localize.csv". If the listing lacks it, no
            // files are returned, LoadCSV finds no header, and TryChangeTo goes on to the older
            // format.
            string first = $"{Folder}/{LocalAssetName}{TableExtension}";
            string[] files = [.. Library.Files(first[..first.LastIndexOf('/')], TableExtension)];
            return files.Contains(first) ? [first, .. files.Where(file => file != first)] : [];
        }
    }

    /// <summary>The key itself, and a miss, when it has no text.</summary>
    public static string Get(string key)
    {
        EnsureLanguage();
        int variantLength = key.Length + MobileSuffix.Length;
        Span<char> variant =
            variantLength <= LongestKeyOnStack ? stackalloc char[variantLength] : new char[variantLength];
        // For "OK" the row "OK Mobile" is tried first and wins even with an empty text; only a
        // null moves on to the plain key.
        if ((Find(MobileVariant(key, variant)) ?? Find(key)) is { } text) return text;
        if (key.Length > 0) Misses.Record(NameKind.Text, key);
        return key;
    }

    public static bool Exists(string key) =>
        mLanguageIndex == NoColumn ? mOldDictionary.ContainsKey(key) : mDictionary.ContainsKey(key);

    public static LocalOption GetLocalOption(string localCode) =>
        LocalOption.Find(primeLocalOption?.localData, localCode);

    public static void LoadLocalOption()
    {
        primeLocalOption = Library.LoadAll<LocalOptionProvider>(Folder).MaxBy(provider => provider.priority);
        if (primeLocalOption is not null) UseStoredChoice();
    }

    /// <summary>Replaces the table. The texts after the first add their rows under the first's header.</summary>
    public static bool LoadCSV(params string[] texts)
    {
        TextRows[] parts = [.. texts.Select(text => new TextRows(text))];
        if (parts.FirstOrDefault()?.ReadRow() is not [_, _, ..] header) return false;

        knownLanguages = [.. header[1..]];
        mDictionary.Clear();
        // Stored under HeaderKey whatever the header's first cell says, as SelectLanguage looks
        // there. mLanguageIndex is not touched, so a selection must follow.
        mDictionary[HeaderKey] = knownLanguages;
        foreach (var part in parts)
        {
            // Cells are kept by position, so a further text must list its languages in the first
            // one's order.
            if (part != parts[0]) part.ReadRow();
            while (part.ReadRow() is { } row) AddCSV(row);
        }
        return true;
    }

    /// <summary>
    /// The first row of a key wins. "OK,Yes,Oui" is kept as OK with [Yes, Oui], and a row of one
    /// cell is dropped.
    /// </summary>
    public static void AddCSV(List<string> row)
    {
        if (row is [var key, _, ..] && !mDictionary.TryAdd(key, [.. row[1..]])) Log.Info("dup key : " + key);
    }

    public static bool SelectLanguage(string language)
    {
        // A miss gives -1, which is NoColumn, so a failed choice also gives up the column in
        // force.
        mLanguageIndex = Array.IndexOf(mDictionary.GetValueOrDefault(HeaderKey, []), language);
        if (mLanguageIndex == NoColumn) return false;
        mOldDictionary = [];
        Announce(language);
        return true;
    }

    /// <summary>Installs a text of key=value lines.</summary>
    public static void Load(string languageName, string text) => Set(languageName, new TextRows(text).ReadPairs());

    /// <summary>
    /// Keeps the table itself, not a copy. Rows in mDictionary stay, but Find passes them by until
    /// a column is selected.
    /// </summary>
    public static void Set(string languageName, Dictionary<string, string> table)
    {
        (mOldDictionary, mLanguageIndex, knownLanguages) = (table, NoColumn, [languageName]);
        localizationHasBeenSet = false;
        Announce(languageName);
    }

    static ReadOnlySpan<char> MobileVariant(string key, Span<char> buffer)
    {
        key.CopyTo(buffer);
        MobileSuffix.CopyTo(buffer[key.Length..]);
        return buffer;
    }

    static string? Find(ReadOnlySpan<char> key)
    {
        var rows = mDictionary.GetAlternateLookup<ReadOnlySpan<char>>();
        if (mLanguageIndex != NoColumn && rows.TryGetValue(key, out var row))
            return mLanguageIndex < row.Length ? row[mLanguageIndex] : null;
        return mOldDictionary.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out string? text) ? text : null;
    }

    static void EnsureLanguage()
    {
        if (!localizationHasBeenSet) UseStoredChoice();
    }

    static void UseStoredChoice()
    {
        language = Settings.GetString(SettingKey, Pref.GetDefaultLanguage());
        // A stored language that cannot be had is forgotten, and the system's is taken in its place.
        if (!IsInForce) language = Pref.GetDefaultLanguage();
    }

    static bool TryChangeTo(string name)
    {
        currentOption = GetLocalOption(name);
        if (mDictionary.Count == 0 && !TryLoadTable() && TryLoadOldFormat(name)) return true;
        return SelectLanguage(name) || mInstance?.TryLoadOwn(name) == true;
    }

    static bool TryLoadTable()
    {
        if (localizationHasBeenSet) return false;
        localizationHasBeenSet = true;
        return LoadCSV([.. TableFiles.Select(file => Library.Text(file)!)]);
    }

    static bool TryLoadOldFormat(string resource)
    {
        if (Library.Text(resource + PairsExtension) is not { } text) return false;
        Load(Path.GetFileName(resource), text);
        return true;
    }

    static void Announce(string name)
    {
        // Name and setting come before the event: after Set the flag is off, so a listener's Get
        // reads the stored choice again and must find it in force, or another change would start.
        mLanguage = name;
        Settings.Set(SettingKey, name);
        Changed?.Invoke();
    }

    static void ForgetChoice()
    {
        mOldDictionary = [];
        Settings.Delete(SettingKey);
    }

    static void Unload()
    {
        mDictionary.Clear();
        (mOldDictionary, mLanguageIndex, localizationHasBeenSet) = ([], NoColumn, false);
    }
}
