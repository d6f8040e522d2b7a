using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Watches the warnings of attacks that the screen shows, heeds some of them, and says when to be behind cover. A
/// warning's dial stands over its attacker, or at the border towards one out of view, and the attack comes when it
/// ends: shots, or the machine itself. What is coming is judged by how fast it grows on the screen, which tells how
/// soon it lands without telling how far it is.
/// </summary>
sealed class Wariness(Skill skill, Random dice)
{
    /// <summary>How much likelier a warning is heeded by a player who is nearly dead.</summary>
    const float Fear = 1;
    /// <summary>How long after a heeded warning ends its attack is watched, and how long before it lands to duck.</summary>
    const float WatchSeconds = 3, DodgeSeconds = 0.5f;
    const float RisingDelay = 0.25f;

    readonly Dictionary<EnemyAttackPart, Heed> _warnings = [];
    /// <summary>How far from the eyes each shot and each body in sight was in the last frame.</summary>
    Dictionary<object, float> _lastDistances = [];
    float _lastAt;
    Warning[] _shown = [];
    float _watchUntil, _hideUntil;

    /// <summary>The share of the health gauge that was empty when last noticed.</summary>
    public float Wounds { get; private set; }

    /// <summary>The attacks whose warnings showed a power attack, when last noticed.</summary>
    public IReadOnlySet<EnemyAttackPart> PowerAttackers { get; private set; } = new HashSet<EnemyAttackPart>();

    /// <summary>The warnings of heeded power attacks whose dials sit at the border, towards attackers out of view.</summary>
    public IEnumerable<Warning> PowerAttacksOutOfView => _shown.Where(warning => warning.IsPower
        && warning.IsAtBorder && _warnings.GetValueOrDefault(warning.Attacker)?.IsHeeded == true);

    /// <summary>Takes in the field, once in each reaction time.</summary>
    public void Notice(BattleFrame frame)
    {
        (_shown, Wounds) = ([.. frame.Warnings], 1 - frame.HealthShare);
        PowerAttackers = _shown.Where(warning => warning.IsPower).Select(warning => warning.Attacker).ToHashSet();
        var shown = _shown.DistinctBy(warning => warning.Attacker).ToDictionary(warning => warning.Attacker);
        foreach (var (attacker, heed) in _warnings.Where(each => !shown.ContainsKey(each.Key)).ToList())
        {
            _warnings.Remove(attacker);
            if (heed.IsHeeded && !heed.IsPower) _watchUntil = frame.At + WatchSeconds;
        }
        foreach (var (attacker, warning) in shown)
        {
            if (_warnings.TryGetValue(attacker, out var heed)) heed.IsPower = warning.IsPower;
            else _warnings[attacker] = new(dice.NextSingle() < skill.Caution + Fear * Wounds, warning.IsPower);
        }
    }

    /// <summary>
    /// Looks at each frame for what comes at the eyes: a shot, or a machine that throws itself at the player. Cover is
    /// no use against a power attack, which has to be shot down instead.
    /// </summary>
    public bool WantsCover(BattleFrame frame)
    {
        var distances = new Dictionary<object, float>();
        foreach (var shot in frame.Shots.Where(shot => !shot.IsPower))
        {
            float distance = distances[shot.Thing] = Vector3.Distance(shot.Place, frame.Eyes);
            if (frame.At < _watchUntil && (shot.IsBeam || IsAboutToLand(shot.Thing, distance))) Hide(frame);
        }
        foreach (var mark in frame.Marks.Where(mark => mark.Body is not null).DistinctBy(mark => mark.Body!.Enemy))
        {
            float distance = distances[mark.Body!.Enemy] = Vector3.Distance(mark.Point, frame.Eyes);
            if (frame.At < _watchUntil && IsAboutToLand(mark.Body.Enemy, distance)) Hide(frame);
        }
        (_lastDistances, _lastAt) = (distances, frame.At);
        return frame.At < _hideUntil;

        // The time to land is the share by which it grew on the screen since the last frame, against the time between.
        bool IsAboutToLand(object thing, float distance) => frame.At > _lastAt
            && _lastDistances.TryGetValue(thing, out float before) && before > distance
            && distance / (before - distance) * (frame.At - _lastAt) < DodgeSeconds;
    }

    void Hide(BattleFrame frame) => _hideUntil = frame.At + RisingDelay;

    sealed class Heed(bool isHeeded, bool isPower)
    {
        public bool IsHeeded { get; } = isHeeded;

        /// <summary>A power attack that is shot at enough turns into a plain one, and its dial says so.</summary>
        public bool IsPower { get; set; } = isPower;
    }
}
