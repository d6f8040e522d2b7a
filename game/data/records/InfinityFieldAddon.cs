namespace ZirkPackage.Brasswick;

/// <summary>A barrier or slowing field. It has two values that level up apart: index 0 is the main one.</summary>
[Serializable]
public struct InfinityFieldAddon
{
    public InfinityFieldAddOnType _type;
    [Count] public int _level;
    [Count] public int _subLevel;
    /// <summary>Its cell on the field.</summary>
    public ZirkVector2Int _pos;

    public readonly bool IsActived => _type != InfinityFieldAddOnType.None;

    readonly PrefInfinityFieldAddOnProp Row => Data.infinityAddOn.Row(_type);

    public readonly int Level(int valueIndex) => valueIndex == 0 ? _level : _subLevel;

    public void UpgradeLevel(int valueIndex)
    {
        if (valueIndex == 0) _level++;
        else _subLevel++;
    }

    public readonly float GetValue(int valueIndex) => ValueAt(valueIndex, Level(valueIndex));

    public readonly float GetNextValue(int valueIndex) => ValueAt(valueIndex, Level(valueIndex) + 1);

    /// <summary>What works in battle, where a slowing field takes the values of one level above its own.</summary>
    public readonly string ValueString(int valueIndex) =>
        Format(valueIndex, ValueAt(valueIndex, BattleLevel(valueIndex)));

    /// <summary>What would work in battle after one upgrade.</summary>
    public readonly string NextValueString(int valueIndex) =>
        Format(valueIndex, ValueAt(valueIndex, BattleLevel(valueIndex) + 1));

    public readonly Cost GetUpgradeCost(int valueIndex) =>
        valueIndex == 0 ? Row.GetUpgradeCost(_level) : Row.GetSubUpgradeCost(_subLevel);

    readonly int BattleLevel(int valueIndex) =>
        Level(valueIndex) + (_type == InfinityFieldAddOnType.SlowDown ? 1 : 0);

    readonly float ValueAt(int valueIndex, int level) => valueIndex == 0 ? Row.GetValue(level) : Row.GetSubValue(level);

    readonly string Format(int valueIndex, float value) =>
        string.Format(valueIndex == 0 ? Row._valueFormat : Row._subValueFormat, value);
}
