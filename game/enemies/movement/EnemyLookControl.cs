namespace ZirkPackage.Brasswick;

/// <summary>
/// Turns its object the way it travels, and toward the stand point once it has arrived. Outside a battle it hides the
/// object, so showcases go without.
/// </summary>
public sealed class EnemyLookControl : UpdatableBehaviour
{
    const float FollowFactor = 5;

    /// <summary>Without one it looks at the stand point from the start.</summary>
    public EnemyMoveControl? _enemyMoveControl;
    public bool _onlySpinYAxis = true;
    /// <summary>It appears already facing the stand point.</summary>
    public bool _lookAtStartTime;
    public float _speedSpin = 10;
    /// <summary>Above 0: seconds after which it looks without having arrived. Below 0: it always looks.</summary>
    public float _timeToLookStart;

    Vector3 _playerPos, _oldPos;
    Quaternion _sensorRot;
    bool _lookToPlayer;
    float _startTime;

    public void OnTargetArrive() => _lookToPlayer = true;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        _lookToPlayer |= _timeToLookStart > 0 && currentTime >= _startTime + _timeToLookStart;
        TurnSensor(_lookToPlayer ? _playerPos - Owner.Position : Owner.Position - _oldPos, _speedSpin * deltaTime);
        _oldPos = Owner.Position;
        Owner.Rotation = Rotations.Lerp(Owner.Rotation, _sensorRot, _speedSpin * FollowFactor * deltaTime);
    }

    protected override void DoOnEnable()
    {
        if (Data.playerPos.GetPos() is not { } standPoint)
        {
            Owner.SetActive(false);
            return;
        }
        (_playerPos, _oldPos, _sensorRot, _startTime) =
            (standPoint.Owner.Position, Owner.Position, Owner.Rotation, Clock.Now);
        _lookToPlayer = _timeToLookStart < 0 || _enemyMoveControl is null;
        _enemyMoveControl?._onArrive.Listener += OnTargetArrive;
        if (!_lookAtStartTime) return;
        TurnSensor(_playerPos - Owner.Position, 1);
        Owner.Rotation = _sensorRot;
    }

    protected override void DoOnDisable() => _enemyMoveControl?._onArrive.Listener -= OnTargetArrive;

    void TurnSensor(Vector3 toward, float share)
    {
        if (_onlySpinYAxis) toward = toward.Level();
        if (toward != Vector3.Zero) _sensorRot = Rotations.Slerp(_sensorRot, Rotations.Look(toward), share);
    }
}
