using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something to shoot at: one hit area of an enemy or, without an area, a rocket in flight.</summary>
sealed record Mark(Collider Collider, EnemyHitArea? Area)
{
    const float FarthestShot = 100;
    /// <summary>The distance and the turn at which a mark is half as tempting as one at hand.</summary>
    const float HalvingMetres = 10, HalvingDegrees = 25;
    const float OutOfRangeAppeal = 0.1f;
    const float RocketAppeal = 3, ArmedAppeal = 1.5f, PowerAttackAppeal = 6, WeakAppeal = 3, UnnoticedAppeal = 0.7f;

    static readonly LayerMask Solids = LayerMask.Of("Enemy", "Obstacle", "Floor");

    public Vector3 Point => Collider.Bounds.Centre;

    public float Radius => Collider.Bounds.Size is var size ? Math.Min(size.X, size.Y) / 2 : 0;

    public EnemyPart? Part => Area?._enemyPart;

    public bool IsThere => Collider.IsRunning && Part?.IsStanding != false;

    public static List<Mark> InSightOf(Vector3 eyes)
    {
        var bodies = Scenes.FindAll<EnemyHitArea>().SelectMany(area => On(area, area));
        var rockets = Scenes.FindAll<EnemyRocket>().SelectMany(rocket => On(rocket, null));
        return [.. bodies.Concat(rockets).Where(mark => mark.IsThere && mark.IsInSightOf(eyes))];

        static IEnumerable<Mark> On(Component holder, EnemyHitArea? area) =>
            holder.Owner.GetAll<Collider>().Select(collider => new Mark(collider, area));
    }

    /// <summary>High for what is near, soft and about to fire. Only the observant make for weak points.</summary>
    public float Appeal(Player player, GunState gun, bool isObservant)
    {
        float distance = Vector3.Distance(Point, player._camPos.Position);
        float appeal = (OutOfRangeAppeal + Arsenal.RangeShare(gun, distance))
            / (distance + HalvingMetres) / (Aim.GapBetween(player, Point).Length() + HalvingDegrees);
        if (Area is not { _enemyPart: var part }) return appeal * RocketAppeal;

        if (Area._isWeakPoint) appeal *= isObservant ? WeakAppeal : UnnoticedAppeal;
        if (part is InfinityEnemyRoot { _isInAttacking: true }) appeal *= PowerAttackAppeal;
        if (part._childs.Any(child => child.IsStanding)) appeal *= part._dmgDecreaseRatioUnderChild;
        return appeal * Arsenal.ArmourShare(gun, this) * part._attackPart switch
        {
            { IsInReady: true, _attackType: EnemyAttackPart.Power } => PowerAttackAppeal,
            not null => ArmedAppeal,
            null => 1,
        };
    }

    bool IsInSightOf(Vector3 eyes) =>
        Probe.Ray(new Ray(eyes, (Point - eyes).Unit()), FarthestShot, Solids, out Hit hit)
            && hit.Collider.Owner == Collider.Owner;
}
