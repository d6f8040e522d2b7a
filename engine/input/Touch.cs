namespace Engine.Input;

public enum TouchPhase { Began, Moved, Still, Ended, Cancelled }

/// <summary>A finger, or the free mouse with its left button down. Pixels; the delta is since the last frame.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
