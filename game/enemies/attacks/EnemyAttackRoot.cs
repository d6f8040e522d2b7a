namespace ZirkPackage.Brasswick;

/// <summary>
/// Decides which of an enemy's attacks run, once in every attack interval, and keeps down the number of enemies that
/// attack at once: each needs a slot, either of its own kind's or of a pool that all share.
/// </summary>
public class EnemyAttackRoot : UpdatableBehaviour
{
    const float RetrySeconds = 1;
    const float WeightWindow = 1;

    /// <summary>The slots that are taken, by enemy id.</summary>
    public static readonly Dictionary<string, int> groupAtkCount = [];
    public static int shareAtkCount;

    public required EnemyRoot _root;
    /// <summary>Only the heaviest attacks still standing are chosen, so weights 1 or more apart make phases.</summary>
    public required AttackEntity[] _entity;
    public int _attackInSameTime = 1;
    public Range _startDelay;
    /// <summary>The chance that the start delay is not doubled.</summary>
    public float _enableRatio;
    /// <summary>The start delay begins at its first arrival; without one, at once.</summary>
    public EnemyMoveControl? _enemyMoveControl;
    /// <summary>Begins the start delay at once even with a move control.</summary>
    public bool _timeToAttackStart;

    /// <summary>Null until the start delay has begun.</summary>
    float? _nextUpdateTime;
    bool _isInGroupAtkFlag;

    static EnemyAttackRoot() => Statics.OnReset(ClearSlots);

    bool IsAttackOwed => Array.Exists(_entity, static entity => entity._part.OwesAttacks);

    /// <summary>For the start of a battle.</summary>
    public static void ClearSlots()
    {
        groupAtkCount.Clear();
        shareAtkCount = 0;
    }

    public void OnArrive() =>
        _nextUpdateTime ??= Clock.Now + _startDelay.PickRandom() * (_enableRatio.ToCoinFlipping() ? 1 : 2);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime > _nextUpdateTime)
            _nextUpdateTime =
                currentTime + (UpdateRoot() ? _root.GetState()._attackInterval.PickRandom() : RetrySeconds);
    }

    /// <summary>Stops the running attacks and starts others. False when none was started.</summary>
    public virtual bool UpdateRoot()
    {
        if (IsAttackOwed) return false;
        foreach (var entity in _entity) entity._part.DisablePart();

        int count = Math.Min(_entity.Length, _attackInSameTime);
        if (count < 1 || !TakeSlot()) return false;
        for (int started = 0; started < count; started++) GetRandTopSelect(WeightWindow)._part.EnablePart();
        return true;
    }

    public AttackEntity GetRandTopSelect(float window) => _entity.ElementAtOrDefault(
        Utility.GetRandTopSelect(
            Array.ConvertAll(_entity, entity => entity._part.IsAttackable() ? entity._weight : 0), window));

    public virtual void CheckAndReleaseGroupAtkCount(EnemyAttackPart part)
    {
        if (!IsAttackOwed) DecreaseGroupAtkCount();
    }

    public void DecreaseGroupAtkCount()
    {
        if (!_isInGroupAtkFlag) return;
        _isInGroupAtkFlag = false;
        var state = _root.GetState();
        if (state._groupAtkAtSameTime < 0) shareAtkCount--;
        else if (groupAtkCount.TryGetValue(state._enemyId, out int taken)) groupAtkCount[state._enemyId] = taken - 1;
    }

    public void OnPartDestroy(EnemyAttackPart part)
    {
        if (Owner.IsActiveInWorld) UpdateRoot();
    }

    public void OnPartStartAttack(EnemyAttackPart part) => UpdateRoot();

    public void OnPartEndAttack(EnemyAttackPart part) => UpdateRoot();

    public void OnAttackPartsDestroy(EnemyAttackPart parts) => UpdateRoot();

    protected override void DoOnEnable()
    {
        _nextUpdateTime = null;
        foreach (var entity in _entity)
        {
            entity._part.Init(_root);
            entity._part._onDestroy.Listener += OnPartDestroy;
            entity._part._onEndAttack.Listener += CheckAndReleaseGroupAtkCount;
        }
        _enemyMoveControl?._onArrive.Listener += OnArrive;
        if (_enemyMoveControl is null || _timeToAttackStart) OnArrive();
    }

    protected override void DoOnDisable()
    {
        foreach (var entity in _entity)
        {
            entity._part._onDestroy.Listener -= OnPartDestroy;
            entity._part._onEndAttack.Listener -= CheckAndReleaseGroupAtkCount;
        }
        _enemyMoveControl?._onArrive.Listener -= OnArrive;
        DecreaseGroupAtkCount();
    }

    /// <summary>A limit of 0 needs no slot, and a negative one means the shared pool.</summary>
    bool TakeSlot()
    {
        var state = _root.GetState();
        int limit = state._groupAtkAtSameTime;
        if (_isInGroupAtkFlag || limit == 0) return true;

        int taken = limit < 0 ? shareAtkCount : groupAtkCount.GetValueOrDefault(state._enemyId);
        if (taken >= (limit < 0 ? GameState.Instance._shareAtkFullCount : limit)) return false;
        if (limit < 0) shareAtkCount++;
        else groupAtkCount[state._enemyId] = taken + 1;
        return _isInGroupAtkFlag = true;
    }

    public struct AttackEntity
    {
        public required float _weight;
        public required EnemyAttackPart _part;
    }
}
