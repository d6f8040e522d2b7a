namespace ZirkPackage.Brasswick;

/// <summary>An upgrade card, in a slot or as a stack. <c>==</c> ignores the quantity; <c>Equals</c> does not.</summary>
[Serializable]
public struct InfinityUpgrade : IEquatable<InfinityUpgrade>
{
    public InfinityUpgradeSlotType _slotType;
    public GunPropType _propType;
    public UpgradeType _bonusType;
    /// <summary>From 0; screens show one more.</summary>
    [Count] public int _level;
    [Count] public int _quantity;

    public InfinityUpgrade(PrefInfinityUpgradeProp prop, int level) =>
        (_slotType, _propType, _bonusType, _level, _quantity) =
            (prop._slotType, prop._propType, prop._bonusType, level, 1);

    public InfinityUpgrade(InfinityUpgrade card, int level, int quantity = 1) =>
        this = card with { _level = level, _quantity = quantity };

    public InfinityUpgrade(InfinityUpgrade card) : this(card, card._level)
    {
    }

    /// <summary>False for an empty slot.</summary>
    public readonly bool isActived => _slotType != InfinityUpgradeSlotType.None;

    readonly (InfinityUpgradeSlotType, GunPropType, UpgradeType, int) Face =>
        (_slotType, _propType, _bonusType, _level);

    public static bool operator ==(InfinityUpgrade a, InfinityUpgrade b) => a.Face == b.Face;

    public static bool operator !=(InfinityUpgrade a, InfinityUpgrade b) => !(a == b);

    /// <summary>Both are cards with the same effect, whatever their levels. No list of slots holds two such.</summary>
    public readonly bool Rivals(InfinityUpgrade other) =>
        isActived && other.isActived && _propType == other._propType && _bonusType == other._bonusType;

    public readonly bool Equals(InfinityUpgrade other) => this == other && _quantity == other._quantity;

    public override readonly bool Equals(object? obj) => obj is InfinityUpgrade other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Face, _quantity);
}
