/*
 * Collects captioned pictures and writes them out as one image. Callers add the pictures first and
 * then save; a lone picture skips the grid and loses its caption, and an empty list writes no
 * file. Otherwise a new texture is filled row by row in the order of adding, with each cell sized
 * from the first picture.
 */
using SkiaSharp;

namespace Tools;

/// <summary>Pictures of one size, laid out in a captioned grid.</summary>
public sealed class ContactSheet
{
    const int WidestSheet = 2000;
    const int Gap = 4;
    const int CaptionHeight = 24;
    const int CaptionSize = 16;

    readonly List<(string Caption, Texture Picture)> _cells = [];

    public void Add(string caption, Texture picture) => _cells.Add((caption, picture));

    /// <summary>A single picture is saved as it is.</summary>
    public void Save(string path)
    {
        if (_cells is [var only]) only.Picture.Save(path);
        else if (_cells.Count > 0) Compose().Save(path);
    }

    Texture Compose()
    {
        // The grid is kept near square: 5 pictures give 3 columns and (5 + 2) / 3 = 2 rows, the
        // sixth cell staying black.
        int columns = (int)Math.Ceiling(Math.Sqrt(_cells.Count));
        int rows = (_cells.Count + columns - 1) / columns;
        var first = _cells[0].Picture;
        // The width is capped so that cells and gaps together stay within the widest sheet: 3
        // columns allow 2000 / 3 - 4 = 662 pixels each.
        int width = Math.Min(first.Width, WidestSheet / columns - Gap);
        var cell = new SKSizeI(width, width * first.Height / first.Width);
        var pitch = cell + new SKSizeI(Gap, CaptionHeight);

        var sheet = new Texture(columns * pitch.Width, rows * pitch.Height);
        PixelCanvas.Draw(sheet.Pixels, sheet.Width, sheet.Height, canvas =>
        {
            canvas.Clear(SKColors.Black);
            for (int i = 0; i < _cells.Count; i++)
                DrawCell(canvas, _cells[i],
                    SKRect.Create(new SKPoint(i % columns * pitch.Width, i / columns * pitch.Height), cell));
        });
        return sheet;
    }

    static void DrawCell(SKCanvas canvas, (string Caption, Texture Picture) cell, SKRect place)
    {
        using var image = cell.Picture.ToImage();
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText(cell.Caption, place.Left + Gap, place.Bottom + CaptionSize, SKTextAlign.Left, font, paint);
    }
}
