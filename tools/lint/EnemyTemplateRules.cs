/*
 * Checks the campaign's enemies, from the squads that name them down to their parts, attacks,
 * weapons and shots. Content refers to templates and rows by name, so several rules look these up
 * through EnemyContent, whose Template loads an object and whose HasRow searches a table. The
 * component rules judge how the pieces on one enemy fit together.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>A squad whose enemy cannot be spawned would hold its wave open until the stage's time runs out.</summary>
sealed class SquadTemplateRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (EnemyTrackNode node in findings.Assets<EnemyTrackNode>())
        {
            // Fails both if no template has the name and if the template lacks an EnemyRoot.
            findings.Require(EnemyContent.Template("e-pm-" + node._enemyId)?.Get<EnemyRoot>() is not null, node,
                $"there is no enemy 'e-pm-{node._enemyId}'");
        }
    }
}

/// <summary>What the campaign's enemies need. Those of the endless mode move and strike by themselves.</summary>
sealed class SchedulerRule : ComponentRule<EnemyAttackRoot>
{
    protected override IEnumerable<string> ProblemsOf(EnemyAttackRoot scheduler)
    {
        EnemyMoveControl? moves = scheduler._root._enemyMoveControl;
        if (moves is null) yield return "its enemy has no move control";
        if (moves is EnemyFollowSwarmControl { _stopDist: > 0 }) yield return "a swarmer's _stopDist must be 0";
        // A missing move control does not match this pattern. Since a swarmer's _stopDist must be
        // 0, a correct swarmer falls under this rule and needs _timeToAttackStart.
        if (moves is { _stopDist: <= 0 } && !scheduler._timeToAttackStart)
            yield return "it never arrives, so it needs _timeToAttackStart";
        // A missing move control is not a NoMoveControl either, so it is reported here too.
        if (scheduler.Owner.Get<LandingToFloor>() is not null && moves is not NoMoveControl)
            yield return "LandingToFloor goes only with NoMoveControl";
        if (scheduler.Owner.Get<EnemyLookControl>() is not null) yield return "the look control belongs on a child";
        if (scheduler._entity.Any(entity => entity._weight < 1))
            yield return "with a weight below 1, attacks that were shot off are drawn too";
    }
}

sealed class EnemyPartRule : ComponentRule<EnemyPart>
{
    protected override IEnumerable<string> ProblemsOf(EnemyPart part)
    {
        if (part.FindRootPart() is null) yield return "its _parent does not lead to a root";
        // The hit area must point back to this very part. One that lies below it but belongs to a
        // nested part does not count.
        if (!part.Owner.GetAllBelow<EnemyHitArea>(includeInactive: true).Any(area => area._enemyPart == part))
            yield return "it has no hit area";
    }
}

sealed class HitAreaRule : ComponentRule<EnemyHitArea>
{
    protected override IEnumerable<string> ProblemsOf(EnemyHitArea area)
    {
        // Tag and layer are separate settings, and both must be right.
        if (area.Owner is not { Tag: "Enemy", Layer.Name: "Enemy" }) yield return "it needs the tag and layer Enemy";
        if (area.Owner.Get<Collider>() is null) yield return "it has no collider";
    }
}

sealed class StumpRule : ComponentRule<EnableAtDestroyParts>
{
    protected override IEnumerable<string> ProblemsOf(EnableAtDestroyParts stump)
    {
        // A stump inside the part it watches would be removed at the moment it should appear.
        if (stump.Owner.IsWithin(stump._targetParts.Owner)) yield return "it would go with the part that it waits for";
    }
}

sealed class AttackRule : ComponentRule<EnemyAttackPart>
{
    protected override IEnumerable<string> ProblemsOf(EnemyAttackPart attack)
    {
        // The type pattern is joined first: either kind of attack, and then the multiplier.
        if (attack is ShootingAttack or EAP_Rush && attack._damageMultiplier <= 0) yield return "it does no damage";
        // An attack that starts by itself has no scheduler to give it a root.
        if (attack._startWithEnable && attack._root is null) yield return "without a scheduler it needs its _root";
        if (attack is ShootingAttack { _weapon: var weapon } && !EnemyContent.HasRow<EnemyWeapon>(weapon))
            yield return $"there is no weapon '{weapon}'";

        // Other attacks, and spawners without a list, give an empty sequence here.
        foreach (string squad in (attack as EAP_Spawner)?._trackNodes ?? [])
        {
            if (!EnemyContent.HasRow<EnemyTrackNode>(squad)) yield return $"there is no squad '{squad}'";
        }
    }
}

sealed class WeaponRule : LintRule
{
    public override void Check(Findings findings)
    {
        foreach (EnemyWeapon weapon in findings.Assets<EnemyWeapon>())
        {
            // Each suffix is paired with its position, which is the _type expected: NM goes with 0
            // and PW with 1. A weapon 'w' thus needs the templates 'wNM' and 'wPW'. Reordering the
            // two suffixes would change the rule.
            foreach (var (type, suffix) in ((string[])["NM", "PW"]).Index())
            {
                findings.Require(EnemyContent.Template(weapon.id + suffix)?.Get<EnemyBullet>()?._type == type, weapon,
                    $"it needs a projectile '{weapon.id + suffix}' whose _type is {type}");
            }
        }
    }
}

sealed class ProjectileRule : ComponentRule<EnemyBullet>
{
    protected override IEnumerable<string> ProblemsOf(EnemyBullet shot)
    {
        if (shot is not EnemyLaser && shot._speed <= 0) yield return "it has no speed";
        // Matches an empty list only, not a missing one.
        if (shot is EnemyRocket { _height: [] }) yield return "its arc needs at least one height";
        if (shot is EnemyRocket && (shot.Owner.Tag != "EnemyBullet" || shot.Owner.Get<Collider>() is null))
            yield return "to be shot down it needs a collider and the tag EnemyBullet";
        // The sweep must span zero, and twice max less min must stay below 180. From -40 to 40
        // gives 120 and passes; from -60 to 60 gives exactly 180 and fails.
        if (shot is EnemyLaser { _rotAngle: { min: var min, max: var max } }
            && !(min < 0 && max > 0 && 2 * max - min < 180))
            yield return "its sweep would turn the wrong way, or never end";
    }
}

sealed class EffectNamesRule() : NameRule(NameKind.Effect)
{
    /// <summary>
    /// The names are those of the objects that hold the particles listed by any spawner. NameRule
    /// compares the content's mentions with them.
    /// </summary>
    protected override IEnumerable<string> KnownNames(Findings findings) => findings.Components<ParticleSpawner>()
        .SelectMany(spawner => spawner._particles).Select(effect => effect.Owner.Name);
}

static class EnemyContent
{
    /// <summary>
    /// Gives null for an unknown name, so callers can chain with ?. and report it themselves.
    /// </summary>
    public static SceneObject? Template(string name) =>
        Library.TryLoad<SceneObject>($"{ObjectDictionary.Folder}/{name}");

    /// <summary>
    /// Goes through the rows of one type, so an id that exists only in another table does not
    /// count.
    /// </summary>
    public static bool HasRow<T>(string id) where T : ModelList =>
        Library.LoadAll<T>(ZirkPackage.Model.Folder).Any(row => row.id == id);
}
