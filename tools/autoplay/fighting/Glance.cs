using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>What a player takes in at one look, besides the marks, to weigh them by.</summary>
/// <param name="IsObservant">Whether it looks for weak points, and not merely for what is at hand.</param>
/// <param name="GuardedKinds">The kinds whose hits have shown, by their numbers, that their parts guard their bodies.</param>
/// <param name="PowerAttackers">The attacks whose warnings show a power attack winding up.</param>
/// <param name="IsEndless">Whether the fight is the endless mode's, whose guns lose nothing with distance in range.</param>
sealed record Glance(
    bool IsObservant, IReadOnlySet<string> GuardedKinds, IReadOnlySet<EnemyAttackPart> PowerAttackers, bool IsEndless);
