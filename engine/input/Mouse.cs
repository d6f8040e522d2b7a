namespace Engine.Input;

/// <summary>
/// Free, the mouse points and its left button is a touch. Captured, it looks and its buttons are keys.
/// </summary>
public static class Mouse
{
    public const int TouchId = 0;

    // Whether each button is down, captured or not; a free mouse's buttons are no keys, but may become so.
    static readonly bool[] ButtonsDown = new bool[Key.MouseMiddle - Key.MouseLeft + 1];
    static bool _wasCaptured;

    static Mouse() => Statics.OnReset(() =>
    {
        (WantsCapture, Position, Movement, Wheel, _wasCaptured) = (false, null, default, 0, false);
        Array.Clear(ButtonsDown);
    });

    /// <summary>Set by the game while the mouse should look around.</summary>
    public static bool WantsCapture { get; set; }

    /// <summary>The window hides and holds the cursor while this is true.</summary>
    public static bool IsCaptured => WantsCapture && Platform.HasFocus;

    /// <summary>Where the free mouse last was; null until it first moves.</summary>
    public static Vector2? Position { get; private set; }

    /// <summary>This frame's raw movement while captured.</summary>
    public static Vector2 Movement { get; private set; }

    /// <summary>This frame's notches; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    internal static bool IsButton(Key key) => key >= Key.MouseLeft;

    internal static void BeginFrame()
    {
        (Movement, Wheel) = (Vector2.Zero, 0);
        bool isCaptured = IsCaptured;
        if (isCaptured && !_wasCaptured) HoldButtonsDown();
        _wasCaptured = isCaptured;
        if (isCaptured) TryTouch(TouchPhase.Cancelled, Position);
        else Keyboard.Release(Key.MouseLeft, Key.MouseMiddle);
    }

    /// <summary>The window gives no events for buttons that were let go while it had no focus.</summary>
    internal static void LoseFocus() => Array.Clear(ButtonsDown);

    internal static void AddMovement(Vector2 movement)
    {
        if (IsCaptured) Movement += movement;
    }

    internal static bool TryMoveTo(Vector2 position)
    {
        if (IsCaptured) return true;
        if (!TryTouch(TouchPhase.Moved, position)) return false;
        Position = position;
        return true;
    }

    internal static bool TrySetButton(Key button, bool held)
    {
        bool isApplied = IsCaptured
            ? Keyboard.TrySet(button, held)
            : button != Key.MouseLeft || TryTouch(held ? TouchPhase.Began : TouchPhase.Ended, Position);
        if (isApplied) ButtonsDown[button - Key.MouseLeft] = held;
        return isApplied;
    }

    /// <summary>A button that is down when the mouse is captured is a key held since before.</summary>
    static void HoldButtonsDown()
    {
        for (var button = Key.MouseLeft; button <= Key.MouseMiddle; button++)
            if (ButtonsDown[button - Key.MouseLeft]) Keyboard.HoldAlready(button);
    }

    static bool TryTouch(TouchPhase phase, Vector2? position) => Touches.TryApply(TouchId, phase, position ?? default);
}
