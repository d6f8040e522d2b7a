namespace ZirkPackage.Brasswick;

/// <summary>One kind of upgrade card. It is <c>==</c> to the cards of that kind, whatever their level.</summary>
public record struct PrefInfinityUpgradeProp
{
    public string? _id;
    public int _maxLevel;
    public InfinityUpgradeSlotType _slotType;
    public GunPropType _propType;
    public UpgradeType _bonusType;
    /// <summary>By the level as shown, from 1.</summary>
    public required Curve? _valueCurve;
    public string? _unitString;
    /// <summary>How often it is drawn.</summary>
    public float _weight;

    public readonly bool IsValide => _slotType != InfinityUpgradeSlotType.None;

    public static bool operator ==(PrefInfinityUpgradeProp row, InfinityUpgrade card) =>
        new InfinityUpgrade(row, card._level) == card;

    public static bool operator !=(PrefInfinityUpgradeProp row, InfinityUpgrade card) => !(row == card);

    public readonly float GetValue(int level) => _valueCurve?.Evaluate(Math.Min(_maxLevel, level + 1)) ?? 0;
}
