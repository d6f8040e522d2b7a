using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>What a player knows of the guns: which of them does the most against a mark.</summary>
static class Arsenal
{
    /// <summary>Of a shotgun's pellets, the share that counts against one machine.</summary>
    const float CountedPellets = 0.1f;
    /// <summary>Rockets and slow, heavy shots are wasted on what has little health left.</summary>
    const float LeastUsefulShare = 0.15f;

    static GameState Battle => GameState.Instance;

    /// <summary>The player's own: in the endless mode the battle also holds the bots'.</summary>
    public static IEnumerable<GunState> Guns => Battle._gunStates.Values.Where(gun =>
        Battle._currentGameMode != GameMode.Infinity || InfinityGameData.Instance._playerStats._gun.Contains(gun._id));

    /// <summary>Useful damage a second.</summary>
    public static float Worth(GunState gun, Mark mark, Vector3 eyes)
    {
        if (!CanFire(gun)) return 0;
        float share = RangeShare(gun, Vector3.Distance(eyes, mark.Point)) * ArmourShare(gun, mark);
        share *= PelletShare(gun);
        if (mark.Part?.FindRootPart() is { } enemy && share > 0)
        {
            share *= Maths.Clamp(enemy._fullHp / (gun._damage * share), LeastUsefulShare, 1);
        }
        return gun.GetDps() * share;
    }

    public static float PelletShare(GunState gun) => gun._type == GunType.Shotgun ? CountedPellets : 1;

    public static float ArmourShare(GunState gun, Mark mark) => mark.Area switch
    {
        null => 1,
        var area when Data.IsAcceptableDamage(gun._bulletType, area._enemyPart._type) => 1,
        var area => area._isWeakPoint
            ? 1 / PrefBrasswick.Instance._weakPointDmgBonus
            : PrefBrasswick.Instance._bulletNoEffectDmg,
    };

    public static float RangeShare(GunState gun, float distance) => Battle._currentGameMode == GameMode.Infinity
        ? (distance < gun._effectEndRange ? 1 : 0)
        : Maths.InverseLerp(gun._effectEndRange, gun._effectRange, distance);

    static bool CanFire(GunState gun) => !gun._isCoolingState
        && (gun._hasInfinityBullet || gun.remainBullet.Value + Battle._ammo.GetValue(gun._bulletType) > 0);
}
