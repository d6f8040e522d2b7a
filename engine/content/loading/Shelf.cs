namespace Engine.Content;

/// <summary>The files of the open content folders, and what has been read from them so far.</summary>
sealed class Shelf
{
    const string PaletteFolder = "palette/";

    static readonly string[] PieceFolders = ["widgets/", "pieces/"];

    readonly SortedDictionary<string, string> _pathsOnDisk = new(StringComparer.Ordinal);
    readonly ContentFile[] _files;

    /// <summary>A file in a later folder hides the one at the same path in an earlier folder.</summary>
    public Shelf(IEnumerable<string> folders)
    {
        foreach (string folder in folders)
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                _pathsOnDisk[Path.GetRelativePath(folder, file).Replace('\\', '/')] = file;
        }
        ContentFile.ForgetParsesOfGoneFiles();
        _files = [.. _pathsOnDisk.Where(pair => pair.Key.EndsWith(ContentFile.Extension, StringComparison.Ordinal))
            .Select(pair => new ContentFile(this, pair.Key, pair.Value))];
        Expander = new Expander(this);
    }

    public Expander Expander { get; }

    public IReadOnlyDictionary<string, string> PathsOnDisk => _pathsOnDisk;

    public IReadOnlyList<ContentFile> Files => _files;

    public List<Mention> Mentions { get; } = [];

    /// <summary>What was found for a path and a type, or null for what was not.</summary>
    public Dictionary<(string Path, Type Type), Entry?> Found { get; } = [];

    public Dictionary<string, (ContentNode Node, ContentFile Home)> Palette =>
        field ??= Gather(_files.Where(file => IsIn(file, PaletteFolder)), file => file.Root);

    Dictionary<string, (ContentNode Node, ContentFile Home)> SharedPieces =>
        field ??= Gather(_files.Where(HoldsPieces), file => file.Pieces);

    public static bool HoldsPieces(ContentFile file) => PieceFolders.Any(folder => IsIn(file, folder));

    public static string Prefix(string folder) => folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";

    /// <summary>The entries in a folder and all folders below it, in order of file.</summary>
    public IEnumerable<Entry> EntriesIn(string folder) => EntryFilesIn(folder).SelectMany(file => file.Entries);

    /// <summary>
    /// The entries that "Folder/name" can mean. A file of that name comes first, which spares reading the rest.
    /// </summary>
    public IEnumerable<Entry> EntriesAt(string path)
    {
        int slash = path.LastIndexOf('/');
        string name = path[(slash + 1)..];
        return EntryFilesIn(path[..(slash + 1)]).OrderBy(file => file.Stem != name)
            .SelectMany(file => file.Entries).Where(entry => entry.Name == name);
    }

    public (MapNode Piece, ContentFile Home) Piece(ContentNode name, ContentFile user)
    {
        if (user.Pieces[name.AsText()] is { } own) return (own.AsMap(), user);
        if (SharedPieces.TryGetValue(name.AsText(), out var shared)) return (shared.Node.AsMap(), shared.Home);
        throw ContentException.Unknown(
            name, "piece", SharedPieces.Keys.Concat(user.Pieces.Entries.Select(each => each.Name)));
    }

    static bool IsIn(ContentFile file, string prefix) => file.Path.StartsWith(prefix, StringComparison.Ordinal);

    static Dictionary<string, (ContentNode, ContentFile)> Gather(
        IEnumerable<ContentFile> files, Func<ContentFile, MapNode> map)
    {
        Dictionary<string, (ContentNode Node, ContentFile)> all = [];
        foreach (ContentFile file in files)
        {
            foreach ((ScalarNode name, ContentNode node) in map(file).Entries)
            {
                if (!all.TryAdd(name.Text, (node, file)))
                    Mistakes.Report(name, $"'{name.Text}' is already defined at {all[name.Text].Node.Source}");
            }
        }
        return all;
    }

    IEnumerable<ContentFile> EntryFilesIn(string folder)
    {
        string prefix = Prefix(folder);
        return _files.Where(file => IsIn(file, prefix) && !HoldsPieces(file) && !IsIn(file, PaletteFolder));
    }
}
