namespace ZirkPackage;

public static class AnimationCurveExtension
{
    /// <summary>
    /// A looping wave: 0 rises and falls, 1 falls and rises, and 2 and 3 are those a quarter earlier. Any other type
    /// loops the curve's own keys. Curves are shared and never change, so keep the result.
    /// </summary>
    public static Curve PresetCurve(this Curve curve, int type) => new(type switch
    {
        0 => Wave(start: 0, ends: 0),
        1 => Wave(start: 0, ends: 1),
        2 => Wave(start: -0.25f, ends: 0),
        3 => Wave(start: -0.25f, ends: 1),
        _ => [.. curve.Keys],
    }, CurveWrap.Loop);

    static CurveKey[] Wave(float start, float ends) =>
        [new(start, ends), new(start + 0.5f, 1 - ends), new(start + 1, ends)];
}
