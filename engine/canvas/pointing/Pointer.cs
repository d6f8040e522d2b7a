using Engine.Input;

namespace Engine.Canvas;

/// <summary>One touch on its way through the UI, from press to release. Positions are in pixels.</summary>
public sealed class Pointer
{
    const float DragThresholdInUnits = 12;

    SceneObject? _clickable;
    SceneObject? _draggable;

    internal Pointer(Touch touch) => (Position, PressPosition) = (touch.Position, touch.Position);

    public Vector2 Position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 PressPosition { get; }

    public SceneObject? Pressed { get; private set; }

    /// <summary>Null until the pointer has moved far enough for a drag.</summary>
    public SceneObject? Dragged { get; private set; }

    internal void Press()
    {
        var under = Pointers.TopAt(Position);
        Pressed = Bubbling.Nearest<IPressHandler>(under);
        _clickable = ClickableFrom(under);
        _draggable = Bubbling.Nearest<IDragHandler>(under);
        Send<IPressHandler>(Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    internal void MoveTo(Vector2 position)
    {
        (Delta, Position) = (position - Position, position);
        if (Delta == Vector2.Zero || _draggable is null) return;
        if (Dragged is null)
        {
            if (Vector2.Distance(Position, PressPosition) < DragThresholdInUnits * UiCanvas.PixelsPerUnit) return;
            BeginDrag();
        }
        Send<IDragHandler>(Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    internal void Release(bool cancelled)
    {
        var under = cancelled ? null : Pointers.TopAt(Position);
        bool clicks = _clickable == ClickableFrom(under);
        LetGo();
        if (clicks) Send<IClickHandler>(_clickable, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (Dragged is null) return;
        Send<IDropHandler>(Bubbling.Nearest<IDropHandler>(under), static (handler, pointer) => handler.OnDrop(pointer));
        Send<IDragHandler>(Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    // What takes the press keeps the click from anything further up: a hold button on a card is not a click on the
    // card.
    static SceneObject? ClickableFrom(SceneObject? under)
    {
        var clickable = Bubbling.Nearest<IClickHandler>(under);
        var pressable = Bubbling.Nearest<IPressHandler>(under);
        return pressable is not null && Bubbling.Nearest<IClickHandler>(pressable) == clickable ? pressable : clickable;
    }

    void BeginDrag()
    {
        Dragged = _draggable;
        Send<IDragHandler>(Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        if (Pressed != Dragged) LetGo();
        if (_clickable != Dragged) _clickable = null;
    }

    void LetGo()
    {
        Send<IPressHandler>(Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        Pressed = null;
    }

    void Send<THandler>(SceneObject? target, Action<THandler, Pointer> deliver) => Bubbling.Send(target, this, deliver);
}
