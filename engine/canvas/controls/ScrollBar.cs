/*
 * Each late frame the handle's anchors follow the view's progress and visible share, while a press
 * or drag turns the pointer's place back into progress. Both directions count in shares of the
 * bar, from 0 at the left or top. A press sets the grip that dragging then subtracts.
 */
namespace Engine.Canvas;

/// <summary>Shows and sets where a scroll view stands. It fades away while everything fits.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    const float ShortestHandle = 0.08f;
    const float AllVisible = 0.999f;

    public required ScrollView View;

    /// <summary>Stretched over its share of the bar, by its anchors.</summary>
    public required SceneObject Handle;

    public required UiGroup Group;

    float _grip;

    int Axis => View.Vertical ? 1 : 0;

    float HandleLength => Math.Max(View.VisibleShare[Axis], ShortestHandle);

    /// <summary>
    /// A view pulled past its end reports progress outside 0 to 1; the clamp keeps the handle on
    /// the bar.
    /// </summary>
    float HandleStart => Math.Clamp(View.Progress[Axis], 0, 1) * (1 - HandleLength);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        _grip = ShareAt(pointer) - HandleStart;
        // A press beside the handle centres it there: at 0.5 with length 0.2, the grip becomes 0.1
        // and the handle starts at 0.4.
        if (_grip < 0 || _grip > HandleLength) _grip = HandleLength / 2;
        OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        // The length check also keeps the divisor above zero.
        if (IsPressed && HandleLength < AllVisible)
            View.Progress = new Vector2(Math.Clamp((ShareAt(pointer) - _grip) / (1 - HandleLength), 0, 1));
    }

    public void OnEndDrag(Pointer pointer) { }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Group.TakesTouches = HandleLength < AllVisible;
        Group.Alpha = Group.TakesTouches ? 1 : 0;

        var (start, end, handle) = (HandleStart, HandleStart + HandleLength, Handle.Require<UiRect>());
        // Vertical anchors count upwards but shares downwards, so start and end swap.
        handle.AnchorMin = View.Vertical ? new(0, 1 - end) : new(start, 0);
        handle.AnchorMax = View.Vertical ? new(1, 1 - start) : new(end, 1);
    }

    float ShareAt(Pointer pointer)
    {
        var area = Owner.Require<UiRect>().Area;
        var share = (UiCanvas.ToLocal(Owner, pointer.Position) - area.Min) / area.Size;
        return View.Vertical ? 1 - share.Y : share.X;
    }
}
