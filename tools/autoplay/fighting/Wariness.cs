using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Watches the warnings of attacks, heeds some of them, and says when to be behind cover.</summary>
sealed class Wariness(Skill skill, Random dice)
{
    /// <summary>How much likelier a warning is heeded by a player who is nearly dead.</summary>
    const float Fear = 0.5f;
    const float ShotFlightSeconds = 0.7f;
    const float RocketDodgeMetres = 6;

    readonly Dictionary<EnemyAttackPart, bool> _isHeeded = [];
    float _hideUntil;

    /// <summary>Takes in the field, once in each reaction time.</summary>
    public void Notice()
    {
        foreach (var attack in _isHeeded.Keys.Where(IsOver).ToList()) _isHeeded.Remove(attack);
        foreach (var attack in Scenes.FindAll<EnemyAttackPart>()
            .Where(attack => attack.IsInReady && attack._damageMultiplier > 0))
        {
            _isHeeded.TryAdd(attack, dice.NextSingle() < skill.Caution + Fear * Wounds);
        }

        static bool IsOver(EnemyAttackPart attack) => !attack.IsRunning || !(attack.IsInReady || attack.IsInAttack);
    }

    public bool WantsCover(Player player, Mark? mark)
    {
        foreach (var (attack, isHeeded) in _isHeeded)
        {
            if (isHeeded && attack.IsRunning && attack.IsInAttack) _hideUntil = Clock.Now + ShotFlightSeconds;
        }
        bool isRocketClose = mark is { Area: null }
            && Vector3.Distance(mark.Point, player._camPos.Position) < RocketDodgeMetres;
        if (isRocketClose) _hideUntil = Clock.Now + ShotFlightSeconds;
        return Clock.Now < _hideUntil;
    }

    public static float Wounds => 1 - GameState.Instance._currentHp.Value / GameState.Instance._fullHp;
}
