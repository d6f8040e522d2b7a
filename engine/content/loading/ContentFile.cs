using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>One YAML file of the content. It is parsed, and its entries are listed, when first needed.</summary>
sealed class ContentFile(Shelf shelf, string path, string pathOnDisk)
{
    public const string Extension = ".yaml";

    // The nodes of a file are never changed once parsed, so content opened anew shares those of each file whose text
    // is as it was: the tests open it hundreds of times.
    static readonly ConcurrentDictionary<string, Parsed> Parses = new(StringComparer.Ordinal);

    // Parsing is the one thing that may happen ahead of time, on another thread.
    readonly Lazy<MapNode> _root = new(() => Parse(path, pathOnDisk));

    /// <summary>From the content folder, with forward slashes.</summary>
    public string Path => path;

    public string Stem { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public MapNode Root => _root.Value;

    /// <summary>The variables of the file's own "let".</summary>
    public Scope Scope => field ??= shelf.Expander.Bind(Root["let"], new Scope(this));

    public MapNode Pieces =>
        field ??= Shelf.HoldsPieces(this) ? Root.Without("let") : Root["pieces"]?.AsMap() ?? Empty(path);

    /// <summary>Those of its "entries", each with the file's other keys; or the file as a whole.</summary>
    public IReadOnlyList<Entry> Entries => field ??= ListEntries();

    sealed record Parsed(string Path, byte[] Hash, MapNode Root);

    static MapNode Empty(string path) => new(new Source(path, 1), []);

    /// <summary>Forgets the parses of files that are gone.</summary>
    public static void ForgetParsesOfGoneFiles()
    {
        foreach (string gone in Parses.Keys.Where(path => !File.Exists(path))) Parses.TryRemove(gone, out _);
    }

    static MapNode Parse(string path, string pathOnDisk)
    {
        MapNode root = Empty(path);
        Mistakes.Guard(root, () =>
        {
            string text = File.ReadAllText(pathOnDisk);
            byte[] hash = SHA256.HashData(MemoryMarshal.AsBytes(text.AsSpan()));
            if (Parses.TryGetValue(pathOnDisk, out Parsed? earlier) && earlier.Path == path
                && earlier.Hash.AsSpan().SequenceEqual(hash))
            {
                root = earlier.Root;
                return;
            }
            // What fails to parse is not kept, so that its mistakes are reported again.
            root = Yaml.Parse(text, path).AsMap();
            Parses[pathOnDisk] = new Parsed(path, hash, root);
        });
        return root;
    }

    List<Entry> ListEntries()
    {
        MapNode shared = Root.Without("let", "pieces", "entries");
        List<Entry> entries = [];
        foreach (ContentNode item in Root["entries"]?.AsList() ?? (shared.Entries.Count > 0 ? [Empty(path)] : []))
        {
            Mistakes.Guard(item, () =>
            {
                MapNode whole = item.AsMap().Entries.Aggregate(
                    new MapNode(item.Source, shared.Entries), (map, own) => map.With(own.Name, own.Value));
                entries.AddRange(shelf.Expander.Instances(whole, Scope).SelectMany(scope => EntriesOf(whole, scope)));
            });
        }
        return entries;
    }

    // An entry that says its name itself is expanded only when it is loaded.
    IEnumerable<Entry> EntriesOf(MapNode map, Scope scope)
    {
        string? name = map["name"] is { } own ? shelf.Expander.Expand(own, scope)?.AsText() : null;
        if (name is not null || !Root.Has("entries"))
            return [new Entry(this, name ?? Stem, map, () => shelf.Expander.ExpandBody(map, scope))];

        MapNode body = shelf.Expander.ExpandBody(map, scope);
        return (body[Expander.Splice]?.AsList() ?? [body]).Select(each => each.AsMap())
            .Select(each => new Entry(this, each.Require("name").AsText(), each, () => each));
    }
}
