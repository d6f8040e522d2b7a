using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>
/// Pixels from the bottom left, texture coordinates from the top left, a packed premultiplied colour.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv, uint Colour);

/// <summary>
/// A run of quads with one texture (none: flat colour) and one clip in pixels; or, where <see cref="Drawable"/> is set,
/// a model or particles to draw at this point with the canvas's camera.
/// </summary>
public record struct DrawBatch(UiCanvas Canvas, Area2 Clip, Texture? Texture, int FirstQuad, int QuadCount)
{
    public Drawable? Drawable { get; init; }

    public float Alpha { get; init; }
}

/// <summary>
/// All canvases as batches, from back to front. Keep one and rebuild it each frame: it reuses its memory.
/// </summary>
public sealed class DrawList
{
    public const int VerticesPerQuad = 4;

    readonly List<CanvasVertex> _vertices = [];
    readonly List<DrawBatch> _batches = [];
    readonly PaintWalk _walk;

    public DrawList() => _walk = new PaintWalk(this);

    /// <summary>Four to a quad, in order round it either way: triangles 0 1 2 and 0 2 3.</summary>
    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Something opaque covers the window, so the scene behind the canvases need not be drawn.</summary>
    public bool HidesScene { get; private set; }

    public void Build()
    {
        Clear(hidesScene: false);
        UiCanvas.FitCameras();
        _walk.Run();
    }

    internal void Clear(bool hidesScene)
    {
        _vertices.Clear();
        _batches.Clear();
        HidesScene = hidesScene;
    }

    internal void AddQuad(in Inherited state, Texture? texture, params ReadOnlySpan<CanvasVertex> corners)
    {
        bool continues = Batches is [.., { Drawable: null } last]
            && last.Texture == texture && last.Clip == state.Clip && last.Canvas == state.Canvas;
        if (!continues) _batches.Add(new(state.Canvas, state.Clip, texture, _vertices.Count / VerticesPerQuad, 0));
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;
        _vertices.AddRange(corners);
    }

    sealed class PaintWalk(DrawList list) : CanvasWalk
    {
        const float Invisible = 1f / 255;

        readonly Painter _painter = new(list);

        public void Run() => WalkAll();

        protected override bool Skips(in Inherited state) => state.Tint.A < Invisible || state.Clip.IsEmpty;

        protected override void Visit(Graphic graphic, in Inherited state)
        {
            if (graphic.Alpha >= Invisible && _painter.TryBegin(graphic.Area, PixelsOf(graphic.Owner), state))
                graphic.Paint(_painter);
        }

        protected override void Visit(Drawable drawable, in Inherited state) =>
            list._batches.Add(new(state.Canvas, state.Clip, null, 0, 0) { Drawable = drawable, Alpha = state.Tint.A });
    }
}
