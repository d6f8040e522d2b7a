/*
 * Walks the parser's events once, forwards, and builds a tree of nodes that carry their file and
 * line. ReadNode turns the next event into a node, handing collections to ReadList and ReadMap,
 * which call it back for each child. Each of them also consumes its closing event, so the shared
 * parser stands at whatever follows.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Content;

/// <summary>Turns the text of one YAML document into nodes.</summary>
public static class Yaml
{
    public static ContentNode Parse(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _)) return new ScalarNode(new Source(file, 1), "");

            ContentNode root = ReadNode(parser, file);
            parser.Consume<DocumentEnd>();
            // Consume throws on any other event, so a second document in the text ends as a
            // ContentException.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(new Source(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner runs off the end of its tokens when a bracket is never closed.
            throw new ContentException(
                new Source(file, (int)(parser.Current?.End.Line ?? 1)), "a bracket is not closed");
        }
    }

    static ContentNode ReadNode(Parser parser, string file)
    {
        // Consuming moves the parser on, so Current below is already the map's first key, or its
        // end.
        ParsingEvent start = parser.Consume<ParsingEvent>();
        var source = new Source(file, (int)start.Start.Line);
        return start switch
        {
            Scalar scalar => new ScalarNode(source, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(parser, source),
            // A map without braces, as in [wait: 1], is given no place by the parser: its first key has one.
            MappingStart =>
                ReadMap(parser, source with { Line = Math.Max(source.Line, (int)parser.Current!.Start.Line) }),
            _ => throw new ContentException(source, "aliases are not supported: use 'let' or a piece"),
        };
    }

    static ListNode ReadList(Parser parser, Source source)
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode(parser, source.File));
        return new ListNode(source, items);
    }

    static MapNode ReadMap(Parser parser, Source source)
    {
        List<MapEntry> entries = [];
        // The map must see entries added to this list later: Has looks for repeats among those
        // read so far.
        var map = new MapNode(source, entries);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode key = ReadNode(parser, source.File);
            if (map.Has(key.AsText())) throw new ContentException(key, $"'{key.AsText()}' is written twice");
            entries.Add(new MapEntry((ScalarNode)key, ReadNode(parser, source.File)));
        }
        return map;
    }
}
