namespace ZirkPackage.Brasswick;

/// <summary>Beside a collider tagged "Enemy": passes a shot on to the part that the collider belongs to.</summary>
public sealed class EnemyHitArea : Component
{
    public required EnemyPart _enemyPart;
    public bool _isWeakPoint;

    public void GetDamage(Damage damage, Vector3 pos) => _enemyPart.GetDamage(damage, _isWeakPoint, pos);
}
