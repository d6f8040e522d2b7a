/*
 * Writes tab-separated tables of the guns to the log, one line a gun, through Report, and
 * simulates the heat of a single gun. Two methods change the table itself: AssingPropID, which
 * Init runs for each gun, and KnockbackReduce.
 */
namespace ZirkPackage.Brasswick;

// Aids for whoever tunes the table. The reports cover the endless stats and go to the log.
public sealed partial class Gun
{
    const float KnockbackReduction = 0.25f;
    const float ScoreScale = 10000;
    const float SimulatedCoolingSpeed = 5;
    const int SimulatedMagazines = 1000;

    public static void ReportState() => Report(ByScore(), (gun, stat) =>
        $"{gun.id}\t{stat._damage}\t{stat._knockback}\t{stat._fullHeat}\t{stat._magazine}\t{stat._effectRange}"
        + $"\t{stat._fireInterval}\t{stat._reloadInterval}\t{stat._heatPerFire}\n");

    public static void ReportInfinityGunScore2() => Report(ByScore(), (gun, stat) => $"{gun.id}\t\t{Score(stat)}\n");

    public static void ReportDps() => Report(list, (gun, stat) =>
    {
        // Counts an interval after each shot, the last included, unlike ShownDps: 10 shots of 10
        // damage at 0.1 s with a 1 s reload give 100 / 2 = 50.
        float cycle = stat._fireInterval * stat._magazine + stat._reloadInterval;
        return $"{gun.id}\t{stat._damage * stat._magazine / cycle:0.000}\n";
    });

    public void AssingPropID()
    {
        foreach (var prop in _stat._upgradeProp.Concat(_infinityStat._upgradeProp)) prop._gunId = id;
    }

    /// <summary>
    /// Changes the loaded stat in place, so calls compound: two leave a sixteenth.
    /// </summary>
    public void KnockbackReduce() => _infinityStat._knockback *= KnockbackReduction;

    /// <summary>Logs how long the gun can fire without a break before it overheats, if it ever does.</summary>
    public void ReportHeatTime()
    {
        var stat = _infinityStat;
        float heat = 0, time = 0;
        // Gives up without a log line when the heat has not reached the limit after this many
        // magazines.
        for (int shots = 1; shots <= SimulatedMagazines * stat._magazine; shots++)
        {
            heat += stat._heatPerFire;
            if (heat >= stat._fullHeat)
            {
                Log.Info($"{id}\tfire\t{shots}\tdamage\t{shots * stat._damage}\ttime\t{time}");
                return;
            }
            // The last shot of a magazine is followed by the reload, which cools for longer. With
            // 10 heat a shot, a limit of 25 and 0.1 s between shots, heat goes 10, 19.5, 29: the
            // third shot overheats at 0.2 s.
            float pause = shots % stat._magazine == 0 ? stat._reloadInterval : stat._fireInterval;
            heat = Math.Max(0, heat - SimulatedCoolingSpeed * pause);
            time += pause;
        }
    }

    /// <summary>
    /// Grows with range, damage, knockback, magazine and heat limit, and falls with the intervals
    /// and the heat per shot. A gun without heat per shot divides by zero, which in floats gives
    /// infinity and sorts it last.
    /// </summary>
    static float Score(GunCoreStat stat) =>
        stat._effectRange * (stat._fullHeat * (stat._damage * stat._knockback) * stat._magazine)
        / (stat._fireInterval * stat._reloadInterval * stat._heatPerFire) / ScoreScale;

    static IEnumerable<Gun> ByScore() => list.OrderBy(gun => Score(gun._infinityStat));

    static void Report(IEnumerable<Gun> guns, Func<Gun, GunCoreStat, string> line) =>
        Log.Info(string.Concat(guns.Select(gun => line(gun, gun._infinityStat))));
}
