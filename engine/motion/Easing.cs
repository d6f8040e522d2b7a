namespace Engine.Motion;

/// <summary>The shapes behind <see cref="Ease"/>. Each is written once, as its "In" form, and mirrored.</summary>
public static class Easing
{
    const int FormsPerShape = 3;
    const float BackOvershoot = 1.7f;
    const float ElasticSwings = 3;
    const float BounceArcs = 3.5f;

    /// <summary>The share of the way covered at the share <paramref name="t"/> of the time; it may overshoot.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        if (ease == Ease.Linear) return t;

        int form = (ease - Ease.InSine) % FormsPerShape;
        Ease shape = ease - form;
        return form switch
        {
            0 => In(shape, t),
            1 => 1 - In(shape, 1 - t),
            _ => t < 0.5f ? In(shape, 2 * t) / 2 : 1 - In(shape, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease shape, float t) => shape switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.InElastic => t * t * t * t * float.CosPi(2 * ElasticSwings * (1 - t)),
        Ease.InBounce => t * t * MathF.Abs(float.CosPi(BounceArcs * (1 - t))),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };
}
