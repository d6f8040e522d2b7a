namespace ZirkPackage.Brasswick;

/// <summary>An attack that fires one projectile of a weapon for each shot.</summary>
public abstract class ShootingAttack : EnemyAttackPart
{
    /// <summary>The id of an <see cref="EnemyWeapon"/>.</summary>
    public required string _weapon;
    public SceneObject? _oFireFx;
    /// <summary>The muzzle, unless there are several. Its own object when left out.</summary>
    public SceneObject? _aFire;
    public SceneObject[] _aFires = [];

    protected override void Attack()
    {
        var muzzle = _aFires.Length > 0 ? _aFires[PickMuzzle()] : _aFire ?? Owner;
        var weapon = EnemyWeapon.dict[_weapon];
        var heading = Rotations.Look(PickDirection(muzzle));
        ShowFlash(muzzle);
        Utility.Spawn(
            EnemyPools.Effects, weapon.WeaponObj(_attackType), muzzle.Position, heading)?.Require<EnemyBullet>()
            .Init(Root._enemyID, muzzle, this, weapon, _attackMissRatio.PickRandom(), _attackType, ShotDamage);
        base.Attack();
    }

    protected virtual int PickMuzzle() => _aFires.Length.PickRand();

    protected virtual Vector3 PickDirection(SceneObject muzzle) =>
        Quarry.PickPoint(_attackMissRatio.PickRandom()) - muzzle.Position;

    protected virtual void ShowFlash(SceneObject muzzle) => BattleEffects.Show(BattleEffects.None, _oFireFx, muzzle);
}
