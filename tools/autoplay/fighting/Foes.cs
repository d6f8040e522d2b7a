using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What a player can tell of the enemies' health: the hit points that a campaign's stage report gives each kind, and
/// the panel of the last hit, which tells of the enemy that the player last fired at, not of another of its kind.
/// </summary>
sealed class Foes
{
    /// <summary>A health bar filled less than this looks nearly empty.</summary>
    const float LittleHealthShare = 0.2f;

    /// <summary>By the names that the report gives the kinds; empty where no report was read.</summary>
    public Dictionary<string, float> ReportedHp { get; } = [];

    public EnemyRoot? LastShotAt { get; set; }

    /// <summary>
    /// The hit points that it can tell the enemy has left, from the report and the panel drawn; null where it cannot.
    /// Without a report only a bar nearly empty tells.
    /// </summary>
    public float? HealthLeft(BodyLook body, HitPanel? panel)
    {
        float share = body.Enemy == LastShotAt && panel is not null && panel.Name == body.Kind ? panel.HealthShare : 1;
        if (ReportedHp.TryGetValue(body.Kind, out float hp)) return hp * share;
        return share < LittleHealthShare ? 0 : null;
    }
}
