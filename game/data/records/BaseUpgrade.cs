namespace ZirkPackage.Brasswick;

/// <summary>The bought level of one permanent upgrade.</summary>
[Serializable]
public sealed class BaseUpgrade
{
    public BasePropType _type;
    [Count] public int _level;
    /// <summary>For <see cref="BasePropType.Gun"/>, the ids of the guns bought, separated by commas.</summary>
    public string? _stringArg;

    public BaseUpgrade(BasePropType type) => _type = type;

    public BaseUpgrade(BasePropType type, int level, string? strArg) =>
        (_type, _level, _stringArg) = (type, level, strArg);
}
