namespace Engine.Motion;

/// <summary>Two clips played in step, and the second's share of the pose.</summary>
readonly record struct ClipMix(Clip First, Clip Second, float Share)
{
    /// <summary>A still pose takes the length of the clip that it is mixed with.</summary>
    public float Length => First.length > 0 && Second.length > 0
        ? Maths.Lerp(First.length, Second.length, Share)
        : MathF.Max(First.length, Second.length);

    public Clip Stronger => Share > 0.5f ? Second : First;
}
