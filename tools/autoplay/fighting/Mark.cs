using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Something to shoot at: one hit area of an enemy or, without an area, a rocket in flight.</summary>
sealed record Mark(Collider Collider, EnemyHitArea? Area)
{
    const float FarthestShot = 100;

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

    bool IsInSightOf(Vector3 eyes) =>
        Probe.Ray(new Ray(eyes, (Point - eyes).Unit()), FarthestShot, Solids, out Hit hit)
            && hit.Collider.Owner == Collider.Owner;
}
