/*
 * Gathers one shared helper object per subject, and computes player and enemy figures that draw on
 * several sources. The properties store nothing: they are worked out on each read from the tuning,
 * the upgrade levels or the run's steps, so a purchase shows at once. The saved state and the
 * tuning must therefore be in place before they are read.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Every derived question about the saved state, the tuning and the tables, in groups by subject.</summary>
public static class Data
{
    public static readonly RefBoostType boostType = new();
    public static readonly RefBulletType bulletType = new();
    public static readonly RefGunType gunType = new();
    public static readonly RefGunPropType gunProp = new();
    public static readonly RefBasePropType baseProp = new();
    public static readonly RefDifficult difficult = new();
    public static readonly RefEnemy enemy = new();
    public static readonly RefGun gun = new();
    public static readonly RefArea area = new();
    public static readonly RefPlayerPos playerPos = new();
    public static readonly RefTutorial tuto = new();
    public static readonly RefInfinityGun infinityGun = new();
    public static readonly RefInfinityBot infinityBot = new();
    public static readonly RefInfinityUpgrade infinityUpgrade = new();
    public static readonly RefInfinityAddOn infinityAddOn = new();
    public static readonly RefCredit credit = new();

    /// <summary>
    /// Field initializers run before this body, so area already exists when its Reset is bound.
    /// </summary>
    static Data() => Statics.OnReset(area.Reset);

    public static int MaxLife => Tuning._defaultLife + (int)baseProp.GetPropValue(BasePropType.Life);

    public static float MaxHp => Tuning._defaultHp + baseProp.GetPropValue(BasePropType.HealthPoint);

    /// <summary>
    /// Dividing shortens the wait: a bonus of 0.25 turns an interval of 10 into 8.
    /// </summary>
    public static float HpSpawnInterval => Tuning._defaultHpSpawnInterval / baseProp.Factor(BasePropType.HealthItem);

    /// <summary>
    /// A fraction, not a factor: 0.1 per step gives 0.3 after 3 steps, and RefEnemy then multiplies
    /// health by 1.3.
    /// </summary>
    public static float EnemyHpUpgradeValue => Tuning._enemyHpUpgradePercent * GameData.Instance._enemyHpUpgradeStep;

    public static float EnemyAtkUpgradeValue => Tuning._enemyAtkUpgradePercent * GameData.Instance._enemyAtkUpgradeStep;

    /// <summary>The share of a power attack that gets through cover.</summary>
    public static float PowerAttackBlockRatio => 1 - baseProp.GetPropValue(BasePropType.BlockPowerAttack);

    static PrefBrasswick Tuning => PrefBrasswick.Instance;

    /// <summary>Whether a hit does its full damage to that armour in the current battle.</summary>
    public static bool IsAcceptableDamage(BulletType bullet, EnemyType enemy) =>
        GameState.Instance._boostState._piercing || Pierces(bullet, enemy);

    /// <summary>
    /// Battery and LargeCaliber mirror each other: Battery pierces Shield but not HeavyArmor,
    /// LargeCaliber pierces HeavyArmor but not Shield. An armour without an arm of its own gives
    /// false for every bullet.
    /// </summary>
    internal static bool Pierces(BulletType bullet, EnemyType armour) => armour switch
    {
        EnemyType.LightArmor => true,
        EnemyType.HeavyArmor => bullet is not (BulletType.Normal or BulletType.Shotgun or BulletType.Battery),
        EnemyType.Shield => bullet is not (BulletType.Normal or BulletType.Shotgun or BulletType.LargeCaliber),
        EnemyType.Titan => bullet is BulletType.Sniper or BulletType.Rocket,
        _ => false,
    };
}
