namespace ZirkPackage.Brasswick;

/// <summary>One gun of a campaign run: a blueprint, or built.</summary>
[Serializable]
public sealed class GunData
{
    public const int Blueprint = 0;
    public const int Built = 1;

    public string _id;
    [Mended("NumberRepair, as a built gun")] public int _state;
    public List<GunUpgrade> _upgrade = [];
    /// <summary>It came without paying coins, so it sells for next to nothing.</summary>
    public bool _isEasyProperty;

    public GunData(string id, bool isEasyProperty, int state) =>
        (_id, _isEasyProperty, _state) = (id, isEasyProperty, state);

    public bool IsBuilt => _state == Built;
}

/// <summary>The bought level of one property of a campaign gun.</summary>
[Serializable]
public struct GunUpgrade(string gunId, GunPropType type, int level = 0)
{
    public string _gunId = gunId;
    public GunPropType _type = type;
    [Count] public int _level = level;
}
