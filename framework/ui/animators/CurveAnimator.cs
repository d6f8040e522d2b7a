namespace ZirkPackage;

/// <summary>An animator shaped by a curve; by default one that swells from 0 to 1 and back once a second.</summary>
public abstract class CurveAnimator : ClockedAnimator
{
    static readonly Curve Swell = Curve.Constant(0).PresetCurve(0);

    public Curve animCurve = Swell;

    public void PresetCurve(int type) => animCurve = animCurve.PresetCurve(type);

    protected float CurveAt(float elapsed) => animCurve.Evaluate(timeScale * elapsed);
}

/// <summary>A curve animator that can start out of step with its neighbours.</summary>
public abstract class StaggeredAnimator : CurveAnimator
{
    /// <summary>Waits up to one length of the curve before it starts.</summary>
    public bool isRandomStart;

    protected override float StartStamp => Now + RandomWait();

    protected float RandomWait() => isRandomStart ? Dice.Float(0, animCurve.EndTime) : 0;
}
