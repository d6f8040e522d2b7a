namespace Engine.Canvas;

/// <summary>
/// Something to press. Its whole subtree brightens under the mouse, darkens and sinks while pressed, and greys when it
/// cannot be used; this happens in drawing alone, so colours and poses stay free for the game to set.
/// </summary>
public abstract class Control : Component, IPressHandler
{
    const float EasingPerSecond = 24;

    public bool Interactable = true;
    public Colour HoverTint = new(1.22f, 1.22f, 1.22f);
    public Colour PressTint = new(0.82f, 0.82f, 0.82f);
    public Colour DisabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Units by which it moves down while pressed.</summary>
    public float Sink;

    /// <summary>False also inside a group that is not interactable.</summary>
    public bool IsUsable => IsRunning && Interactable && UiGroup.AllowsInteraction(Owner);

    public bool IsPressed { get; private protected set; }

    internal Colour Tint { get; private set; } = Colour.White;

    internal Vector2 Shift => IsPressed ? new(0, -Sink) : Vector2.Zero;

    // A group shuts controls off for the length of a transition; greying them meanwhile would flicker.
    Colour WantedTint =>
        !Interactable ? DisabledTint : IsPressed ? PressTint : IsLit ? HoverTint : Colour.White;

    bool IsLit => (Pointers.Hovered == Owner || KeyFocus.Holder == this) && IsUsable;

    public virtual void OnPointerDown(Pointer pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(Pointer pointer) => IsPressed = false;

    protected override void OnEnable() => Tint = WantedTint;

    protected override void OnDisable() => IsPressed = false;

    protected override void OnLateFrame() => Tint = Colour.Lerp(Tint, WantedTint, EasingPerSecond * Clock.RealDelta);
}
