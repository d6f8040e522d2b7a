namespace Engine.Canvas;

/// <summary>Raises its signals for the pointer on any graphic of its subtree that takes touches.</summary>
public class Button : Control, IClickHandler
{
    public Signal Click = new();
    public Signal Down = new();

    /// <summary>
    /// Follows every <see cref="Down"/>, wherever the pointer is and even if the button is hidden first.
    /// </summary>
    public Signal Up = new();

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed) Down.Raise();
    }

    public override void OnPointerUp(Pointer pointer) => LetGo();

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (IsUsable) Click.Raise();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (KeyFocus.IsEntered(this) && IsUsable) Click.Raise();
    }

    protected override void OnDisable() => LetGo();

    void LetGo()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Up.Raise();
    }
}
