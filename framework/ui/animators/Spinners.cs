namespace ZirkPackage;

/// <summary>Turns an object, by default its own, about its own axes.</summary>
public abstract class Spinner : UpdatableBehaviour
{
    const float DegreesPerTurn = 360;

    public SceneObject? target;

    /// <summary>Turns a second about each axis.</summary>
    public Vector3 speed;

    /// <summary>Up to this much is added to or taken from each axis's speed, once for the component's life.</summary>
    public Vector3 random;

    public bool isRealtime;

    Vector3? _realRotationPerSecond;
    float _oldRealTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float seconds = isRealtime ? currentRealTime - _oldRealTime : smoothDeltaTime;
        _oldRealTime = currentRealTime;
        _realRotationPerSecond ??= speed + random.PickRandomSpread();
        float turns = seconds * SpeedScaleAt(isRealtime ? currentRealTime : currentTime);
        (target ?? Owner).Turn(_realRotationPerSecond.Value * turns * DegreesPerTurn);
    }

    protected abstract float SpeedScaleAt(float clock);
}

public sealed class SpinUpdatable : Spinner
{
    public float speedScale = 1;

    public override void ChangeSpeed(float multiplier) => speedScale = multiplier;

    protected override float SpeedScaleAt(float clock) => speedScale;
}

/// <summary>Its speed follows a curve of the clock itself, not of the time since it was enabled.</summary>
public sealed class SpinAccUpdatable : Spinner
{
    public required Curve speedScale;

    protected override float SpeedScaleAt(float clock) => speedScale.Evaluate(clock);
}
