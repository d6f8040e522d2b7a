using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Lets Skia draw straight into pixels in the layout of <see cref="Texture.Pixels"/>.</summary>
public static class PixelCanvas
{
    [ThreadStatic] static uint[]? _scratch;

    /// <summary>
    /// Cleared pixels to paint a picture in, reused on this thread: the first <paramref name="length"/> are cleared,
    /// and they hold the picture until the next call.
    /// </summary>
    public static uint[] Scratch(int length)
    {
        uint[] scratch = _scratch ?? [];
        if (scratch.Length < length) _scratch = scratch = new uint[Math.Max(length, scratch.Length * 2)];
        scratch.AsSpan(0, length).Clear();
        return scratch;
    }

    public static void Draw(uint[] pixels, int width, int height, Action<SKCanvas> draw)
    {
        using var pinned = new PinnedGCHandle<uint[]>(pixels);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A canvas of its own over the pixels: wrapping the one that a surface hands out allocates some 2 KB a time.
        using var bitmap = new SKBitmap();
        bitmap.InstallPixels(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), format.RowBytes);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
    }
}
