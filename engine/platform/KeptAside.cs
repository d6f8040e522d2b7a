namespace Engine;

/// <summary>
/// Moves a file that cannot be read out of the way under the first free numbered name beside it, so that the game can
/// start afresh while the player's data is kept, and a later damaged file never replaces an earlier one.
/// </summary>
public static class KeptAside
{
    public const string Mark = "_unreadable";

    /// <summary>Renames the file, which costs no room and works where the file cannot be opened.</summary>
    /// <returns>Where it now is.</returns>
    public static string Keep(string path)
    {
        string kept = FreeName(path);
        // Never over another file: if one has appeared meanwhile, this throws rather than replace it.
        File.Move(path, kept, overwrite: false);
        return kept;
    }

    /// <summary>The first numbered name beside the file that nothing holds, not even a link to nothing.</summary>
    public static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue)
            .Select(number => Numbered(path, number))
            .First(place => FileKinds.Of(place) == FileKind.Missing);

    /// <summary>"settings.txt" is kept as "settings_unreadable1.txt", then "settings_unreadable2.txt".</summary>
    public static string Numbered(string path, int number)
    {
        string name = $"{Path.GetFileNameWithoutExtension(path)}{Mark}{number}{Path.GetExtension(path)}";
        return Path.Join(Path.GetDirectoryName(path), name);
    }
}
