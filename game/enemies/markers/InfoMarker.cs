namespace ZirkPackage.Brasswick;

/// <summary>A pooled sign in the world that follows a target, and goes when the target does.</summary>
public abstract class InfoMarker : UpdatableBehaviour
{
    SceneObject? _target;
    Vector3 _offset;
    EnemyRoot? _enemy;
    int _enemyID;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (_target is null) return;
        Owner.Position = _target.Position + _offset;
        // The pool may have handed the same object out as another enemy since the last frame.
        if (!_target.IsActiveInWorld || _enemy is not null && _enemy._enemyID != _enemyID) PutAway();
    }

    protected void Follow(SceneObject target) => _target = target;

    protected void Follow(EnemyRoot enemy) =>
        (_target, _offset, _enemy, _enemyID) = (enemy.Owner, enemy._infoOffset, enemy, enemy._enemyID);

    protected void PutAway() => Utility.Despawn(EnemyPools.Markers, Owner);
}

/// <summary>Shows which ammunition an enemy carries.</summary>
public sealed class InfoItemBullet : InfoMarker
{
    public required SpriteView _sprItem;

    public void Init(EnemyRoot target, BulletType type)
    {
        Follow(target);
        _sprItem.Sprite = Data.bulletType.Icon(type);
    }
}

/// <summary>Shows that an enemy carries health.</summary>
public sealed class InfoItemHp : InfoMarker
{
    public void Init(EnemyRoot target) => Follow(target);
}

/// <summary>Points out a rocket.</summary>
public sealed class InfoRocket : InfoMarker
{
    public void Init(SceneObject target) => Follow(target);
}

/// <summary>A gauge that shrinks until an attack comes.</summary>
public sealed class InfoReadyAttack : InfoMarker
{
    public required SpriteView _timeGauge;
    /// <summary>Its size at the end, and at the start.</summary>
    public required Range _timeSize;

    float _startTime, _duration;

    public void Init(SceneObject target, float duration)
    {
        Follow(target);
        (_startTime, _duration) = (Clock.Now, duration);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        base.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime);
        float left = 1 - (currentTime - _startTime) / _duration;
        _timeGauge.Size = new Vector2(_timeSize.Lerp(left));
        if (left < 0) PutAway();
    }
}
