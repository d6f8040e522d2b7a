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
}
