namespace ZirkPackage;

/// <summary>Floats round a loop of random points about where the object starts.</summary>
public sealed class HoverMove : Component
{
    const int MinPoints = 4;

    /// <summary>How far it may stray along each axis.</summary>
    public Vector3 hoverRange;

    /// <summary>Seconds for one loop.</summary>
    public float duration = 1;

    /// <summary>With the start and the end.</summary>
    public int pointNum = 5;

    public bool isRealtime;
    public bool startWithEnable = true;

    Tween? _tween;

    public void PlayTween() => _tween?.Play();

    public void PauseTween() => _tween?.Pause();

    protected override void OnCreate()
    {
        // The loop leaves and re-enters its start along one line, so it has no corner there.
        Vector3 start = Owner.LocalPosition, heading = hoverRange.PickRandomSpread() / 2;
        var between = Enumerable.Range(0, Math.Max(pointNum - MinPoints, 0))
            .Select(_ => start + hoverRange.PickRandomSpread());
        Vector3[] loop = [start, start + heading, .. between, start - heading, start];
        _tween = Owner.FollowLocalPath(loop, duration, PathShape.Smooth)
            .Eased(Ease.Linear).Looped().InRealTime(isRealtime);
        PauseTween();
    }

    protected override void OnEnable()
    {
        if (startWithEnable) PlayTween();
    }

    protected override void OnDisable() => PauseTween();
}
