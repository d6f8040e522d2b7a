namespace ZirkPackage;

/// <summary>Debris that flies apart, hides piece by piece and then itself, and can be put back together.</summary>
public class FragmentRigid : UpdatableBehaviour
{
    /// <summary>Left empty, every body at or under this object.</summary>
    public Body[] _rigid = [];

    /// <summary>Its own object when left out.</summary>
    public SceneObject? _exploPoint;
    public Range _liveTime;
    public Range _exploPower;
    public float _exploRadius;
    public Range _spinSpeed;
    public bool _startWithEnable = true;

    /// <summary>
    /// Gives each piece a blast of its own, which pushes it along the offset, give or take the spread.
    /// </summary>
    public bool _useRandPower;
    public Vector3 _randPower;
    public Vector3 _randPowerOffset;

    /// <summary>Remembers where the pieces stood, for <see cref="RevertExplo"/>.</summary>
    public bool _useCache;

    float[] _fragLiveTime = [];
    float? _exploStartTime;
    (Vector3 Position, Quaternion Rotation)[] _poseCache = [];

    public void GrabRigidBody() => _rigid = Owner.GetAllBelow<Body>(includeInactive: true);

    public void GrabRigidBody(List<Body> bodies, SceneObject root) =>
        bodies.AddRange(root.GetAllBelow<Body>(includeInactive: true));

    public void FragmentAnim()
    {
        _exploStartTime = Clock.Now;
        _fragLiveTime = [.. _rigid.Select(_ => _liveTime.PickRandom())];
        foreach (var body in _rigid)
        {
            body.Kinematic = false;
            body.AddExplosion(_exploPower.PickRandom(), BlastCentre(body), _exploRadius);
            body.AddTorque(_spinSpeed.PickVector3());
        }
    }

    public void RevertExplo()
    {
        if (!_useCache) return;
        foreach (var (body, pose) in _rigid.Zip(_poseCache))
        {
            (body.Velocity, body.Kinematic) = (Vector3.Zero, true);
            (body.Owner.LocalPosition, body.Owner.LocalRotation) = pose;
            body.Owner.SetActive(true);
        }
        _exploStartTime = null;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_exploStartTime is not { } start) return;
        for (int i = 0; i < _fragLiveTime.Length; i++)
        {
            if (_fragLiveTime[i] <= 0 || start + _fragLiveTime[i] >= currentTime) continue;
            _fragLiveTime[i] = 0;
            _rigid[i].Owner.SetActive(false);
        }
        if (_fragLiveTime.AsSpan().ContainsAnyExcept(0)) return;
        _exploStartTime = null;
        Owner.SetActive(false);
    }

    protected override void OnBuilt()
    {
        if (_rigid.Length == 0) GrabRigidBody();
    }

    protected override void OnCreate()
    {
        if (_useCache) _poseCache = [.. _rigid.Select(body => (body.Owner.LocalPosition, body.Owner.LocalRotation))];
    }

    protected override void DoOnEnable()
    {
        if (_startWithEnable) FragmentAnim();
    }

    Vector3 BlastCentre(Body body)
    {
        if (!_useRandPower) return (_exploPoint ?? Owner).Position;
        var spread = new Vector3(Dice.Float(-1f, 1f), Dice.Float(-1f, 1f), Dice.Float(-1f, 1f)) * _randPower;
        return body.Owner.Position - (spread + _randPowerOffset);
    }
}
