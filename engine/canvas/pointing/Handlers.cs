namespace Engine.Canvas;

// An event bubbles from the graphic under the pointer to the nearest object with a running handler for it, and goes to
// all such handlers of that object. On release the order is: up, click, drop, end of drag.

/// <summary>
/// The release comes wherever the pointer is by then, and early if another object starts to be dragged.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer);
}

public interface IClickHandler
{
    void OnPointerClick(Pointer pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer);
}

/// <summary>Hears of a drag that ends over it; <see cref="Pointer.Dragged"/> says of what.</summary>
public interface IDropHandler
{
    void OnDrop(Pointer pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
