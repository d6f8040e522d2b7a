using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What a player remembers of its guns: what the HUD showed of each while it was in hand, and what the gun switch
/// showed of them all when it was last open. A gun that nothing has shown yet is believed ready, as each starts loaded.
/// </summary>
sealed class GunMemory
{
    /// <summary>
    /// A gun seen red on the switch is believed cool again after this long, since nothing shows its heat while it is
    /// put away.
    /// </summary>
    const float BelievedCoolingSeconds = 3;

    readonly Dictionary<string, Sight> _seen = [];
    /// <summary>The HUD shows the reserve of the rounds that the gun in hand takes.</summary>
    readonly Dictionary<BulletType, int> _reserves = [];

    /// <summary>The rounds in a gun, and whether it was overheated, when it was last seen.</summary>
    readonly record struct Sight(int Rounds, bool IsOverheated, float At);

    /// <summary>What the HUD shows of the gun in hand: the rounds in it and in reserve, and its heat gauge.</summary>
    public void SeeInHand(BattleFrame frame)
    {
        var gun = frame.Gun;
        _seen[gun._id] = new(gun.remainBullet.Value, gun._isCoolingState, frame.At);
        _reserves[gun._bulletType] = frame.Reserve;
    }

    /// <summary>
    /// What the open gun switch shows of each gun: the count of its rounds, and a red picture if overheated.
    /// </summary>
    public void SeeRack(IEnumerable<RackCell> cells)
    {
        foreach (var cell in cells) _seen[cell.Id] = new(cell.Rounds, cell.IsOverheated, Clock.Now);
    }

    /// <summary>
    /// Whether it was last seen with rounds to fire and not overheated, or long enough ago for the heat to be gone.
    /// </summary>
    public bool BelievesReady(GunState gun)
    {
        if (!_seen.TryGetValue(gun._id, out var sight)) return true;
        if (sight.IsOverheated && Clock.Now < sight.At + BelievedCoolingSeconds) return false;
        return gun._hasInfinityBullet || sight.Rounds > 0 || _reserves.GetValueOrDefault(gun._bulletType, 1) > 0;
    }
}
