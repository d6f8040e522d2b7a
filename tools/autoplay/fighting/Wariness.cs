using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Watches the warnings of attacks, heeds some of them, and says when to be behind cover.</summary>
sealed class Wariness(Skill skill, Random dice)
{
    /// <summary>How much likelier a warning is heeded by a player who is nearly dead.</summary>
    const float Fear = 1;
    /// <summary>How long after a heeded attack its shots are watched, and how long before they land to duck.</summary>
    const float WatchSeconds = 3, DodgeSeconds = 0.5f;
    const float RisingDelay = 0.25f;

    readonly Dictionary<EnemyAttackPart, bool> _isHeeded = [];
    EnemyBullet[] _shots = [];
    float _watchUntil, _hideUntil;

    public static float Wounds => 1 - GameState.Instance._currentHp.Value / GameState.Instance._fullHp;

    /// <summary>Takes in the field, once in each reaction time.</summary>
    public void Notice()
    {
        _shots = Scenes.FindAll<EnemyBullet>();
        foreach (var attack in _isHeeded.Keys.Where(IsOver).ToList()) _isHeeded.Remove(attack);
        foreach (var attack in Scenes.FindAll<EnemyAttackPart>().Where(IsAnnounced))
        {
            _isHeeded.TryAdd(attack, dice.NextSingle() < skill.Caution + Fear * Wounds);
        }

        static bool IsAnnounced(EnemyAttackPart attack) => attack.IsInReady && attack._damageMultiplier > 0;
        static bool IsOver(EnemyAttackPart attack) => !attack.IsRunning || !(attack.IsInReady || attack.IsInAttack);
    }

    /// <summary>Cover is no use against a power attack, which has to be shot down instead.</summary>
    public bool WantsCover(Vector3 eyes)
    {
        foreach (var (attack, isHeeded) in _isHeeded)
        {
            if (!isHeeded || !attack.IsRunning || !attack.IsInAttack || IsPowerful(attack._attackType)) continue;
            _watchUntil = Clock.Now + WatchSeconds;
            if (attack is EAP_Rush) _hideUntil = Clock.Now + RisingDelay;
        }
        if (Clock.Now < _watchUntil && _shots.Any(IsAboutToLand)) _hideUntil = Clock.Now + RisingDelay;
        return Clock.Now < _hideUntil;

        bool IsAboutToLand(EnemyBullet shot) => shot.IsRunning && shot.IsFlying && !IsPowerful(shot._type)
            && (shot is EnemyLaser || Vector3.Distance(shot.Owner.Position, eyes) < shot._speed * DodgeSeconds);
    }

    static bool IsPowerful(int attackType) => attackType == EnemyAttackPart.Power;
}
