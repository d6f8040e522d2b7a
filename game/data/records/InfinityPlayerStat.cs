/*
 * Keeps the player's progress, arms, card slots and stand for the endless mode, where battles add
 * experience through AddExp and InfinityGameData calls Init after a load, before it checks the
 * guns held and the index that CurrentGun reads.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The player as a gunner of the endless mode.</summary>
[Serializable]
public sealed class InfinityPlayerStat : IGunner
{
    [Count] public int _level;
    /// <summary>Toward the next level.</summary>
    [Count] public long _exp;
    [Mended("InfinityGameData's repair of the arms")] public int _recentUsedGunIndex;
    public List<string> _gun = [Gun.StarterId];
    public List<InfinityUpgrade> _upgrade = [];
    public List<InfinityUpgrade> _eliteUpgrade = [];
    [NonSerialized, RunTime] public GunState? _willEquipGun;
    [Mended("NumberRepair, with the gunner's fresh stand")] public int _posIndex;

    public string CurrentGun => _gun[_recentUsedGunIndex];

    List<string> IGunner.Guns => _gun;

    int IGunner.Stand { get => _posIndex; set => _posIndex = value; }

    public List<InfinityUpgrade>? GetUpgradeList(InfinityUpgPlayerSlotType type) => type switch
    {
        InfinityUpgPlayerSlotType.GunManagemenst => _upgrade,
        InfinityUpgPlayerSlotType.Elite => _eliteUpgrade,
        _ => null,
    };

    /// <summary>True when at least one level was gained. The curve is read at the level to reach.</summary>
    public bool AddExp(int exp, Curve expForLevelupCurve, out int level)
    {
        int before = _level;
        _exp += exp;
        // One gain can pass several levels: at level 3 with 170 points, if level 4 needs 100 and
        // level 5 needs 90, it ends at level 4 with 70 left. The loop stops only where the curve
        // asks for more than remains.
        while (expForLevelupCurve.Evaluate(_level + 1) is var needed && needed <= _exp)
        {
            _level++;
            // The cast drops a fraction, so a need of 100.5 takes 100.
            _exp -= (long)needed;
        }
        level = _level;
        return level > before;
    }

    internal void Init()
    {
        _upgrade ??= [];
        _eliteUpgrade ??= [];
        if (_gun is not { Count: > 0 }) _gun = [Gun.StarterId];
    }
}
