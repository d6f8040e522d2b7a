using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What the battle's screen shows a player: the camera's view, the arrows, warnings and rocket marks of the overlay,
/// the health gauge and the panel of the enemy last hit. The simulated player learns of the field from here alone.
/// </summary>
static class BattleView
{
    const float FarthestShot = 100;
    /// <summary>A mark narrower than this many pixels of the window is too small to make out.</summary>
    const float SmallestSeenPixels = 4;
    /// <summary>How far past the edge of the view a turn towards a mark at the border aims, in views.</summary>
    const float Overshoot = 0.8f;
    /// <summary>An arrow this low and this near the middle points at what is behind the player.</summary>
    const float BehindHeight = -0.8f, BehindWidth = 0.3f;
    const float CueDepth = 10;
    const string GuardSprite = "<sprite name=d>";

    static readonly LayerMask Solids = LayerMask.Of("Enemy", "Obstacle", "Floor");

    /// <summary>A warning's dial over an attacker, or at the border towards it.</summary>
    public sealed record Warning(EnemyAttackPart Attacker, bool IsPower, Vector2 Place);

    /// <summary>The enemy last hit, as its panel names it, and the share of its health bar that is filled.</summary>
    public sealed record HitPanel(string Name, float HealthShare);

    /// <summary>Inside the camera's frame, in front of the eye.</summary>
    public static bool IsInView(Vector3 point)
    {
        if (Camera.Main is not { } camera) return false;
        Vector3 seen = camera.Projection.WorldToViewport(point);
        return seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
    }

    /// <summary>In view, large enough to make out, and with nothing solid between the eye and the collider.</summary>
    public static bool IsSeen(Collider collider, Vector3 eyes)
    {
        Vector3 point = collider.Bounds.Centre;
        return IsInView(point) && PixelsAcross(collider) >= SmallestSeenPixels
            && Probe.Ray(new Ray(eyes, (point - eyes).Unit()), FarthestShot, Solids, out Hit hit)
            && hit.Collider.Owner == collider.Owner;
    }

    /// <summary>How many pixels of the window the collider's narrower side spans, as the camera draws it now.</summary>
    public static float PixelsAcross(Collider collider)
    {
        if (Camera.Main is not { } camera) return 0;
        Vector3 size = collider.Bounds.Size;
        float depth = camera.WorldToViewport(collider.Bounds.Centre).Z;
        float viewHeight = 2 * depth * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        return depth <= 0 ? 0 : MathF.Min(size.X, size.Y) / viewHeight * Viewport.Size.Y;
    }

    /// <summary>The gauge of the player's health, or of the barrier's, as it is filled.</summary>
    public static float HealthShare =>
        Scenes.FindAll<UIHealthPoint>().FirstOrDefault(gauge => Sight.IsShown(gauge.Owner))?._iGauge.FillAmount ?? 1;

    public static IEnumerable<Warning> Warnings => Scenes.FindAll<UIEnemyAttack>().Select(dial =>
        new Warning(dial._part, dial._oAbsoluteAttack.IsActive, dial.Owner.LocalPosition.XY()));

    /// <summary>The shots that a player can see: those in view, and the rockets that the overlay marks.</summary>
    public static EnemyBullet[] Shots
    {
        get
        {
            var marked = Scenes.FindAll<UIBulletTrail>().Select(mark => mark._bullet).ToHashSet();
            return [.. Scenes.FindAll<EnemyBullet>().Where(shot => marked.Contains(shot) || IsInView(shot.Owner.Position))];
        }
    }

    /// <summary>The places at the border of the marks that point at rockets out of view.</summary>
    public static IEnumerable<Vector2> RocketMarks => Scenes.FindAll<UIBulletTrail>()
        .Where(mark => !IsInView(mark._bullet.Owner.Position)).Select(mark => mark.Owner.LocalPosition.XY());

    /// <summary>The places at the border of the arrows to enemies out of view.</summary>
    public static IEnumerable<Vector2> Arrows => Scenes.FindAll<UIEnemyPos>()
        .Where(arrow => arrow._render.Enabled).Select(arrow => arrow.Owner.LocalPosition.XY());

    public static HitPanel? LastHit => Scenes.Find<UIHittedEnemy>() is { } panel && panel._canvasGroup.Owner.IsActive
        ? new HitPanel(panel._tName?.Text ?? "", panel._iRootHp.FillAmount)
        : null;

    /// <summary>Where the numbers now rising bear the mark of a body that its parts protect: at the hits.</summary>
    public static IEnumerable<Vector3> GuardedHits => Scenes.FindAll<UIEnemyHitDamage>()
        .Where(number => number._tDmg.Text.StartsWith(GuardSprite, StringComparison.Ordinal))
        .Select(number => number._position);

    /// <summary>
    /// A point in the world, beyond the edge of the view, in the direction of a place on the overlay from its middle;
    /// null without a camera. A mark at the bottom's middle stands for what is behind, which a turn to the side finds.
    /// </summary>
    public static Vector3? Beyond(Vector2 place)
    {
        if (Camera.Main is not { } camera) return null;
        Vector2 towards = place / (UiCanvas.Size / 2);
        if (towards == Vector2.Zero) return null;
        towards /= MathF.Max(MathF.Abs(towards.X), MathF.Abs(towards.Y));
        if (towards.Y < BehindHeight && MathF.Abs(towards.X) < BehindWidth) towards = new(towards.X < 0 ? -1 : 1, 0);
        Vector2 viewport = new Vector2(0.5f) + towards * (0.5f + Overshoot);
        return camera.Projection.ViewportToWorld(new Vector3(viewport, CueDepth));
    }
}
