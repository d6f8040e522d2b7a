using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something to shoot at: one hit area of an enemy or, without an area, a rocket in flight.</summary>
sealed record Mark(Collider Collider, EnemyHitArea? Area)
{
    /// <summary>The distance and the turn at which a mark is half as tempting as one at hand.</summary>
    const float HalvingMetres = 10, HalvingDegrees = 25;
    const float OutOfRangeAppeal = 0.1f;
    const float RocketAppeal = 3, ArmedAppeal = 1.5f, PowerAttackAppeal = 6, WeakAppeal = 3, UnnoticedAppeal = 0.7f;
    /// <summary>
    /// How much less a body is worth while its parts stand, once its hits have shown that they protect it: the tips say
    /// to shoot the parts off first.
    /// </summary>
    const float GuardedAppeal = 0.25f;

    public Vector3 Point => Collider.Bounds.Centre;

    public float Radius => Collider.Bounds.Size is var size ? Math.Min(size.X, size.Y) / 2 : 0;

    public EnemyPart? Part => Area?._enemyPart;

    public bool IsThere => Collider.IsRunning && Part?.IsStanding != false;

    /// <summary>The marks that the eyes see in the camera's view, unhidden.</summary>
    public static List<Mark> InViewOf(Vector3 eyes)
    {
        var bodies = Scenes.FindAll<EnemyHitArea>().SelectMany(area => On(area, area));
        var rockets = Scenes.FindAll<EnemyRocket>().SelectMany(rocket => On(rocket, null));
        return [.. bodies.Concat(rockets).Where(mark => mark.IsThere && BattleView.IsSeen(mark.Collider, eyes))];

        static IEnumerable<Mark> On(Component holder, EnemyHitArea? area) =>
            holder.Owner.GetAll<Collider>().Select(collider => new Mark(collider, area));
    }

    /// <summary>High for what is near, soft and about to fire. Only the observant make for weak points.</summary>
    public float Appeal(Player player, GunState gun, Glance glance)
    {
        float distance = Vector3.Distance(Point, player._camPos.Position);
        float appeal = (OutOfRangeAppeal + Arsenal.RangeShare(gun, distance))
            / (distance + HalvingMetres) / (Aim.GapBetween(player, Point).Length() + HalvingDegrees);
        if (Area is not { _enemyPart: var part }) return appeal * RocketAppeal;

        if (Area._isWeakPoint) appeal *= glance.IsObservant ? WeakAppeal : UnnoticedAppeal;
        // A zombie that strikes the barrier is seen to swing at it.
        if (part is InfinityEnemyRoot { _isInAttacking: true }) appeal *= PowerAttackAppeal;
        if (IsGuarded(part, glance.GuardedKinds)) appeal *= GuardedAppeal;
        return appeal * Arsenal.ArmourShare(gun, this) * part._attackPart switch
        {
            { } attack when glance.PowerAttackers.Contains(attack) => PowerAttackAppeal,
            not null => ArmedAppeal,
            null => 1,
        };
    }

    /// <summary>The name that the panel of the last hit gives the enemy that the part belongs to.</summary>
    public static string KindName(EnemyPart part) => Data.enemy.Name(part.GetState()._enemyId);

    static bool IsGuarded(EnemyPart part, IReadOnlySet<string> guardedKinds) =>
        part._childs.Any(child => child.IsStanding) && guardedKinds.Contains(KindName(part));
}
