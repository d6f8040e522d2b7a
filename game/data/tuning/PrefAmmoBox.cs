namespace ZirkPackage.Brasswick;

/// <summary>The ammunition of one kind that each battle starts with, by the supply level bought.</summary>
public struct PrefAmmoBox
{
    public BulletType _type;
    public int _maxLevel;
    public required int[] _supplyBullet;
    /// <summary>By the level held.</summary>
    public required Cost[] _upgradeCost;

    public readonly Sprite? Icon => Data.bulletType.IconBox(_type);

    public readonly Sprite? IconType => Data.bulletType.Icon(_type);

    public readonly string Name => Data.bulletType.Name(_type);

    /// <summary>With the player's permanent bonus.</summary>
    public readonly int RoundsAt(int level) => WithBonus(Levels.ValueAt(_supplyBullet, level));

    public readonly int RoundsAddedAfter(int level) => WithBonus(_supplyBullet[level + 1] - _supplyBullet[level]);

    static int WithBonus(int rounds) => Maths.Round(rounds * Data.baseProp.Factor(BasePropType.BulletSupply));
}
