namespace ZirkPackage;

/// <summary>Runs game time at the smallest of its own default and all live requests. It goes with its scene.</summary>
public sealed class TimeScaleManager : SingletonMake<TimeScaleManager>
{
    /// <summary>Raised with true when time comes to a stop, and with false when it runs again.</summary>
    public static ZirkAction<bool> isInPause;

    public float _defaultTimeScale = 1;

    readonly List<TimeScaleBehaviour> _timeTable = [];
    float _fixedDelta;
    float _oldScale = 1;

    static TimeScaleManager() => Statics.OnReset(() => isInPause = default);

    public void Register(TimeScaleBehaviour t) => _timeTable.Add(t);

    public void Deregister(TimeScaleBehaviour t) => _timeTable.Remove(t);

    protected override void OnCreate()
    {
        base.OnCreate();
        _fixedDelta = Clock.PhysicsInterval;
    }

    protected override void OnFrame()
    {
        float scale = _defaultTimeScale;
        foreach (TimeScaleBehaviour request in _timeTable) scale = MathF.Min(scale, request._timeScale);
        Apply(scale);

        bool wasStopped = _oldScale == 0;
        _oldScale = scale;
        if (wasStopped != (scale == 0)) isInPause.Raise(!wasStopped);
    }

    // A scene can be left in the middle of a slow moment, and the next one may never make a manager.
    protected override void OnDestroy() => Apply(1);

    void Apply(float scale) => (Clock.Scale, Clock.PhysicsInterval) = (scale, scale * _fixedDelta);
}
