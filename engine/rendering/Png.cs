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
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.Span);
    }

    public static SKImage ToImage(this Texture picture) => SKImage.FromPixelCopy(
        new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
        MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
}
