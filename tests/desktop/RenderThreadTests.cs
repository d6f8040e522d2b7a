using Desktop;
using Desktop.Graphics;
using SDL;
using Tools;
using static SDL.SDL3;

namespace Tests;

public sealed class RenderThreadTests : WorldTest
{
    const int Side = 16;

    [LinuxFact]
    public void A_failure_in_a_frame_is_thrown_when_the_frame_is_waited_for_and_the_next_frame_is_drawn()
    {
        using var display = new VirtualDisplay();
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            using var surface = GlSurface.Open("Renderer", Side, Side);
            using var renderer = new RenderThread(surface, new GlGraphics(surface.Gl));
            var frame = new FrameRecording();
            frame.Begin(Side, Side);
            frame.DrawMesh(new MeshDraw(new Unbuildable(), 0, 3, Material.Plain, Matrix4x4.Identity, Colour.White));

            renderer.Hand(frame, RenderThread.Ending.Shown, waitsForDisplay: false);

            Assert.Equal(Unbuildable.Complaint, Assert.Throws<InvalidOperationException>(renderer.Finish).Message);
            frame.Begin(Side, Side);
            frame.Clear(new Colour(0, 1, 0));
            var picture = renderer.TakePicture(frame, waitsForDisplay: false);
            Assert.Equal(new Colour(0, 1, 0), Colour.FromPacked(picture.Pixels[Side * Side / 2]));
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    /// <summary>Fails when its triangles are first read, which happens on the render thread.</summary>
    sealed class Unbuildable : Mesh
    {
        public const string Complaint = "These triangles cannot be made.";

        protected override void Build() => throw new InvalidOperationException(Complaint);
    }
}
