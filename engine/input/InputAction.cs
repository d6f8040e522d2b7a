namespace Engine.Input;

/// <summary>
/// Something the player means, bound to keys, to the mouse's movement or to a touch. It starts disabled.
/// </summary>
public sealed class InputAction
{
    static readonly Roster<InputAction> EnabledActions = new();

    static InputAction() => Statics.OnReset(EnabledActions.Clear);

    public Key[] Keys = [];
    public bool MouseMovement;

    /// <summary>
    /// It lasts while a key is down, so a key that was already down when the action was enabled holds it too.
    /// </summary>
    public bool Hold;

    /// <summary>The value is the position of the touch at this place in the touch list.</summary>
    public int? TouchIndex;

    /// <summary>Raised when the first key goes down, or in each frame that brings a new value.</summary>
    public event Action<InputAction>? Performed;

    /// <summary>
    /// Raised when the last key is let go, the value returns to zero, or the action is disabled meanwhile.
    /// </summary>
    public event Action<InputAction>? Cancelled;

    /// <summary>Pixels for a movement or a touch; (1, 0) for a held key.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => Value != Vector2.Zero;

    public void Enable() => EnabledActions.Add(this);

    public void Disable()
    {
        EnabledActions.Remove(this);
        Become(Vector2.Zero);
    }

    internal static void StepAll()
    {
        foreach (var action in EnabledActions) action.Become(action.Read());
    }

    Vector2 Read()
    {
        if (MouseMovement) return Mouse.Movement;
        if (TouchIndex is int index) return index < Touches.Active.Length ? Touches.Active[index].Position : default;

        // Otherwise a key that was already down when the action was enabled belongs to whatever came before.
        foreach (var key in Keys)
            if (IsHeld || Hold ? Keyboard.IsHeld(key) : Keyboard.WentDown(key)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    void Become(Vector2 value)
    {
        // The same movement twice is still two movements.
        if (value == Value && !(MouseMovement && IsHeld)) return;
        Value = value;
        try
        {
            (IsHeld ? Performed : Cancelled)?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
