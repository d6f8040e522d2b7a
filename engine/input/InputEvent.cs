namespace Engine.Input;

/// <summary>One thing that the player did. Positions are pixels from the window's bottom left; y is up.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { KeyDown, KeyUp, MouseMoved, RawMovement, Wheel, Touch, Text, FocusLost, FocusGained }

    internal Kinds Kind { get; private init; }

    internal Key Key { get; private init; }

    internal Vector2 Vector { get; private init; }

    internal int TouchId { get; private init; }

    internal TouchPhase Phase { get; private init; }

    internal string? Text { get; private init; }

    /// <summary>May be repeated while the key is held; only text editing notices the repeats.</summary>
    public static InputEvent KeyDown(Key key) => new() { Kind = Kinds.KeyDown, Key = key };

    public static InputEvent KeyUp(Key key) => new() { Kind = Kinds.KeyUp, Key = key };

    public static InputEvent MouseMoved(Vector2 position) => new() { Kind = Kinds.MouseMoved, Vector = position };

    /// <summary>Counts only while the mouse is captured.</summary>
    public static InputEvent RawMovement(Vector2 movement) => new() { Kind = Kinds.RawMovement, Vector = movement };

    /// <summary>In notches; positive is away from the player.</summary>
    public static InputEvent Wheel(float notches) => new() { Kind = Kinds.Wheel, Vector = new(0, notches) };

    /// <summary>A real finger. Its id must differ from <see cref="Mouse.TouchId"/>.</summary>
    public static InputEvent Finger(int id, TouchPhase phase, Vector2 position) =>
        new() { Kind = Kinds.Touch, TouchId = id, Phase = phase, Vector = position };

    public static InputEvent Typed(string text) => new() { Kind = Kinds.Text, Text = text };

    public static InputEvent FocusLost() => new() { Kind = Kinds.FocusLost };

    public static InputEvent FocusGained() => new() { Kind = Kinds.FocusGained };
}
