using static Engine.Input.InputEvent;

namespace Engine.Input;

/// <summary>
/// The one way in for input, from the window and from the test driver alike. An event that would undo a change made
/// in the same frame waits for the next, so the shortest press is seen held for a frame.
/// </summary>
public static class InputQueue
{
    static readonly Queue<InputEvent> Waiting = [];

    static InputQueue() => Statics.OnReset(Waiting.Clear);

    public static bool IsEmpty => Waiting.Count == 0;

    public static void Post(InputEvent inputEvent) => Waiting.Enqueue(inputEvent);

    internal static void Step()
    {
        Keyboard.BeginFrame();
        Touches.BeginFrame();
        Mouse.BeginFrame();
        while (Waiting.TryPeek(out var next) && TryApply(next)) Waiting.Dequeue();
        InputAction.StepAll();
    }

    static bool TryApply(InputEvent e)
    {
        switch (e.Kind)
        {
            case Kinds.KeyDown or Kinds.KeyUp:
                bool down = e.Kind == Kinds.KeyDown;
                return Mouse.IsButton(e.Key) ? Mouse.TrySetButton(e.Key, down) : Keyboard.TrySet(e.Key, down);
            case Kinds.MouseMoved: return Mouse.TryMoveTo(e.Vector);
            case Kinds.Touch: return Touches.TryApply(e.TouchId, e.Phase, e.Vector);
            case Kinds.RawMovement: Mouse.AddMovement(e.Vector); break;
            case Kinds.Wheel: Mouse.Wheel += e.Vector.Y; break;
            case Kinds.Text: Keyboard.Type(e.Text); break;
            case Kinds.FocusGained: Platform.HasFocus = true; break;
            case Kinds.FocusLost: LoseFocus(); break;
        }
        return true;
    }

    static void LoseFocus()
    {
        Platform.HasFocus = false;
        Keyboard.Release(Key.None, Key.MouseMiddle);
        Mouse.LoseFocus();
        Touches.CancelAll();
    }
}
