namespace Engine;

/// <summary>
/// Time in seconds. Game time follows <see cref="Scale"/> and real time does not; both hold still within a frame.
/// </summary>
public static class Clock
{
    // The game stores 0 for "never", so the clocks start well past it.
    const double Epoch = 100;
    const float LongestFrame = 0.1f;
    const float Smoothing = 0.2f;
    const float DefaultPhysicsInterval = 0.02f;
    const float ShortestPhysicsInterval = 0.001f;

    static double _now = Epoch;
    static double _realNow = Epoch;
    static float _smoothRealDelta;
    static float _physicsDebt;

    static Clock() => Statics.OnReset(() =>
    {
        (_now, _realNow, _smoothRealDelta, _physicsDebt) = (Epoch, Epoch, 0, 0);
        (Frame, Delta, RealDelta, SmoothDelta, Scale, PhysicsInterval) = (0, 0, 0, 0, 1, DefaultPhysicsInterval);
    });

    public static int Frame { get; private set; }

    public static float Now => (float)_now;

    public static float RealNow => (float)_realNow;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>The game time of a frame, averaged over the last few.</summary>
    public static float SmoothDelta { get; private set; }

    /// <summary>
    /// How fast game time runs, from the next frame on. At 0 frames still run, but no physics step does.
    /// </summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time between two physics steps.</summary>
    public static float PhysicsInterval { get; set => field = MathF.Max(value, ShortestPhysicsInterval); } =
        DefaultPhysicsInterval;

    internal static void Advance(float realSeconds)
    {
        RealDelta = MathF.Min(realSeconds, LongestFrame);
        _smoothRealDelta = Frame == 0 ? RealDelta : Maths.Lerp(_smoothRealDelta, RealDelta, Smoothing);
        Delta = RealDelta * Scale;
        SmoothDelta = _smoothRealDelta * Scale;
        _now += Delta;
        _realNow += RealDelta;
        _physicsDebt += Delta;
        Frame++;
    }

    internal static bool TryTakePhysicsStep()
    {
        if (Delta <= 0 || _physicsDebt < PhysicsInterval) return false;
        _physicsDebt -= PhysicsInterval;
        return true;
    }
}
