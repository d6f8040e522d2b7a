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
