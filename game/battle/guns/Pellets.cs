namespace ZirkPackage.Brasswick;

/// <summary>The pattern of a shotgun's blast. A spread is the cone's half angle in degrees.</summary>
public static class Pellets
{
    public const int Count = 30;

    // So many fly almost straight, and one look in so many is straight too: the middle of the reticle never lies.
    const int Central = 5;
    const float CentralShare = 0.01f;
    const int TracedOneIn = 3;

    public static Ray PathOf(int pellet, SceneObject fireDirection, float spread) =>
        Scatter(fireDirection, spread, isCentral: pellet < Central);

    /// <summary>Where an automatic trigger looks in this frame.</summary>
    public static Ray SightLine(SceneObject fireDirection, float spread) =>
        Scatter(fireDirection, spread, isCentral: Clock.Frame % Central == 0);

    public static bool LeavesMark(int pellet) => pellet % 2 == 0;

    public static bool IsTraced(int pellet) => pellet % TracedOneIn == 0;

    static Ray Scatter(SceneObject fireDirection, float spread, bool isCentral)
    {
        float angle = Dice.Float(-spread, spread) * (isCentral ? CentralShare : 1);
        Quaternion turn = Rotations.Around(Vector3.UnitZ, Dice.Float(0, 360)) * Rotations.Around(Vector3.UnitY, angle);
        return new Ray(fireDirection.Position, fireDirection.DirectionToWorld(turn.Turn(Vector3.UnitZ)));
    }
}
