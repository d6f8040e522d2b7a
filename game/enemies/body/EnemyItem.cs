/*
 * Carries ammunition, health or both; with NoType and no health it counts as empty, which Zero
 * builds.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The drop that an enemy carries.</summary>
public struct EnemyItem
{
    public BulletType _rewardBulletType;
    public bool _rewardHealth;

    public static EnemyItem Zero => new() { _rewardBulletType = BulletType.NoType };

    public readonly bool IsEmpty => _rewardBulletType == BulletType.NoType && !_rewardHealth;
}
