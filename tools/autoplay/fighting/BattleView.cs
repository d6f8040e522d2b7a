using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// What one frame of a battle shows a player, and all that the simulated player fights by: what the camera draws in
/// view and unhidden, the marks and dials of the overlay, and the HUD. Whatever it knows of the field is a field here.
/// </summary>
/// <param name="At">The game's clock when the frame was drawn.</param>
/// <param name="Eyes">Where the player's own view is from.</param>
/// <param name="Gun">The gun in hand, as the HUD and its stat panel show it: its rounds, its heat gauge, its figures.</param>
/// <param name="Reserve">The rounds in reserve for the gun in hand, as the HUD counts them.</param>
/// <param name="Guns">The player's own guns, as the gun switch lists them.</param>
/// <param name="IsWalking">Whether the gun is lowered while the player walks to the next place.</param>
/// <param name="Marks">The hit areas and rockets drawn in view, large enough to make out, with nothing in front.</param>
/// <param name="Shots">The enemies' shots drawn in view with nothing in front.</param>
/// <param name="Warnings">The dials of the attacks announced, over their attackers or at the border.</param>
/// <param name="RocketMarks">The places at the border of the marks that point at rockets out of view.</param>
/// <param name="Arrows">The places at the border of the arrows to enemies out of view.</param>
/// <param name="HealthShare">The fill of the gauge of the player's health, or of the barrier's.</param>
/// <param name="LastHit">The panel of the enemy last hit, while it shows.</param>
/// <param name="GuardedHits">Where numbers rise that bear the mark of a body that its parts protect.</param>
/// <param name="IsOutOfRange">Whether the HUD shows that a shot fell short of its mark.</param>
/// <param name="IsEndless">Whether it is the endless mode, as the player chose it.</param>
/// <param name="You">The player's own rig: where it looks, and how far the mouse turns it.</param>
/// <param name="Zoom">How much narrower the view is than usual, as through the sights.</param>
sealed record BattleFrame(
    Player You,
    float Zoom,
    bool IsEndless,
    float At,
    Vector3 Eyes,
    GunState Gun,
    int Reserve,
    IReadOnlyList<GunState> Guns,
    bool IsWalking,
    IReadOnlyList<Mark> Marks,
    IReadOnlyList<Shot> Shots,
    IReadOnlyList<Warning> Warnings,
    IReadOnlyList<Vector2> RocketMarks,
    IReadOnlyList<Vector2> Arrows,
    float HealthShare,
    HitPanel? LastHit,
    IReadOnlyList<Vector3> GuardedHits,
    bool IsOutOfRange)
{
    /// <summary>The mark of this frame that is the same thing as one of an earlier frame; null where it is not seen.</summary>
    public Mark? Find(Mark earlier) => Marks.FirstOrDefault(mark => mark.Thing == earlier.Thing);
}

/// <summary>
/// A shot as it is drawn. The shot itself only tells one from another from frame to frame; nothing is read from it.
/// </summary>
/// <param name="IsBeam">A beam lands as it is seen.</param>
/// <param name="IsPower">Its mark is tinted as a power shot's, which cover does not stop.</param>
sealed record Shot(EnemyBullet Thing, Vector3 Place, bool IsBeam, bool IsPower);

/// <summary>A warning's dial, which stands over its attacker or, when that is out of view, at the border.</summary>
/// <param name="Attacker">The attack that the dial stands over, to tell it from the others; nothing is read from it.</param>
sealed record Warning(EnemyAttackPart Attacker, bool IsPower, Vector2 Place, bool IsAtBorder);

/// <summary>The enemy last hit, as its panel names it, and the share of its health bar that is filled.</summary>
sealed record HitPanel(string Name, float HealthShare);

/// <summary>A gun on the open gun switch: its rounds (all, where they never run out) and whether it is drawn red.</summary>
sealed record RackCell(string Id, int Rounds, bool IsOverheated, SceneObject Button);

/// <summary>Builds the frame from what is drawn; the one place where the simulated player looks at the game.</summary>
static class BattleView
{
    const float FarthestShot = 100;
    /// <summary>A mark narrower than this many pixels of the window is too small to make out.</summary>
    const float SmallestSeenPixels = 4;
    /// <summary>How far past the edge of the view a turn towards a mark at the border aims, in views.</summary>
    const float Overshoot = 0.8f;
    /// <summary>An arrow this low and this near the middle points at what is behind the player.</summary>
    const float BehindHeight = -0.8f, BehindWidth = 0.3f;
    /// <summary>A dial this near the edge of the overlay, as a share of half its size, sits at the border.</summary>
    const float BorderBand = 0.12f;
    const float CueDepth = 10;
    const string GuardSprite = "<sprite name=d>";

    static readonly LayerMask Solids = LayerMask.Of("Enemy", "Obstacle", "Floor");
    static readonly LayerMask Scenery = LayerMask.Of("Obstacle", "Floor");

    static GameState Battle => GameState.Instance;

    /// <summary>Whether a tip is up, or waiting to come up, over the fight.</summary>
    public static bool IsTipShowing => MenuTip.tipQueue.Count > 0;

    /// <summary>Whether the gun switch is open, and whether it takes clicks.</summary>
    public static (bool IsOpen, bool IsLive) GunSwitch => Scenes.Find<BGunEquip>() is { } cell
        ? (true, cell.Owner.GetAbove<Menu>() is { IsLive: true })
        : (false, false);

    /// <summary>The guns that the open gun switch shows.</summary>
    public static IEnumerable<RackCell> Rack
    {
        get
        {
            foreach (var cell in Scenes.FindAll<BGunEquip>().Where(cell => cell.Owner.IsActive && cell._id != ""))
            {
                // The endless switch shows a heat gauge, tinted when overheated, where rounds never run out.
                if (cell is BGunInfEquip endless)
                    yield return new(cell._id, int.MaxValue, endless._iHeatGauge.Colour != Colour.White, cell.Owner);
                else if (cell._tBulltCount?.Text is { } count
                    && int.TryParse(count[(count.LastIndexOf('>') + 1)..], out int rounds))
                    yield return new(cell._id, rounds, cell._icon.Colour != Colour.White, cell.Owner);
            }
        }
    }

    /// <summary>The frame as the player sees it now, while it fights with the mouse captured; else null.</summary>
    public static BattleFrame? Take() =>
        Mouse.IsCaptured && Player.Instance is { } player && Battle._currentGunState is { } gun
            ? Take(player, gun)
            : null;

    /// <summary>The frame as the player sees it now, from its own eyes, with the gun in hand.</summary>
    public static BattleFrame Take(Player player, GunState gun)
    {
        Vector3 eyes = player._camPos.Position;
        return new(
            player, player._cam[0].FieldOfView / PrefBrasswick.Instance._defaultFov,
            Battle._currentGameMode == GameMode.Infinity, Clock.Now, eyes, gun, Battle._ammo.GetValue(gun._bulletType), Guns, player._isInWalk, MarksInView(eyes), ShotsInView(eyes), Warnings,
            RocketMarks, Arrows, HealthShare, LastHit, GuardedHits, IsOutOfRange);
    }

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

    /// <summary>In view, and with no scenery between the eye and the point.</summary>
    public static bool IsInSight(Vector3 point, Vector3 eyes)
    {
        float distance = Vector3.Distance(point, eyes);
        return IsInView(point) && distance < FarthestShot
            && !Probe.Ray(new Ray(eyes, (point - eyes).Unit()), distance, Scenery, out _);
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

    /// <summary>The player's own: in the endless mode the battle also holds the bots'.</summary>
    public static GunState[] Guns => [.. Battle._gunStates.Values.Where(gun =>
        Battle._currentGameMode != GameMode.Infinity || InfinityGameData.Instance._playerStats._gun.Contains(gun._id))];

    public static List<Mark> MarksInView(Vector3 eyes)
    {
        var bodies = Scenes.FindAll<EnemyHitArea>()
            .Where(area => area._enemyPart.IsStanding)
            .SelectMany(area => On(area, LookOf(area)));
        var rockets = Scenes.FindAll<EnemyRocket>().SelectMany(rocket => On(rocket, null));
        return [.. bodies.Concat(rockets).Where(each => IsSeen(each.Collider, eyes))
            .Select(each => new Mark(each.Collider, each.Collider.Bounds, each.Body))];

        static IEnumerable<(Collider Collider, BodyLook? Body)> On(Component holder, BodyLook? body) =>
            holder.Owner.GetAll<Collider>().Where(collider => collider.IsRunning).Select(collider => (collider, body));
    }

    static BodyLook? LookOf(EnemyHitArea area) => area._enemyPart is { } part && part.FindRootPart() is { } root
        ? new(root, KindName(part), part._type, area._isWeakPoint, part._childs.Any(child => child.IsStanding),
            part._attackPart, part is InfinityEnemyRoot { _isInAttacking: true })
        : null;

    /// <summary>The name that the panel of the last hit gives the enemy that the part belongs to.</summary>
    static string KindName(EnemyPart part) => Data.enemy.Name(part.GetState()._enemyId);

    static List<Shot> ShotsInView(Vector3 eyes)
    {
        var tints = Scenes.FindAll<UIBulletTrail>().ToDictionary(mark => mark._bullet, mark => mark._bullet._type);
        return [.. Scenes.FindAll<EnemyBullet>()
            .Where(shot => shot.IsRunning && IsInSight(shot.Owner.Position, eyes))
            .Select(shot => new Shot(shot, shot.Owner.Position, shot is EnemyLaser,
                tints.GetValueOrDefault(shot) == EnemyAttackPart.Power))];
    }

    static float HealthShare =>
        Scenes.FindAll<UIHealthPoint>().FirstOrDefault(gauge => Sight.IsShown(gauge.Owner))?._iGauge.FillAmount ?? 1;

    static List<Warning> Warnings => [.. Scenes.FindAll<UIEnemyAttack>().Select(dial =>
        new Warning(dial._part, dial._oAbsoluteAttack.IsActive, dial.Owner.LocalPosition.XY(),
            IsAtBorder(dial.Owner.LocalPosition.XY())))];

    static bool IsAtBorder(Vector2 place)
    {
        Vector2 reach = Vector2.Abs(place) / (UiCanvas.Size / 2);
        return MathF.Max(reach.X, reach.Y) > 1 - BorderBand;
    }

    static List<Vector2> RocketMarks => [.. Scenes.FindAll<UIBulletTrail>()
        .Select(mark => mark.Owner.LocalPosition.XY()).Where(IsAtBorder)];

    static List<Vector2> Arrows => [.. Scenes.FindAll<UIEnemyPos>()
        .Where(arrow => arrow._render.Enabled).Select(arrow => arrow.Owner.LocalPosition.XY())];

    static HitPanel? LastHit => Scenes.Find<UIHittedEnemy>() is { } panel && panel._canvasGroup.Owner.IsActive
        ? new HitPanel(panel._tName?.Text ?? "", panel._iRootHp.FillAmount)
        : null;

    static List<Vector3> GuardedHits => [.. Scenes.FindAll<UIEnemyHitDamage>()
        .Where(number => number._tDmg.Text.StartsWith(GuardSprite, StringComparison.Ordinal))
        .Select(number => number._position)];

    static bool IsOutOfRange => MenuHud.Instance.IfAlive() is { } hud && Sight.IsShown(hud._oOutOfRange);
}
