using Engine.Input;

namespace Engine.Canvas;

/// <summary>Turns touches and the wheel into events for the UI, and answers what lies under a pixel.</summary>
public static class Pointers
{
    static readonly Dictionary<int, Pointer> Down = [];
    static readonly HitWalk Walk = new();

    static Pointers() => Statics.OnReset(() =>
    {
        Down.Clear();
        Hovered = null;
    });

    /// <summary>The object that a press of the free mouse would go to.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>This frame's pinch, unless it is the wheel turning over the UI.</summary>
    public static float PinchOnScene => Mouse.Wheel != 0 && IsOverUi(Mouse.TouchId) ? 0 : Touches.Pinch;

    /// <summary>The frontmost object that takes touches at a pixel.</summary>
    public static SceneObject? TopAt(Vector2 pixel) => Walk.At(pixel) is [.., var top] ? top : null;

    /// <summary>Fills the list with every object that takes touches at a pixel, frontmost first.</summary>
    public static void AllAt(Vector2 pixel, List<SceneObject> hits)
    {
        hits.Clear();
        hits.AddRange(Walk.At(pixel));
        hits.Reverse();
    }

    /// <summary>The mouse's id also answers while no button is down.</summary>
    public static bool IsOverUi(int touchId) =>
        (touchId == Mouse.TouchId ? Mouse.Position : Touches.Find(touchId)?.Position) is { } pixel
        && TopAt(pixel) is not null;

    internal static void Step()
    {
        UiCanvas.FitCameras();
        foreach (var touch in Touches.Active) Follow(touch);

        var under = Mouse.Position is { } pixel && !Mouse.IsCaptured ? TopAt(pixel) : null;
        Hovered = Bubbling.Nearest<IPressHandler>(under);
        if (Mouse.Wheel == 0) return;
        var scrollable = Bubbling.Nearest<IWheelHandler>(under);
        Bubbling.Send<IWheelHandler, float>(scrollable, Mouse.Wheel, static (handler, by) => handler.OnWheel(by));
    }

    static void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) (Down[touch.Id] = new Pointer(touch)).Press();
        if (!Down.TryGetValue(touch.Id, out var pointer)) return;
        pointer.MoveTo(touch.Position);
        if (!touch.IsOver) return;
        Down.Remove(touch.Id);
        pointer.Release(cancelled: touch.Phase == TouchPhase.Cancelled);
    }

    sealed class HitWalk : CanvasWalk
    {
        readonly List<SceneObject> _hits = [];
        Vector2 _pixel;

        public List<SceneObject> At(Vector2 pixel)
        {
            _pixel = pixel;
            _hits.Clear();
            WalkAll();
            return _hits;
        }

        protected override bool Skips(in Inherited state) => !state.TakesTouches || !state.Clip.Contains(_pixel);

        protected override void Visit(Graphic graphic, in Inherited state)
        {
            if (graphic.TakesTouches && Matrix3x2.Invert(PixelsOf(graphic.Owner), out var toLocal)
                && graphic.Area.Contains(Vector2.Transform(_pixel, toLocal)))
                _hits.Add(graphic.Owner);
        }
    }
}
