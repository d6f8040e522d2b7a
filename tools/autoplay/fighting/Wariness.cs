using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Watches the warnings of attacks that the screen shows, heeds some of them, and says when to be behind cover. A
/// warning's dial stands over its attacker, or at the border towards one out of view, and the shots come when it ends.
/// </summary>
sealed class Wariness(Skill skill, Random dice)
{
    /// <summary>How much likelier a warning is heeded by a player who is nearly dead.</summary>
    const float Fear = 1;
    /// <summary>How long after a heeded warning ends its shots are watched, and how long before they land to duck.</summary>
    const float WatchSeconds = 3, DodgeSeconds = 0.5f;
    const float RisingDelay = 0.25f;

    readonly Dictionary<EnemyAttackPart, Heed> _warnings = [];
    EnemyBullet[] _shots = [];
    BattleView.Warning[] _shown = [];
    float _watchUntil, _hideUntil;

    /// <summary>The share of the health gauge that was empty when last noticed.</summary>
    public float Wounds { get; private set; }

    /// <summary>The attacks whose warnings showed a power attack, when last noticed.</summary>
    public IReadOnlySet<EnemyAttackPart> PowerAttackers { get; private set; } = new HashSet<EnemyAttackPart>();

    /// <summary>The warnings of heeded power attacks whose attackers are out of view, and so at the border.</summary>
    public IEnumerable<BattleView.Warning> PowerAttacksOutOfView => _shown.Where(warning => warning.IsPower
        && _warnings.GetValueOrDefault(warning.Attacker)?.IsHeeded == true
        && !BattleView.IsInView(warning.Attacker.InfoPoint));

    /// <summary>Takes in the field, once in each reaction time.</summary>
    public void Notice()
    {
        (_shots, _shown, Wounds) = (BattleView.Shots, [.. BattleView.Warnings], 1 - BattleView.HealthShare);
        PowerAttackers = _shown.Where(warning => warning.IsPower).Select(warning => warning.Attacker).ToHashSet();
        var shown = _shown.DistinctBy(warning => warning.Attacker).ToDictionary(warning => warning.Attacker);
        foreach (var (attacker, heed) in _warnings.Where(each => !shown.ContainsKey(each.Key)).ToList())
        {
            _warnings.Remove(attacker);
            if (!heed.IsHeeded || heed.IsPower) continue;
            _watchUntil = Clock.Now + WatchSeconds;
            // A machine that charges is seen to come on as its warning ends.
            if (attacker is EAP_Rush) _hideUntil = Clock.Now + RisingDelay;
        }
        foreach (var (attacker, warning) in shown)
        {
            if (_warnings.TryGetValue(attacker, out var heed)) heed.IsPower = warning.IsPower;
            else _warnings[attacker] = new(dice.NextSingle() < skill.Caution + Fear * Wounds, warning.IsPower);
        }
    }

    /// <summary>Cover is no use against a power attack, which has to be shot down instead.</summary>
    public bool WantsCover(Vector3 eyes)
    {
        if (Clock.Now < _watchUntil && _shots.Any(IsAboutToLand)) _hideUntil = Clock.Now + RisingDelay;
        return Clock.Now < _hideUntil;

        bool IsAboutToLand(EnemyBullet shot) => shot.IsRunning && shot.IsFlying && !IsPowerful(shot._type)
            && (shot is EnemyLaser || Vector3.Distance(shot.Owner.Position, eyes) < shot._speed * DodgeSeconds);
    }

    static bool IsPowerful(int attackType) => attackType == EnemyAttackPart.Power;

    sealed class Heed(bool isHeeded, bool isPower)
    {
        public bool IsHeeded { get; } = isHeeded;

        /// <summary>A power attack that is shot at enough turns into a plain one, and its dial says so.</summary>
        public bool IsPower { get; set; } = isPower;
    }
}
