namespace ZirkPackage.Brasswick;

/// <summary>A gun owned in the endless mode. Copies share the slot list, so a card put into one is saved.</summary>
[Serializable]
public struct InfinityGunData(string gunId, int buyType)
{
    public const int Ordinary = 0;
    public const int FromCalendar = 1;
    public const int FromPackage = 2;

    public string _gunId = gunId;
    [AnyValue] public int _buyType = buyType;
    /// <summary>One entry for each unlocked slot; an empty slot holds the default card.</summary>
    public List<InfinityUpgrade> _upgrade = [];

    /// <summary>False for the empty record that a failed lookup gives.</summary>
    public readonly bool IsValidate => !string.IsNullOrEmpty(_gunId) && _upgrade is not null;
}
