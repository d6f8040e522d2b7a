namespace Engine;

/// <summary>Where in a frame a routine goes on.</summary>
enum RoutinePhase { Frame, PhysicsStep, EndOfFrame }

/// <summary>What a routine yields to say when it wants to go on. It holds no deadline, so it can be shared.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    public static Wait PhysicsStep => new() { Phase = RoutinePhase.PhysicsStep };

    public static Wait EndOfFrame => new() { Phase = RoutinePhase.EndOfFrame };

    internal RoutinePhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool InRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);
}
