using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Lets Skia draw straight into pixels in the layout of <see cref="Texture.Pixels"/>.</summary>
public static class PixelCanvas
{
    public static void Draw(uint[] pixels, int width, int height, Action<SKCanvas> draw)
    {
        using var pinned = new PinnedGCHandle<uint[]>(pixels);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        draw(surface.Canvas);
    }
}
