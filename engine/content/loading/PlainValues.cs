/*
 * Parses the types that are written as a scalar or a short list, and answers null for others so
 * that ContentReader tries its further forms. TryRead compares exact types, so a nullable must be
 * unwrapped before the call. Text that does not suit the type throws a ContentException for the
 * caller's guard to report. Colours also consult the shelf's palette, and layer masks note their
 * names through the reader.
 */
namespace Engine.Content;

/// <summary>The YAML forms of numbers, texts, enumerations, vectors, colours and layers.</summary>
static class PlainValues
{
    /// <summary>Null when the type is none of these.</summary>
    public static object? TryRead(ContentNode node, Type type, ContentReader reader)
    {
        if (type == typeof(float)) return Number<float>(node);
        if (type == typeof(int)) return Number<int>(node);
        if (type == typeof(string)) return node.AsText();
        if (type == typeof(bool))
            return bool.TryParse(node.AsText(), out bool truth) ? truth : throw Not(node, "true or false");
        if (type == typeof(long)) return Number<long>(node);
        if (type == typeof(uint)) return Number<uint>(node);
        if (type == typeof(double)) return Number<double>(node);
        if (type.IsEnum) return Member(node, type);
        if (type == typeof(Vector2)) return new Vector2(Numbers(node, 2));
        if (type == typeof(Vector3)) return new Vector3(Numbers(node, 3));
        if (type == typeof(Vector4)) return new Vector4(Numbers(node, 4));
        // A rotation is written as three Euler angles, not as the four parts of a quaternion.
        if (type == typeof(Quaternion)) return Rotations.Euler(new Vector3(Numbers(node, 3)));
        if (type == typeof(Colour)) return ReadColour(node);
        if (type == typeof(Layer)) return Layer.Named(node.AsText());
        if (type == typeof(LayerMask)) return ReadMask(node, reader);
        return null;
    }

    static ContentException Not(ContentNode node, string expected) => new(node, $"'{node.AsText()}' is not {expected}");

    /// <summary>
    /// Truncating 0.5 gives zero only for whole-number types, which picks the wording. A number out
    /// of range fails in the same way: 3000000000 is refused for an int.
    /// </summary>
    static T Number<T>(ContentNode node) where T : INumber<T> => T.TryParse(node.AsText(), null, out T? number)
        ? number
        : throw Not(node, T.IsZero(T.CreateTruncating(0.5)) ? "a whole number" : "a number");

    // One number stands for the same on every axis.
    static float[] Numbers(ContentNode node, int count) => node switch
    {
        ScalarNode => [.. Enumerable.Repeat(Number<float>(node), count)],
        ListNode list when list.Items.Count == count => [.. list.Items.Select(Number<float>)],
        _ => throw new ContentException(node, $"expected {count} numbers"),
    };

    // A list joins flags.
    static object Member(ContentNode node, Type type)
    {
        // The values are gathered as bits: flags worth 1 and 4 give 5, and an empty list gives 0.
        long bits = 0;
        foreach (ContentNode name in node is ListNode list ? list.Items : [node])
        {
            // Names are checked first because Enum.Parse would also accept bare numbers, such as
            // "3".
            if (!Enum.GetNames(type).Contains(name.AsText(), StringComparer.OrdinalIgnoreCase))
                throw ContentException.Unknown(name, type.Name, Enum.GetNames(type));
            bits |= Convert.ToInt64(Enum.Parse(type, name.AsText(), ignoreCase: true));
        }
        return Enum.ToObject(type, bits);
    }

    // "#rrggbb", "#rrggbbaa" or a name from the palette; then "*0.8" shades it and "60%" sets its opacity.
    static Colour ReadColour(ContentNode node)
    {
        // Three numbers get an opacity of 1; a list of any other length must have four, or Numbers
        // refuses it.
        if (node is ListNode list)
            return Colour.FromVector(
                list.Items.Count == 3 ? new(new Vector3(Numbers(node, 3)), 1) : new(Numbers(node, 4)));
        // YAML takes an unquoted # as the start of a comment, so such a colour arrives as an empty
        // node.
        if (node.IsNothing)
            throw new ContentException(node, "a colour is missing (one that starts with # needs quotes)");

        // The added space lets a factor follow the name directly: "red*0.8 60%" splits into "red",
        // "*0.8" and "60%". The changes apply from left to right, here a shade of 0.8 and then an
        // opacity of 0.6. A space after the star leaves the factor empty, which is an error.
        string[] words = node.AsText().Replace("*", " *").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Skip(1).Aggregate(NamedColour(new ScalarNode(node.Source, words[0])), (colour, word) => word switch
        {
            ['*', .. var factor] => colour.Shaded(Number<float>(new ScalarNode(node.Source, factor))),
            [.. var percent, '%'] => colour.WithAlpha(Number<float>(new ScalarNode(node.Source, percent)) / 100),
            _ => throw Not(node, "a colour"),
        });
    }

    /// <summary>
    /// The palette is asked before the built-in names, so content can redefine "white". A swatch is
    /// itself read as a colour, so it can be a shade of another swatch.
    /// </summary>
    static Colour NamedColour(ScalarNode name)
    {
        if (Colour.TryParseHex(name.Text, out Colour colour)) return colour;
        if (Library.Shelf.Palette.TryGetValue(name.Text, out var swatch)) return ReadColour(swatch.Node);
        return name.Text switch
        {
            "white" => Colour.White,
            "black" => Colour.Black,
            "clear" => Colour.Clear,
            _ => throw ContentException.Unknown(name, "colour", Library.Shelf.Palette.Keys),
        };
    }

    // "all", "none", the layers that are in it, or { except: the layers that are not }.
    static LayerMask ReadMask(ContentNode node, ContentReader reader)
    {
        // The inner mask is read by the same rules and then inverted, so { except: none } means
        // every layer.
        if (node is MapNode map) return ~ReadMask(map.Require("except"), reader);
        if (node is ScalarNode { Text: "all" or "none" } whole)
            return whole.Text == "all" ? LayerMask.All : LayerMask.None;

        // Reached only by actual layer names, so lint is not asked to look up "all" or "none".
        reader.Mention(NameKind.Layer, node);
        return LayerMask.Of(node.AsList().Select(name => name.AsText()));
    }
}
