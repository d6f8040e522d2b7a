using System.Text;
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>A character or an inline sprite, with what the tags round it ask for. A line break has neither.</summary>
public readonly record struct TextItem(Rune Character, Glyph? Glyph, Sprite? Sprite, float Scale, Colour? Colour)
{
    /// <summary>In ems: a little taller than the capitals beside it.</summary>
    public const float SpriteHeight = 1.15f;

    /// <summary>In ems, on each side: enough that a sprite beside a word does not touch it.</summary>
    public const float SpriteGap = 0.14f;

    public bool IsLineBreak => Character.Value == '\n';

    public bool IsSpace => Rune.IsWhiteSpace(Character);

    /// <summary>In ems of the label's font size.</summary>
    public float Advance => Scale * (Sprite is null
        ? Glyph?.Advance ?? 0
        : SpriteHeight * Sprite.Size.X / Sprite.Size.Y + 2 * SpriteGap);
}

/// <summary>Reads the tags b, color, size and sprite. Anything else in angle brackets is shown as it stands.</summary>
static class RichText
{
    static readonly Rune SpriteCharacter = new(0xFFFC);
    static readonly Stack<Colour> Colours = [];
    static readonly Stack<float> Scales = [];
    static int _boldDepth;

    static float Scale => Scales.TryPeek(out float scale) ? scale : 1;

    public static void Read(ReadOnlySpan<char> text, in TextStyle style, List<TextItem> items)
    {
        items.Clear();
        Colours.Clear();
        Scales.Clear();
        _boldDepth = 0;
        while (!text.IsEmpty)
        {
            int tagEnd = style.Rich && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && TryApply(text[1..tagEnd], style.Size, items))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var character, out int length);
            text = text[length..];
            Add(style.Capitals ? Rune.ToUpperInvariant(character) : character, style.Face, items);
        }
    }

    static void Add(Rune character, FontFace face, List<TextItem> items)
    {
        if (character.Value == '\n') items.Add(new TextItem(character, null, null, Scale, null));
        if (Rune.IsControl(character)) return;
        Colour? colour = Colours.TryPeek(out var tagged) ? tagged : null;
        items.Add(new TextItem(character, face.GlyphOf(character, _boldDepth > 0), null, Scale, colour));
    }

    static bool TryApply(ReadOnlySpan<char> tag, float fontSize, List<TextItem> items)
    {
        var value = tag[(tag.LastIndexOf('=') + 1)..].Trim('"');
        if (tag is "b") _boldDepth++;
        else if (tag is "/b") _boldDepth = Math.Max(0, _boldDepth - 1);
        else if (tag is "/color") Colours.TryPop(out _);
        else if (tag is "/size") Scales.TryPop(out _);
        else if (tag.StartsWith("color=") && ReadColour(value) is { } colour) Colours.Push(colour);
        else if (tag.StartsWith("size=") && ReadScale(value, fontSize) is > 0 and var scale) Scales.Push(scale);
        else if (tag.StartsWith("sprite") && tag.Contains(" name=", StringComparison.Ordinal)) AddSprite(value, items);
        else return false;
        return true;
    }

    static void AddSprite(ReadOnlySpan<char> name, List<TextItem> items)
    {
        if (Sprites.Find(name) is { } sprite) items.Add(new TextItem(SpriteCharacter, null, sprite, Scale, null));
    }

    static float ReadScale(ReadOnlySpan<char> value, float fontSize) =>
        float.TryParse(value.TrimEnd('%'), out float number) ? number / (value is [.., '%'] ? 100 : fontSize) : 0;

    // The named colours are lightened so that they read on a dark ground.
    static Colour? ReadColour(ReadOnlySpan<char> value) => value switch
    {
        "white" => Colour.White,
        "black" => Colour.Black,
        "grey" or "gray" => new Colour(0.58f, 0.64f, 0.68f),
        "red" => new Colour(1, 0.38f, 0.3f),
        "orange" => new Colour(1, 0.6f, 0.2f),
        "yellow" => new Colour(1, 0.82f, 0.3f),
        "green" => new Colour(0.4f, 0.9f, 0.55f),
        "blue" => new Colour(0.4f, 0.7f, 1),
        _ => Colour.TryParseHex(value, out var colour) ? colour : null,
    };
}
