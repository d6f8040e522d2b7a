/*
 * Keeps one bot's arms, card slots and stand between battles; after a load InfinityGameData first
 * calls Init to fill in missing lists, then parts shared stands, and last drops guns the bot may
 * not hold and resets an index past the list.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One of the two gun bots of the endless mode.</summary>
[Serializable]
public sealed class InfinityBotStat : IGunner
{
    /// <summary>It has been bought, and fights.</summary>
    public bool _isActive;
    [Mended("InfinityGameData's repair of the arms")] public int _recentUsedGunIndex;
    public List<string> _gun = [];
    public List<InfinityUpgrade> _upgrade = [];
    public List<InfinityUpgrade> _eliteUpgrade = [];
    public List<InfinityUpgrade> _autoAimUpgrade = [];
    /// <summary>Metres; set from its cards when a battle is prepared.</summary>
    [Measure] public float _autoAimDist;
    [NonSerialized, RunTime] public GunState? _willEquipGun;
    [Mended("NumberRepair, with the gunner's fresh stand")] public int _posIndex;

    public InfinityBotStat(bool isActive) => _isActive = isActive;

    /// <summary>
    /// Needs at least one gun in the list: the arms repair can leave a bot with none and the index
    /// at 0, where this throws.
    /// </summary>
    public string CurrentGun => _gun[_recentUsedGunIndex];

    List<string> IGunner.Guns => _gun;

    int IGunner.Stand { get => _posIndex; set => _posIndex = value; }

    public List<InfinityUpgrade>? GetUpgradeList(InfinityUpgPlayerSlotType type) => type switch
    {
        InfinityUpgPlayerSlotType.GunManagemenst => _upgrade,
        InfinityUpgPlayerSlotType.Elite => _eliteUpgrade,
        InfinityUpgPlayerSlotType.AutoAim => _autoAimUpgrade,
        _ => null,
    };

    internal void Init()
    {
        // Must be non-null before the arms repair removes ids from it; unlike the player's, an
        // empty list stays empty.
        _gun ??= [];
        _upgrade ??= [];
        _eliteUpgrade ??= [];
        _autoAimUpgrade ??= [];
    }
}
