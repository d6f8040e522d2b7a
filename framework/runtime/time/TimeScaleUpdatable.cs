namespace ZirkPackage;

/// <summary>Forces a time scale every frame, for looking at a scene slowly.</summary>
public sealed class TimeScaleUpdatable : UpdatableBehaviour
{
    const float SlowestScale = 0.001f;

    public float _timeScale = 1;
    public float _fixedDeltaTime = 0.02f;

    float _fdRatio;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_timeScale <= 0) _timeScale = SlowestScale;
        (Clock.Scale, Clock.PhysicsInterval) = (_timeScale, _fdRatio * _timeScale);
    }

    protected override void DoOnEnable() => _fdRatio = _fixedDeltaTime;

    // Nothing else would set the clock right in a scene that has no manager.
    protected override void DoOnDisable() => (Clock.Scale, Clock.PhysicsInterval) = (1, _fdRatio);
}
