namespace ZirkPackage.Brasswick;

/// <summary>The player, as the enemies' shots and rushes see him.</summary>
static class Quarry
{
    const float EyeHeightWithoutRig = 1.5f;
    const float Overshoot = 0.2f;

    public static Player Rig => Player.Instance ?? throw new InvalidOperationException("The battle has no player.");

    public static bool IsCrouched => Rig._hasDuck;

    public static Vector3 Eye => Rig._aHeight.Position;

    /// <summary>From the eye to what is aimed at instead while he crouches: his cover.</summary>
    public static Vector3 CoverOffset => IsCrouched ? Rig.Owner.Forward : Vector3.Zero;

    /// <summary>How far in front of him a point lies; negative once it has passed.</summary>
    public static float DepthOf(Vector3 point) => Rig.Owner.PointToLocal(point).Z;

    public static Vector3 PickPoint(float spread)
    {
        if (Player.Instance is { Enabled: true } player)
            return Utility.RandomPos(player._hitCollider) + new Vector3(spread, 0, spread).PickRandomSpread();

        var standPoint = Data.playerPos.GetPos()?.Owner.Position ?? Vector3.Zero;
        return standPoint + Vector3.UnitY * EyeHeightWithoutRig + Vector3.One.PickRandomSpread();
    }

    /// <summary>From the eye to a point beside and just behind it.</summary>
    public static Vector3 PickMiss(float spread) =>
        Rig.Owner.DirectionToWorld(new Vector3(spread.PickRandomSpread(), spread.PickRandomSpread(), -Overshoot));

    /// <summary>Turns something that homes in on him by at most so many radians.</summary>
    public static void Steer(SceneObject missile, Vector3 miss, float radians)
    {
        var wanted = Eye + miss + CoverOffset - missile.Position;
        missile.Rotation = Rotations.Look(Rotations.TurnTowards(missile.Forward, wanted, radians * Maths.ToDegrees));
    }

    public static void ShowBlockByCover(Vector3 point)
    {
        GameState.Instance._onAttackBlockByBarricade.Raise();
        BattleEffects.Show(BattleEffects.IndexOf("fx_hit-barricate"), null, point, Quaternion.Identity);
    }
}
