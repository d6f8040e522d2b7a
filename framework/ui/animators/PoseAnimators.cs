namespace ZirkPackage;

// Each target is the animator's own object unless content names another, and each rest value is the target's
// authored one unless content gives another.

/// <summary>Moves between two offsets from a rest position.</summary>
public abstract class PositionAnimator : StaggeredAnimator
{
    public SceneObject? target;
    public Vector3 initPositon, position0, position1;

    protected SceneObject Target => target ?? Owner;

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public abstract void SetIniPosition();

    protected override void OnBuilt()
    {
        if (initPositon == default) SetIniPosition();
    }

    protected Vector3 PositionAt(float elapsed) => initPositon + Maths.Lerp(position0, position1, CurveAt(elapsed));
}

public sealed class LocalPosUpdatable : PositionAnimator
{
    /// <summary>Counts from the clock's zero, in step with every other that does.</summary>
    public bool ignoreStartTime;

    float _shiftTime;

    protected override float StartStamp => ignoreStartTime ? 0 : base.StartStamp;

    public override void ShiftStartTime(float shiftTime) => _shiftTime = shiftTime;

    public override void SetIniPosition() => initPositon = Target.LocalPosition;

    protected override void Show(float elapsed) => Target.LocalPosition = PositionAt(_shiftTime + elapsed - _pauseTime);
}

/// <summary>For canvas elements. Its random start puts it ahead instead of making it wait.</summary>
public sealed class LocalAnchorPosUpdatable : PositionAnimator
{
    protected override float StartStamp => Now - RandomWait();

    public override void SetIniPosition() => initPositon = Target.Require<UiRect>().AnchoredPosition3D;

    protected override void Show(float elapsed) => Target.Rect?.AnchoredPosition3D = PositionAt(elapsed);
}

/// <summary>Turns between two offsets from a rest rotation, in Euler angles.</summary>
public sealed class LocalRotUpdatable : StaggeredAnimator
{
    public SceneObject? target;
    public Vector3 initRot, rot0, rot1;

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition() => initRot = (target ?? Owner).LocalEuler;

    protected override void OnBuilt()
    {
        if (initRot == default) SetIniPosition();
    }

    protected override void Show(float elapsed) =>
        (target ?? Owner).LocalEuler = initRot + Maths.Lerp(rot0, rot1, CurveAt(elapsed - _pauseTime));
}

/// <summary>Adds a curve of degrees to each axis of a rest rotation.</summary>
public sealed class AngleUpdatable : ClockedAnimator
{
    public SceneObject? target;
    public Vector3 initRot;
    public Curve? xCurve, yCurve, zCurve;

    /// <summary>Waits up to a second before it starts.</summary>
    public bool isRandomStart;

    protected override float StartStamp => Now + (isRandomStart ? Dice.Float() : 0);

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition() => initRot = (target ?? Owner).LocalEuler;

    protected override void OnBuilt()
    {
        if (initRot == default) SetIniPosition();
    }

    protected override void Show(float elapsed)
    {
        float time = (elapsed - _pauseTime) * timeScale;
        (target ?? Owner).LocalEuler =
            initRot + new Vector3(
                xCurve?.Evaluate(time) ?? 0, yCurve?.Evaluate(time) ?? 0, zCurve?.Evaluate(time) ?? 0);
    }
}

/// <summary>Scales between two factors of a rest scale.</summary>
public sealed class LocalScaleUpdatable : StaggeredAnimator
{
    public SceneObject? target;
    public Vector3 initScale = Vector3.One, scale0 = Vector3.One, scale1 = Vector3.One;

    public void SetInitScale() => initScale = Owner.LocalScale;

    public void SetInitScaleSelf() => (target, initScale) = (Owner, Owner.LocalScale);

    protected override void OnBuilt()
    {
        if (initScale == Vector3.One && target is null) SetInitScale();
    }

    protected override void Show(float elapsed) =>
        (target ?? Owner).LocalScale = initScale * Maths.Lerp(scale0, scale1, CurveAt(elapsed));
}
