/*
 * Turns a Texture into encoded image bytes in a file and back through SkiaSharp, handing its
 * pixels over as premultiplied RGBA on the way out and drawing the decoded picture into a new
 * texture on the way in.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

public static class Png
{
    /// <summary>Makes the folder if need be.</summary>
    public static void Save(this Texture picture, string path)
    {
        using var image = picture.ToImage();
        using var encoded = image.Encode();
        // The path is made full first because a bare file name has no folder part, and
        // CreateDirectory throws on an empty string.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.Span);
    }

    public static Texture Load(string path)
    {
        using var image = SKImage.FromEncodedData(path);
        var picture = new Texture(image.Width, image.Height);
        PixelCanvas.Draw(picture.Pixels, image.Width, image.Height, canvas =>
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
        return picture;
    }

    public static SKImage ToImage(this Texture picture) => SKImage.FromPixelCopy(
        new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
        MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
}
