namespace ZirkPackage.Brasswick;

/// <summary>
/// Steers an invisible sensor to a target and round obstacles; the enemy follows the sensor smoothly. This one rests
/// where it arrives.
/// </summary>
public class EnemyMoveControl : UpdatableBehaviour
{
    /// <summary>The sensor slows within this many stop distances, toward the least share of its speed.</summary>
    const float BrakingSpan = 5, LeastPace = 0.2f;
    /// <summary>A feeler reaches this far ahead for each metre to the side.</summary>
    const float FeelerLead = 2;
    /// <summary>For each second: how fast crowding bodies give way, and come back over their sensors.</summary>
    const float GiveWayRate = 4, ReturnRate = 0.5f;
    const float MinimumGap = 0.001f;
    /// <summary>How many times their room apart one flyer may be behind another and still be covered by it.</summary>
    const float CoveringDepth = 4;

    /// <summary>The movers whose bodies keep room between them.</summary>
    static readonly List<EnemyMoveControl> Spaced = [];

    public ZirkAction _onArrive;
    /// <summary>For an enemy that no spawner starts.</summary>
    public bool _startWithInit;
    /// <summary>Metres a second. A table row's speed replaces it.</summary>
    public float _speedforward = 15;
    public float _speedSpreadRatio = 0.2f;
    /// <summary>Turn rates for each unit of speed: toward the target, and away from obstacles.</summary>
    public float _speedSpinRatio = 0.6666f, _speedAvoidSpinRatio = 2;
    /// <summary>Compared with the squared distance. At 0 it never arrives.</summary>
    public float _stopDist = 0.2f;
    /// <summary>It keeps its height.</summary>
    public bool _onlySpinYAxis = true;
    public LayerMask _detectLayer;
    public float _detectDist = 1;
    public Vector3 _sensorOffset;
    public Vector3 _targetPos;
    public float _speedFollow = 10;
    /// <summary>
    /// The metres round its body that another one that keeps room may not enter; 0 for none. Only the body gives way:
    /// the sensor, its target and its arrival are untouched.
    /// </summary>
    public float _keepApart;

    protected string _areaName = "", _refName = "";
    protected Range _range;
    protected Vector3 _traceEndPos;
    protected float _realStopDist;
    protected bool _isTracing, _isStarted;

    Vector3 _sensorPos;
    Quaternion _sensorRot;
    float _realSpeedForward, _realSpeedSpin, _realSpeedAvoidSpin;
    Vector3 _apart;

    static EnemyMoveControl() => Statics.OnReset(Spaced.Clear);

    Vector3 ToTarget => _onlySpinYAxis ? (_targetPos - _sensorPos).Level() : _targetPos - _sensorPos;

    public virtual void Init(Vector3 pos, string areaName, string refName, Range range, float speed)
    {
        if (speed > 0) TakeSpeed(speed);
        (_targetPos, _areaName, _refName, _range) = (pos, areaName, refName, range);
        Init();
    }

    /// <summary>Sets off toward the target.</summary>
    public virtual void Init()
    {
        SetPace(Varied(_speedforward, _speedSpreadRatio));
        StartLeg(_stopDist);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isStarted) return;
        DoOnBeforeUpdate(deltaTime, currentTime);
        Move(deltaTime, currentTime);
        DoOnAfterUpdate(deltaTime, currentTime);
    }

    protected static float Varied(float speed, float spread) => speed + (speed * spread).PickRandomSpread();

    /// <summary>What the table row's speed stands for.</summary>
    protected virtual void TakeSpeed(float speed) => _speedforward = speed;

    protected virtual void Move(float deltaTime, float currentTime)
    {
        float stopsAway = _isTracing && _realStopDist > 0 ? ToTarget.LengthSquared() / _realStopDist : BrakingSpan;
        if (stopsAway < 1) Arrive();
        else
        {
            SensorTurn(deltaTime);
            SensorAvoid(deltaTime);
            SensorMove(deltaTime, stopsAway);
        }
        if (_keepApart > 0) GiveWay(deltaTime);
        Owner.Position = Maths.Lerp(Owner.Position, _sensorPos - _sensorOffset + _apart, _speedFollow * deltaTime);
        Owner.Rotation = Rotations.Slerp(Owner.Rotation, _sensorRot, _speedFollow * deltaTime);
    }

    protected virtual void DoOnArrive() { }

    protected virtual void DoOnBeforeUpdate(float deltaTime, float currentTime) { }

    protected virtual void DoOnAfterUpdate(float deltaTime, float currentTime) { }

    protected override void DoOnEnable()
    {
        _apart = Vector3.Zero;
        if (_keepApart > 0) Spaced.Add(this);
        if (_startWithInit) Init();
    }

    protected override void DoOnDisable()
    {
        _isStarted = false;
        Spaced.Remove(this);
    }

    // Flyers in one band draw their targets without regard to each other, and would pass through each other. They part
    // across the line of sight, so that the player sees them apart, if the one behind is near enough to be covered.
    void GiveWay(float deltaTime)
    {
        var push = Vector3.Zero;
        Vector3? eye = Camera.Main?.Owner.Position;
        foreach (var other in Spaced)
        {
            if (other == this || !other.Enabled) continue;
            Vector3 away = Owner.Position - other.Owner.Position;
            float reach = _keepApart + other._keepApart;
            if (away.LengthSquared() > reach * reach * CoveringDepth * CoveringDepth) continue;
            if (eye is { } from && Owner.Position != from)
            {
                Vector3 sight = Vector3.Normalize(Owner.Position - from);
                away -= sight * Vector3.Dot(away, sight);
            }
            float distance = away.Length();
            if (distance >= reach) continue;
            // Two that stand on one point part along x, in the order in which they came.
            Vector3 side = distance > MinimumGap
                ? away / distance
                : Vector3.UnitX * (Spaced.IndexOf(this) < Spaced.IndexOf(other) ? -1 : 1);
            push += side * ((reach - distance) / 2);
        }
        _apart += (push * GiveWayRate - _apart * ReturnRate) * deltaTime;
    }

    protected void SetPace(float speed) => SetPace(speed, _speedSpinRatio, _speedAvoidSpinRatio);

    protected void SetPace(float speed, float spinRatio, float avoidSpinRatio) =>
        (_realSpeedForward, _realSpeedSpin, _realSpeedAvoidSpin) = (speed, speed * spinRatio, speed * avoidSpinRatio);

    protected void StartLeg(float stopDist)
    {
        (_sensorPos, _sensorRot, _realStopDist) = (Owner.Position + _sensorOffset, Owner.Rotation, stopDist);
        _isTracing = _isStarted = true;
    }

    protected void Arrive()
    {
        (_isTracing, _traceEndPos) = (false, _sensorPos);
        _onArrive.Raise();
        DoOnArrive();
    }

    /// <summary>
    /// Draws a new target anywhere in the enemy's band. False, leaving the old one, when none is free.
    /// </summary>
    protected bool TryPickTarget()
    {
        var target = Data.playerPos.GetRandomPos(_areaName, _refName, _range, out bool isFree);
        if (isFree) _targetPos = target;
        return isFree;
    }

    void SensorTurn(float deltaTime)
    {
        if (_isTracing) TurnSensor(ToTarget, _realSpeedSpin * deltaTime);
    }

    void SensorAvoid(float deltaTime)
    {
        var away = AwayAlong(Vector3.UnitX);
        if (!_onlySpinYAxis) away += AwayAlong(Vector3.UnitY);
        TurnSensor(_sensorRot.Turn(away), _realSpeedAvoidSpin * deltaTime);
    }

    void SensorMove(float deltaTime, float stopsAway)
    {
        float pace = _isTracing ? Maths.Lerp(LeastPace, 1, stopsAway / BrakingSpan) : 0;
        _sensorPos += _sensorRot.Turn(Vector3.UnitZ) * (_realSpeedForward * pace * deltaTime);
    }

    void TurnSensor(Vector3 toward, float share)
    {
        if (toward != Vector3.Zero) _sensorRot = Rotations.Slerp(_sensorRot, Rotations.Look(toward), share);
    }

    /// <summary>
    /// Toward the freer side of one of the sensor's own axes, the more strongly the nearer the obstacles.
    /// </summary>
    Vector3 AwayAlong(Vector3 axis)
    {
        var (before, beyond) = (Feel(-axis), Feel(axis));
        return axis * (Math.Sign(before - beyond) * (before + beyond));
    }

    /// <summary>How much of a feeler's length lies past an obstacle.</summary>
    float Feel(Vector3 side)
    {
        var feeler = new Ray(_sensorPos, _sensorRot.Turn(side + Vector3.UnitZ * FeelerLead));
        return Probe.Ray(feeler, _detectDist, _detectLayer, out var hit) ? _detectDist - hit.Distance : 0;
    }
}
