namespace ZirkPackage;

// A single target is the component of its kind on the animator's own object, unless content names another.

public sealed class ImageColorUpdatable : CurveAnimator
{
    public Image? target;
    public required Gradient colorGradient;

    /// <summary>Counts from the clock's zero, in step with every other that does.</summary>
    public bool useSyncTime;

    protected override float StartStamp => useSyncTime ? 0 : Now;

    protected override void Show(float elapsed) =>
        (target ??= Owner.Require<Image>()).Colour = colorGradient.Evaluate(CurveAt(elapsed) % 1);
}

public sealed class SpriteColorUpdatable : CurveAnimator
{
    public SpriteView? target;
    public required Gradient colorGradient;

    protected override void Show(float elapsed) =>
        (target ??= Owner.Require<SpriteView>()).Tint = colorGradient.Evaluate(CurveAt(elapsed));
}

public sealed class CanvasAlphaUpdatable : CurveAnimator
{
    public UiGroup? target;

    protected override void Show(float elapsed) => (target ??= Owner.Require<UiGroup>()).Alpha = CurveAt(elapsed);
}

/// <summary>
/// Runs a gradient along a row of targets. Here the time scale stretches the curve's value, not its time.
/// </summary>
public abstract class ColourWave<TTarget> : CurveAnimator
{
    public TTarget[] targets = [];
    public required Gradient colorGradient;

    /// <summary>How far neighbours are apart, both in time and along the gradient.</summary>
    public float timeInterval = 0.1f;

    protected override void Show(float elapsed)
    {
        for (int i = 0; i < targets.Length; i++)
        {
            float lead = timeInterval * i;
            Paint(targets[i], colorGradient.Evaluate((lead + timeScale * animCurve.Evaluate(elapsed + lead)) % 1));
        }
    }

    protected abstract void Paint(TTarget target, Colour colour);
}

public sealed class ImageColorWaveUpdate : ColourWave<Image>
{
    protected override void Paint(Image target, Colour colour) => target.Colour = colour;
}

public sealed class SpriteColorWaveUpdate : ColourWave<SpriteView>
{
    protected override void Paint(SpriteView target, Colour colour) => target.Tint = colour;
}
