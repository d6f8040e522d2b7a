namespace Engine.Canvas;

/// <summary>What a player can see on the canvases, for tools that check it.</summary>
public static class Shown
{
    const float FaintestAlpha = 0.05f;

    /// <summary>From back to front; those that are faded out, clipped away or off the screen are left out.</summary>
    public static List<Graphic> Graphics() => new Survey().Take();

    sealed class Survey : CanvasWalk
    {
        readonly List<Graphic> _graphics = [];

        public List<Graphic> Take()
        {
            WalkAll();
            return _graphics;
        }

        protected override bool Skips(in Inherited state) => state.Tint.A < FaintestAlpha || state.Clip.IsEmpty;

        protected override void Visit(Graphic graphic, in Inherited state)
        {
            // A label may have no size of its own.
            Area2 pixels = graphic.Area.Grown(1).Transformed(PixelsOf(graphic.Owner));
            if (graphic.Alpha >= FaintestAlpha && pixels.Overlaps(state.Clip)) _graphics.Add(graphic);
        }
    }
}
