/*
 * Hands recorded frames to a render thread on a virtual X display and checks what comes out. One
 * test sends them through the X11 shower and reads the window's pixels back with Xlib; the other
 * has no shower, makes a mesh fail while it is drawn and then takes a picture of the next frame.
 * Both start the display before SDL's video and quit SDL in a finally block, after the surface
 * opened inside the try has been disposed of.
 */
using System.Runtime.InteropServices;
using Desktop;
using Desktop.Graphics;
using SDL;
using Tools;
using static SDL.SDL3;

namespace Tests;

public sealed partial class RenderThreadTests : WorldTest
{
    const int Side = 16;
    static readonly Colour Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Frames go through the shower a frame late, copied out at each frame's size; what is not to be shown never is.
    /// </summary>
    [LinuxFact]
    public unsafe void The_window_shows_the_last_frame_handed_to_be_shown()
    {
        using var display = new VirtualDisplay();
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            // The window is 32 pixels square, so frames alternate between a quarter of its area
            // and all of it.
            using var surface = GlSurface.Open("Renderer", Side * 2, Side * 2);
            SDL_ShowWindow(surface.Window);
            var shower = X11Shower.TryOpen(surface.Window);
            Assert.NotNull(shower);
            var renderer = new RenderThread(surface, new GlGraphics(surface.Gl), shower);
            var frame = new FrameRecording();
            // The fourth frame, Blue, is the last one to be shown. The Green one after it is
            // Unseen, so green on the screen would mean that it leaked out.
            foreach (var (colour, side, ending) in (ReadOnlySpan<(Colour, int, RenderThread.Ending)>)[
                (Red, Side, RenderThread.Ending.Shown), (Green, Side * 2, RenderThread.Ending.Shown),
                (Red, Side, RenderThread.Ending.Unseen), (Blue, Side * 2, RenderThread.Ending.Shown),
                (Green, Side, RenderThread.Ending.Unseen)])
            {
                frame.Begin(side, side);
                frame.Clear(colour);
                renderer.Hand(frame, ending, waitsForDisplay: false);
                // The same recording is begun again on the next pass, so each frame is waited for
                // first.
                renderer.Finish();
            }
            // Both are disposed of before the pixels are read, the renderer ahead of the shower it
            // was given.
            renderer.Dispose();
            shower.Dispose();

            Assert.Equal(Blue, PixelOnScreen(surface, Side / 2, Side / 2));
            // Pixel (31, 31) lies outside a frame of 16, so it is blue only if the last shown
            // frame was copied at its full size.
            Assert.Equal(Blue, PixelOnScreen(surface, Side * 2 - 1, Side * 2 - 1));
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    [LinuxFact]
    public void A_failure_in_a_frame_is_thrown_when_the_frame_is_waited_for_and_the_next_frame_is_drawn()
    {
        using var display = new VirtualDisplay();
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            using var surface = GlSurface.Open("Renderer", Side, Side);
            using var renderer = new RenderThread(surface, new GlGraphics(surface.Gl), shower: null);
            var frame = new FrameRecording();
            frame.Begin(Side, Side);
            frame.DrawMesh(new MeshDraw(new Unbuildable(), 0, 3, Material.Plain, Matrix4x4.Identity, Colour.White));

            renderer.Hand(frame, RenderThread.Ending.Shown, waitsForDisplay: false);

            // Hand returned normally above; the mesh's exception comes out of Finish, on the
            // thread that waits.
            Assert.Equal(Unbuildable.Complaint, Assert.Throws<InvalidOperationException>(renderer.Finish).Message);
            frame.Begin(Side, Side);
            frame.Clear(new Colour(0, 1, 0));
            var picture = renderer.TakePicture(frame, waitsForDisplay: false);
            // Index 16 * 16 / 2 = 128 is the first pixel of row 8.
            Assert.Equal(new Colour(0, 1, 0), Colour.FromPacked(picture.Pixels[Side * Side / 2]));
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>As the display holds it, which is what the player sees.</summary>
    static unsafe Colour PixelOnScreen(GlSurface surface, int x, int y)
    {
        long window = SDL_GetNumberProperty(
            SDL_GetWindowProperties(surface.Window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        // A connection of the test's own, apart from SDL's, closed in the finally block even when
        // an assertion fails.
        nint connection = X11.OpenDisplay(null);
        Assert.NotEqual(0, connection);
        try
        {
            // One pixel, with every plane asked for by a mask of all ones.
            nint image = XGetImage(connection, (nuint)window, x, y, 1, 1, nuint.MaxValue, X11.ZPixmap);
            Assert.NotEqual(0, image);
            // The value must be read before the image is destroyed, as the image owns the memory.
            nuint pixel = XGetPixel(image, 0, 0);
            _ = XDestroyImage(image);
            // Taken as eight bits each of red, green and blue from the top down: 0x0000ff gives
            // (0, 0, 1), which equals Blue.
            return new Colour((pixel >> 16 & 0xff) / 255f, (pixel >> 8 & 0xff) / 255f, (pixel & 0xff) / 255f);
        }
        finally
        {
            X11.CloseDisplay(connection);
        }
    }

    // What the game only puts into a window, the test reads back out of it.
    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    /// <summary>Fails when its triangles are first read, which happens on the render thread.</summary>
    sealed class Unbuildable : Mesh
    {
        public const string Complaint = "These triangles cannot be made.";

        protected override void Build() => throw new InvalidOperationException(Complaint);
    }
}
