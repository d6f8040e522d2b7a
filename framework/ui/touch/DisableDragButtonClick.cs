namespace ZirkPackage;

/// <summary>Clicks a button when a press on this element is released without having moved.</summary>
public sealed class DisableDragButtonClick : Component, IPressHandler
{
    /// <summary>Keep it disabled or on an object without a graphic, or it also clicks by itself.</summary>
    public required Button button;

    Vector2 enterPos;

    public void OnPointerDown(Pointer pointer) => enterPos = pointer.Position;

    public void OnPointerUp(Pointer pointer)
    {
        float travel = Vector2.DistanceSquared(pointer.Position, enterPos) / UiCanvas.PixelsPerUnit;
        if (travel < PrefZirkPackage.Instance.preventDragClickRange) button.Click.Raise();
    }
}
