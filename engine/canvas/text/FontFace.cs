using System.Text;
using SkiaSharp;

namespace Engine.Canvas;

/// <summary>A preference list of system fonts. Each character comes from the first that has it.</summary>
[Folder("fonts")]
public sealed class FontFace : Asset
{
    const int BoldWeight = 700;

    static readonly Dictionary<(string Family, int Weight, bool Condensed), SKTypeface?> Installed = [];

    public string[] Families = [];

    /// <summary>400 is regular and 700 bold.</summary>
    public int Weight = 400;

    public bool Condensed;

    readonly Dictionary<(Rune, bool Bold), Glyph> _glyphs = [];

    /// <summary>The system's own face, for a label that names none.</summary>
    public static FontFace Default { get; } = new();

    public Glyph GlyphOf(Rune character, bool bold)
    {
        if (_glyphs.TryGetValue((character, bold), out var glyph)) return glyph;

        // A character would be boxed to name it, so it is named only while a tool records.
        using (FirstUse.Begin("Glyph", FirstUse.IsRecording ? character.ToString() : null))
            return _glyphs[(character, bold)] = new Glyph(TypefaceWith(character, bold), character);
    }

    SKTypeface TypefaceWith(Rune character, bool bold)
    {
        int wanted = bold ? Math.Max(Weight, BoldWeight) : Weight;
        using var style = new SKFontStyle(
            wanted, (int)(Condensed ? SKFontStyleWidth.Condensed : SKFontStyleWidth.Normal), SKFontStyleSlant.Upright);
        foreach (string family in Families)
        {
            var key = (family, wanted, Condensed);
            if (!Installed.TryGetValue(key, out var typeface)) Installed[key] = typeface = Match(family, style);
            if (typeface is not null && Glyph.Exists(typeface, character)) return typeface;
        }
        return SKFontManager.Default.MatchCharacter(null, style, null, character.Value) ?? SKTypeface.Default;
    }

    // Asked for a family by name and style, the system may answer with any other that it thinks near enough.
    static SKTypeface? Match(string family, SKFontStyle style)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        return styles is { Count: > 0 } ? styles.CreateTypeface(style) : null;
    }
}
