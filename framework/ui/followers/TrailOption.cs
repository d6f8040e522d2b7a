namespace ZirkPackage;

/// <summary>
/// Holds back a pooled effect's trail for some frames, so that it draws no streak from its last place.
/// </summary>
public sealed class TrailOption : Keeper
{
    public int trailResetFrame = 2;

    TrailView? _trail;
    float _authoredSeconds;
    int _resetFrame;

    protected override void DoOnEnable()
    {
        if (_trail is null) (_trail, _authoredSeconds) = (Owner.Get<TrailView>(), Owner.Get<TrailView>()?.Seconds ?? 0);
        if (_trail is null) return;

        (_trail.Enabled, _trail.Seconds, _resetFrame) = (true, 0, Math.Max(trailResetFrame, 1));
        _trail.Clear();
    }

    protected override void Keep()
    {
        if (_resetFrame > 0 && --_resetFrame == 0) _trail?.Seconds = _authoredSeconds;
    }
}
