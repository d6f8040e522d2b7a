namespace ZirkPackage;

/// <summary>Tours a fixed route without end, starting over whenever it is enabled.</summary>
public sealed class PathMove : Component
{
    /// <summary>Offsets from where the object is when it is created.</summary>
    public required Vector3[] waypoint;

    /// <summary>Seconds for one pass, at a multiplier of 1.</summary>
    public float duration = 1;

    public float speedMultiplier = 1;
    public bool isRealtime;
    public bool startWithEnable = true;

    /// <summary>Draws the route, for whoever is laying it out.</summary>
    public bool isWaypointEditMode;

    Tween? _seq;

    public void PlayTween()
    {
        Owner.LocalPosition = waypoint[0];
        _seq ??= Owner.FollowLocalPath(waypoint, duration / speedMultiplier, PathShape.Smooth)
            .Eased(Ease.Linear).Looped().InRealTime(isRealtime);
        _seq.Play();
    }

    public void PauseTween() => _seq?.Pause();

    public void ChangeSpeedMultiplier(float multiplier)
    {
        speedMultiplier = multiplier;
        Rebuild();
    }

    public void ChangeDuration(float time)
    {
        duration = time;
        Rebuild();
    }

    protected override void OnCreate()
    {
        waypoint = Array.ConvertAll(waypoint, offset => Owner.LocalPosition + offset);
        if (isWaypointEditMode) DrawRoute();
    }

    protected override void OnEnable()
    {
        if (startWithEnable) PlayTween();
    }

    protected override void OnDisable() => Drop();

    void Drop()
    {
        _seq?.Kill();
        _seq = null;
    }

    void Rebuild()
    {
        bool wasPlaying = _seq is { IsPlaying: true };
        Drop();
        if (wasPlaying) PlayTween();
    }

    /// <summary>The legs fade from orange to green, which shows the direction.</summary>
    void DrawRoute()
    {
        Vector3[] route = Array.ConvertAll(waypoint, point => Owner.Parent?.PointToWorld(point) ?? point);
        for (int i = 0; i + 1 < route.Length; i++)
        {
            LineView leg = new SceneObject($"{Owner.Name} leg {i}").Add<LineView>();
            (leg.Points, leg.Tint) = (route[i..(i + 2)], new Colour(1 - (float)i / route.Length, 0.5f, 0));
        }
    }
}
