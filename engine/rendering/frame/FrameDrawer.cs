/*
 * Paints one whole frame through a single IGraphics. Draw builds the canvases first, since they
 * may hide the scene, then draws the cameras and lays the canvas batches on top. World drawables
 * and models within canvases both go through the one DrawQueue, which shares its FlatBatch with
 * the canvas quads, so each pass must set its own view and finish its drawing before the next
 * begins.
 */
using Engine.Canvas;

namespace Engine.Rendering;

/// <summary>Draws the world as it stands: each camera in its order, and the canvases over them.</summary>
public sealed class FrameDrawer
{
    readonly IGraphics _graphics;
    readonly FlatBatch _flats;
    readonly DrawQueue _queue;
    readonly DrawList _canvases = new();
    readonly List<Drawable> _inWorld = [];

    public FrameDrawer(IGraphics graphics)
    {
        _graphics = graphics;
        _flats = new FlatBatch(graphics);
        _queue = new DrawQueue(graphics, _flats);
    }

    public void Draw()
    {
        Sprite.HangPaintings();
        _canvases.Build();
        _graphics.SetClip(null);
        _graphics.Clear(Colour.Black);
        if (!_canvases.HidesScene) DrawCameras();
        DrawCanvases();
    }

    void DrawCameras()
    {
        foreach (var drawable in Drawable.Running)
            if (drawable.Owner.GetAbove<UiCanvas>() is null) _inWorld.Add(drawable);

        bool isBlank = true;
        foreach (var camera in Camera.InOrder())
        {
            var sky = camera.Clear == CameraClear.Sky ? Lighting.Sky : null;
            // A camera that asks for a sky when none is set fills with its background colour
            // instead.
            bool fills = camera.Clear != CameraClear.Depth && sky is null;
            _queue.Begin(camera.View, Lighting.Current);
            foreach (var drawable in _inWorld)
            {
                var layer = drawable.Owner.Layer;
                if (camera.Layers.Has(layer))
                    _queue.Offer(drawable, camera.CullDistance(layer), camera.CullsSpherically);
            }

            // The clear waits until the offers are in, so a camera that adds nothing to an earlier
            // picture costs none. Clearing with null forgets depth but keeps the colours already
            // painted.
            if (fills) _graphics.Clear(camera.Background);
            else if (!isBlank && (sky is not null || !_queue.IsEmpty)) _graphics.Clear(null);
            // This has to come before the queue draws, because drawing empties it and IsEmpty
            // would then be true for every camera.
            isBlank &= _queue.IsEmpty;
            _queue.Draw(sky);
        }
        _inWorld.Clear();
    }

    void DrawCanvases()
    {
        for (var rest = _canvases.Batches; !rest.IsEmpty;)
        {
            var run = LeadingRun(rest);
            _graphics.SetClip(run[0].Clip);
            if (run[0].Drawable is null) DrawQuads(run);
            else DrawInsets(run);
            rest = rest[run.Length..];
        }
    }

    /// <summary>The first batches that share a clip, and are all quads or all models and particles.</summary>
    static ReadOnlySpan<DrawBatch> LeadingRun(ReadOnlySpan<DrawBatch> batches)
    {
        static (Area2, bool) Kind(in DrawBatch batch) => (batch.Clip, batch.Drawable is null);

        // Starting at one means a run is never empty, so the loop in DrawCanvases always moves on.
        int count = 1;
        while (count < batches.Length && Kind(batches[count]) == Kind(batches[0])) count++;
        return batches[..count];
    }

    void DrawQuads(ReadOnlySpan<DrawBatch> batches)
    {
        // Setting the view also resets the tint to white, so nothing left from the cameras colours
        // the canvases.
        _flats.SetView(View.OfScreen, Illumination.Studio);
        _flats.Depth = FlatDepth.Overlay;
        foreach (var batch in batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                var source = _canvases.Vertices[(quad * DrawList.VerticesPerQuad)..];
                var corners = _flats.Next(batch.Texture);
                for (int i = 0; i < corners.Length; i++)
                    corners[i] = new FlatVertex(new Vector3(source[i].Position, 0), source[i].Uv, source[i].Colour);
            }
        }
        _flats.Flush();
    }

    void DrawInsets(ReadOnlySpan<DrawBatch> batches)
    {
        _queue.Begin(batches[0].Canvas.View, Illumination.Studio);
        foreach (var batch in batches) _queue.Offer(batch.Drawable!, opacity: batch.Alpha);
        // Depth left by the world or by an earlier run would hide these models, so it is forgotten
        // first, unless culling left nothing to draw.
        if (!_queue.IsEmpty) _graphics.Clear(null);
        _queue.Draw();
    }
}
