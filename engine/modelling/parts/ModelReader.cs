/*
 * Turns content nodes into a tree of Part objects. ReadModel takes a list or a map, ReadChildren
 * walks its items, and ReadLine hands each line to PartLine, which calls back to ask whether a
 * word names a model and what colour a word means. A line that uses a model goes through Use and
 * Find, which lead back to ReadModel. Declared colours, models already read and the depth of use
 * are shared by all that one reader reads, so a colour must be declared before a line names it.
 */
namespace Engine.Modelling;

/// <summary>Reads a model into a tree of parts, together with the models and pieces that it uses.</summary>
sealed class ModelReader(ContentReader reader)
{
    const string ModelFolder = "models/";
    const string KitFolder = "models/kit/";
    const int DeepestUse = 16;

    readonly Dictionary<string, Colour> _declaredColours = [];
    /// <summary>
    /// Lines with the same key share one Part, so changing it after reading would change it
    /// wherever it is used.
    /// </summary>
    readonly Dictionary<string, Part> _used = [];
    int _useDepth;

    /// <summary>A list of parts, or a map that has one under "parts".</summary>
    public Part ReadModel(ContentNode node)
    {
        var model = new Part();
        if (node is MapNode map)
        {
            map.AllowOnly("name", "parts", "palette", "shade", "scenery");
            foreach (var (name, colour) in map["palette"]?.AsMap().Entries ?? [])
            {
                // Without a name the tone matches no coat, so Finish falls back to the colour
                // written here.
                var tone = new Tone(null, reader.Read<Colour>(colour));
                model.Coats.Add(new Coat(name.Text, [tone], Yields: true));
                Declare(name.Text, tone);
            }
        }

        ReadChildren(model, node is MapNode whole ? whole.Require("parts") : node);
        return model;
    }

    void ReadChildren(Part parent, ContentNode list)
    {
        foreach (var item in list.AsList())
        {
            // A map without "parts" holds lines with children under them; a map with "parts", or a
            // nested list, becomes a group of its own.
            Mistakes.Guard(item, () => parent.Children.AddRange(item switch
            {
                MapNode map when !map.Has("parts") =>
                    [.. map.Entries.Select(group => ReadLine(group.Key, group.Value))],
                ScalarNode line => [ReadLine(line, children: null)],
                _ => (Part[])[ReadModel(item)],
            }));
        }
    }

    Part ReadLine(ScalarNode text, ContentNode? children)
    {
        PartLine line;
        try
        {
            // Declare runs while the line is parsed, so its colours are known before its children
            // are read.
            line =
                new PartLine(text.Text, name => Find(name, text.Source) != null, word => ReadTone(word, text), Declare);
        }
        catch (FormatException mistake)
        {
            throw new ContentException(text, mistake.Message);
        }

        // The model goes in ahead of the written children, so its plots are taken before those
        // children are placed.
        if (line.Model != null) line.Part.Children.Add(Use(line.Model, line.Arguments, text.Source));
        if (children != null) ReadChildren(line.Part, children);
        return line.Part;
    }

    /// <summary>
    /// The first declaration of a name wins. It serves as a fallback, because Finish looks the name
    /// up among the inherited coats first.
    /// </summary>
    void Declare(string name, Tone tone) => _declaredColours.TryAdd(name, tone.Unpainted.Shaded(tone.Brightness));

    Tone ReadTone(string word, ContentNode line)
    {
        // "rust*.8" gives the name "rust" and brightness 0.8; without a star the brightness is 1.
        string[] halves = word.Split('*', 2);
        var name = new ScalarNode(line.Source, halves[0]);
        float brightness = halves.Length > 1 ? reader.Read<float>(new ScalarNode(line.Source, halves[1])) : 1;
        return new Tone(name.Text, ReadColour(name), brightness);
    }

    Colour ReadColour(ScalarNode name)
    {
        var palette = Library.Shelf.Palette;
        if (name.Text is ['#', ..] or "white" or "black" || palette.ContainsKey(name.Text))
            return reader.Read<Colour>(name);
        return _declaredColours.TryGetValue(name.Text, out var colour)
            ? colour
            : throw ContentException.Unknown(name, "word", palette.Keys);
    }

    Part Use(string name, List<(string Name, string Value)> arguments, Source place)
    {
        // The file is part of the key because the same name may mean a different piece in another
        // file.
        string key = $"{place.File} {name} {string.Join(' ', arguments)}";
        if (_used.TryGetValue(key, out var known)) return known;
        // A model is stored only once it is fully read, so one that uses itself is not found above
        // and recurses until the seventeenth nested use throws.
        if (_useDepth >= DeepestUse) throw new ContentException(place, $"'{name}' uses itself");

        var with = arguments.Aggregate(
            new MapNode(place, []), (map, each) => map.With(each.Name, new ScalarNode(place, each.Value)));
        _useDepth++;
        try
        {
            // Find cannot give null here, as ReadLine accepted the word as a model by the same
            // search from the same place.
            return _used[key] = ReadModel(Find(name, place)!(with));
        }
        finally
        {
            // Restored even when reading throws, or later lines would start too deep.
            _useDepth--;
        }
    }

    /// <summary>
    /// A piece of the same file, else a piece of the kit, else a model; as a function of its arguments.
    /// </summary>
    static Func<MapNode, ContentNode>? Find(string name, Source place)
    {
        // Asked of every word of every line that may name a piece, so the files are searched in place, not sorted.
        var files = Library.Shelf.Files;
        var home = files.FirstOrDefault(file => file.Path == place.File && file.Pieces.Has(name))
            ?? files.FirstOrDefault(file => file.Path.StartsWith(KitFolder, StringComparison.Ordinal)
                && file.Path != place.File && file.Pieces.Has(name));
        if (home != null) return with => Expand(home, name, with);

        var entry = Library.Shelf.EntriesAt(ModelFolder + name).FirstOrDefault();
        return entry == null ? null : with => WithoutArguments(entry.Node, with);
    }

    static ContentNode Expand(ContentFile home, string name, MapNode with)
    {
        var use = new MapNode(with.Source, []).With("use", new ScalarNode(with.Source, name)).With("with", with);
        // A piece that is a plain list takes no parameters, so stray arguments throw; another
        // piece is expanded through a "use" node, in the scope of the file that holds it.
        var written = home.Pieces[name] is ListNode list ? WithoutArguments(list, with) : use;
        return Library.Shelf.Expander.Expand(written, home.Scope)!;
    }

    static ContentNode WithoutArguments(ContentNode model, MapNode with) =>
        with.Entries is [var stray, ..] ? throw ContentException.Unknown(stray.Key, "parameter", []) : model;
}
