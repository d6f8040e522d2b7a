namespace ZirkPackage.Brasswick;

/// <summary>
/// One attack of an enemy. While its scheduler keeps it switched on, it winds up, attacks and rests in turn. A power
/// attack winds up for longer, gets through cover, and can be broken by damage. Times are in seconds.
/// </summary>
public class EnemyAttackPart : UpdatableBehaviour
{
    public const int Normal = 0, Power = 1;

    const float PowerReadyFactor = 1.5f;

    static int atkPartId;

    /// <summary>It needs no scheduler.</summary>
    public bool _startWithEnable;
    /// <summary>The scheduler fills this in; a part without one must.</summary>
    public EnemyRoot? _root;
    public Range _startDelay;
    public float _readyDuration;
    /// <summary>Also the pause after a broken attack.</summary>
    public Range _attackDuration;
    /// <summary>Between two shots.</summary>
    public Range _attackInterval;
    /// <summary>The shots that it must fire before the scheduler may switch it off.</summary>
    public int _minimumAttackTry = 1;
    /// <summary>Its rest, as a multiple of the enemy's attack interval.</summary>
    public float _attackTryIntervalRatio = 1;
    public float _damageMultiplier;
    /// <summary>How far its shots stray, in metres.</summary>
    public Range _attackMissRatio;
    [Names(NameKind.Sound)] public string? _readySound;
    [Names(NameKind.Sound)] public string? _fireSound = "gunshot01";
    public EnemyOutline? _outline;
    /// <summary>Where its gauge hangs, in the anchor's space or else in its own.</summary>
    public Vector3 _infoOffset;
    public SceneObject? _aInfoOffset;

    /// <summary>The chance of a power attack at each difficulty.</summary>
    public float[] _powerAttackRatio = [];
    /// <summary>The damage that breaks a power attack while it winds up.</summary>
    public float _attackCancelDamage;
    /// <summary>A broken power attack still comes, as a normal one.</summary>
    public bool _cancelAndContinueAttack;
    [Names(NameKind.Effect)] public string? _fAttackCancel;
    public SceneObject? _aAttackCancel;

    /// <summary><c>_onDestroy</c> is raised whenever the component is disabled.</summary>
    public ZirkAction<EnemyAttackPart> _onStartAttack, _onEndAttack, _onDestroy;

    Phase _phase;
    float _phaseEndTime, _nextShotTime, _sDelay, _realReadyDuration, _damageStackForCancel;
    int _outlineDump, _fAttackCancelIndex;

    static EnemyAttackPart() => Statics.OnReset(() => atkPartId = 0);

    enum Phase { Off, Starting, Resting, Ready, Attacking, Broken }

    public bool _isActived => IsRunning;

    /// <summary>New for every use.</summary>
    public int _atkPartId { get; private set; }

    public int _attackType { get; private set; }

    /// <summary>Shots since it was last switched on.</summary>
    public int _attackCount { get; private set; }

    public bool IsInReady => _phase == Phase.Ready;

    public bool IsInAttack => _phase == Phase.Attacking;

    public bool IsSwitchedOn => _phase != Phase.Off;

    public bool OwesAttacks => IsSwitchedOn && _attackCount < _minimumAttackTry;

    public Vector3 InfoPoint => (_aInfoOffset ?? Owner).PointToWorld(_infoOffset);

    protected EnemyRoot Root => _root ?? throw new InvalidOperationException($"{this} belongs to no enemy.");

    protected float ShotDamage => Root.GetState()._damage * _damageMultiplier;

    static GameState Battle => GameState.Instance;

    public virtual void Init(EnemyRoot root) => _root = root;

    public virtual bool IsAttackable() => _isActived;

    public virtual void EnablePart()
    {
        if (IsSwitchedOn || !_isActived) return;
        _attackCount = 0;
        Enter(Phase.Starting, _sDelay);
    }

    public virtual void DisablePart()
    {
        var interrupted = _phase;
        (_phase, _attackCount) = (Phase.Off, 0);
        if (interrupted == Phase.Ready) EndReady();
        else if (interrupted == Phase.Attacking) EndAttack();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_phase == Phase.Attacking) UpdateAttack(currentTime);
        if (currentTime <= _phaseEndTime) return;
        switch (_phase)
        {
            case Phase.Starting:
                Enter(Phase.Resting, 0);
                break;
            case Phase.Resting:
                ReadyAttack();
                break;
            case Phase.Ready:
                Enter(Phase.Attacking, _attackDuration.PickRandom());
                EndReady();
                StartAttack();
                break;
            case Phase.Attacking or Phase.Broken:
                Enter(Phase.Resting, Root.GetState()._attackInterval.PickRandom() * _attackTryIntervalRatio);
                EndAttack();
                break;
        }
    }

    /// <summary>Told of every hit on its body part.</summary>
    public virtual void GetDamage(float damage, bool isWeakpoint)
    {
        if (!IsInReady || _attackType == Normal) return;
        _damageStackForCancel -= damage;
        if (_damageStackForCancel > 0) return;

        Battle._onEnemyAttackCanceled.Raise(InfoPoint, _cancelAndContinueAttack ? 0 : 1);
        if (!_cancelAndContinueAttack)
        {
            CancelAttackReadyPhase();
            return;
        }
        _attackType = Normal;
        Battle._onEnemyAttackReady.Raise(this, Normal, _realReadyDuration);
    }

    public bool CoinFlipPowerAttack()
    {
        int difficulty = Battle._isInTutorial ? 0 : GameData.Instance._difficult;
        return difficulty < _powerAttackRatio.Length && _powerAttackRatio[difficulty].ToCoinFlipping();
    }

    protected virtual void CancelAttackReadyPhase()
    {
        Audio.PlayOneShot("atkCancel");
        BattleEffects.Show(_fAttackCancelIndex, null, _aAttackCancel ?? Owner);
        Enter(Phase.Broken, _attackDuration.PickRandom());
        EndReady();
    }

    protected virtual void ReadyAttack()
    {
        _attackType = CoinFlipPowerAttack() ? Power : Normal;
        _damageStackForCancel = _attackCancelDamage;
        _realReadyDuration = _readyDuration * (_attackType == Power ? PowerReadyFactor : 1);
        // Counted from when the rest was due to end, not from the frame that saw it end, so that the attack is not
        // a frame late.
        (_phase, _phaseEndTime) = (Phase.Ready, _phaseEndTime + _realReadyDuration);
        Battle._onEnemyAttackReady.Raise(this, _attackType, _realReadyDuration);
        _outlineDump = _outline?._currentColor ?? EnemyOutline.None;
        _outline?.StartOutline(EnemyOutline.Warning);
        Audio.PlayOneShotSpawning(_readySound, Owner.Position);
    }

    protected virtual void EndReady()
    {
        Battle._onEnemyAttackReadyEnd.Raise(this);
        if (_outlineDump > EnemyOutline.Warning) _outline?.StartOutline(_outlineDump);
        else _outline?.StopOutline();
    }

    protected virtual void StartAttack()
    {
        _nextShotTime = 0;
        _onStartAttack.Raise(this);
    }

    protected virtual void UpdateAttack(float currentTime)
    {
        if (currentTime <= _nextShotTime) return;
        Attack();
        _nextShotTime = currentTime + _attackInterval.PickRandom();
    }

    protected virtual void Attack()
    {
        Audio.PlayOneShotSpawning(_fireSound, Owner.Position);
        _attackCount++;
    }

    protected virtual void EndAttack() => _onEndAttack.Raise(this);

    protected override void OnCreate() => _fAttackCancelIndex = BattleEffects.IndexOf(_fAttackCancel);

    protected override void DoOnEnable()
    {
        (_atkPartId, _attackCount, _sDelay) = (++atkPartId, 0, _startDelay.PickRandom());
        if (_startWithEnable) EnablePart();
    }

    protected override void DoOnDisable()
    {
        bool wasReady = IsInReady;
        _phase = Phase.Off;
        if (wasReady) EndReady();
        _onDestroy.Raise(this);
    }

    void Enter(Phase phase, float seconds) => (_phase, _phaseEndTime) = (phase, Clock.Now + seconds);
}
