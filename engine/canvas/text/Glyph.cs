using System.Text;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Canvas;

/// <summary>A glyph in the atlas, and its corners in ems from the pen's place on the baseline, y up.</summary>
public readonly record struct GlyphImage(AtlasPatch Patch, Vector2 Min, Vector2 Max);

/// <summary>One character of one font. Measured without hinting, so a layout holds at every size.</summary>
public sealed class Glyph
{
    const float MeasuringSize = 256;
    const int LargestSize = 256;

    // Small text is painted twice as wide, which keeps it sharp wherever between two pixels the pen stands.
    const int OversampledUpTo = 32;

    readonly SKTypeface _typeface;
    readonly string _text;
    readonly SKRect _bounds;
    readonly HeldPatches<(int Size, float Outline), GlyphImage> _images = new(static image => image.Patch);

    internal Glyph(SKTypeface typeface, Rune character)
    {
        (_typeface, _text) = (typeface, character.ToString());
        using var font = FontAt(MeasuringSize);
        Advance = font.MeasureText(_text, out _bounds) / MeasuringSize;
        IsMissing = !Exists(typeface, character);
    }

    /// <summary>In ems.</summary>
    public float Advance { get; }

    /// <summary>No installed font has the character.</summary>
    public bool IsMissing { get; }

    public bool IsBlank => _bounds.IsEmpty;

    /// <summary>The glyph in white, fattened all round by <paramref name="outline"/> ems.</summary>
    public GlyphImage Image(float pixelsPerEm, float outline)
    {
        var key = (Size: Math.Min(AtlasPages.RoundSize(pixelsPerEm), LargestSize), outline);
        if (_images.TryDraw(key, out var image)) return image;
        using (FirstUse.Begin()) return _images.Add(key, Paint(key.Size, outline));
    }

    internal static bool Exists(SKTypeface typeface, Rune character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character.Value);
    }

    GlyphImage Paint(int size, float outline)
    {
        int across = size <= OversampledUpTo ? 2 : 1;
        var ink = SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize).MapRect(_bounds);
        float margin = outline * size + 1;
        var box = SKRectI.Ceiling(SKRect.Inflate(ink, margin, margin), outwards: true);

        using var font = FontAt(size);
        using var path = font.GetTextPath(_text);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (outline > 0) (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, outline * size * 2);

        var (width, height) = (box.Width * across, box.Height);
        // The atlas keeps a copy, so a glyph leaves no picture behind.
        uint[] pixels = PixelCanvas.Scratch(width * height);
        PixelCanvas.Draw(pixels, width, height, canvas =>
        {
            canvas.Scale(across, 1);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        var (min, max) = (new Vector2(box.Left, -box.Bottom), new Vector2(box.Right, -box.Top));
        return new GlyphImage(AtlasPages.Add(pixels.AsSpan(0, width * height), width), min / size, max / size);
    }

    SKFont FontAt(float size) =>
        new(_typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
