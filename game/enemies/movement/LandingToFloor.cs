namespace ZirkPackage.Brasswick;

/// <summary>Drops its object onto the floor below, with a thud. It would fight a move control that steers.</summary>
public sealed class LandingToFloor : UpdatableBehaviour
{
    const float DeepestFloor = 100;

    public required LayerMask _floorMask;
    /// <summary>Where the search for the floor starts, in its own space.</summary>
    public Vector3 _sensorOffset;
    public float _accSpeed = 5;
    [Names(NameKind.Sound)] public string? _landingSound;
    public float _landingCamShaking;

    float _accY;
    bool _isLanding;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_isLanding) return;
        if (!Probe.Ray(
            new Ray(Owner.PointToWorld(_sensorOffset), -Vector3.UnitY), DeepestFloor, _floorMask, out var floor))
        {
            _accY = 0;
            return;
        }
        _accY += _accSpeed * deltaTime;
        float height = Owner.Position.Y - _accY * deltaTime;
        Owner.Position = Owner.Position with { Y = Math.Max(height, floor.Point.Y) };
        if (height <= floor.Point.Y) Land();
    }

    protected override void DoOnEnable() => (_accY, _isLanding) = (0, false);

    void Land()
    {
        _isLanding = true;
        if (_landingCamShaking > 0) Player.Instance?.ShakePlayer(_landingCamShaking);
        Audio.PlayOneShotSpawning(_landingSound, Owner.Position);
    }
}
