using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What a player knows of the guns: which of them does the most against a mark. It knows what the help pages, the
/// guns' stat panels and the stage report say, what it remembers of its guns, and guesses the rest from the numbers
/// that rise from its hits.
/// </summary>
static class Arsenal
{
    /// <summary>Of a shotgun's pellets, the share that counts against one machine.</summary>
    const float CountedPellets = 0.1f;
    /// <summary>Rockets and slow, heavy shots are wasted on what has little health left.</summary>
    const float LeastUsefulShare = 0.15f;
    /// <summary>
    /// The share of a hit that armour is believed to let through to the wrong rounds: the pages say that it shrugs them
    /// off, and the numbers that it marks are small.
    /// </summary>
    const float BelievedRefusedShare = 0.25f;
    /// <summary>How much more a glowing weak point is believed to take: "far more damage", the tips say.</summary>
    const float BelievedWeakPointBonus = 2;

    /// <summary>Useful damage a second, against a mark at the distance that it is judged to be.</summary>
    public static float Worth(GunState gun, Mark mark, float distance, GunMemory memory, Foes foes, BattleFrame frame)
    {
        if (!memory.BelievesReady(gun)) return 0;
        float share = RangeShare(gun, distance, frame.IsEndless) * ArmourShare(gun, mark);
        share *= PelletShare(gun);
        if (mark.Body is { } body && share > 0 && foes.HealthLeft(body, frame.LastHit) is { } left)
        {
            share *= Maths.Clamp(left / (gun._damage * share), LeastUsefulShare, 1);
        }
        return gun.GetDps() * share;
    }

    public static float PelletShare(GunState gun) => gun._type == GunType.Shotgun ? CountedPellets : 1;

    public static float ArmourShare(GunState gun, Mark mark) => mark.Body switch
    {
        null => 1,
        var body when IsTaughtToPierce(gun._bulletType, body.Armour) => 1,
        var body => body.IsWeakPoint ? 1 / BelievedWeakPointBonus : BelievedRefusedShare,
    };

    /// <summary>The worth, against some armour, of rounds of a kind: whole where they pierce it.</summary>
    public static float ArmourShare(BulletType bullet, EnemyType armour) =>
        IsTaughtToPierce(bullet, armour) ? 1 : BelievedRefusedShare;

    /// <summary>Range is on each gun's stat panel: full damage out to the first figure, none beyond the second.</summary>
    public static float RangeShare(GunState gun, float distance, bool isEndless) => isEndless
        ? (distance < gun._effectEndRange ? 1 : 0)
        : Maths.InverseLerp(gun._effectEndRange, gun._effectRange, distance);

    /// <summary>What the help pages say that each kind of armour takes; a gun's panel names its rounds.</summary>
    static bool IsTaughtToPierce(BulletType bullet, EnemyType armour) => armour switch
    {
        EnemyType.LightArmor => true,
        EnemyType.HeavyArmor => bullet is BulletType.LargeCaliber or BulletType.Sniper or BulletType.Rocket,
        EnemyType.Shield => bullet is BulletType.Battery or BulletType.Sniper or BulletType.Rocket,
        EnemyType.Titan => bullet is BulletType.Sniper or BulletType.Rocket,
        _ => false,
    };
}
