using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// A hand on the mouse: it follows a mark with some lag, and never quite steadily. It reads the mark's movement from the
/// frames in which it saw it.
/// </summary>
sealed class Aim(GameRun run, Skill skill, Random dice)
{
    const float StraySeconds = 0.45f;
    /// <summary>How much of its own lag a hand makes up for by reading the mark's movement.</summary>
    const float Anticipation = 0.8f;
    const float RocketSpeed = 28;
    const float LeastTolerance = 0.6f;

    Collider? _mark;
    Vector3 _lastPoint, _velocity;
    Vector2 _stray;
    float _strayUntil;

    /// <summary>
    /// Moves the mouse for one frame towards a mark that the frame shows. True when the player believes the crosshair
    /// to be on it.
    /// </summary>
    public bool Follow(BattleFrame frame, Mark mark, float frameSeconds)
    {
        var (player, zoom) = (frame.You, frame.Zoom);
        ReadMovement(mark);
        if (Clock.RealNow > _strayUntil) (_stray, _strayUntil) = (NextStray(), Clock.RealNow + StraySeconds);

        SceneObject line = player._aFireDirection;
        float distance = Vector3.Distance(line.Position, mark.Point);
        float flight = player._gun?._type == GunType.Rpg ? distance / RocketSpeed : 0;
        Vector2 GapTo(float lead) => GapBetween(player, mark.Point + _velocity * lead) + _stray * zoom;

        Turn(player, GapTo(flight + Clock.Scale * Anticipation / skill.Tracking), frameSeconds);
        float size = MathF.Atan2(mark.Radius, distance) * Maths.ToDegrees;
        return GapTo(flight).Length() < Math.Max(size, LeastTolerance) + skill.AimError * zoom / 2;
    }

    /// <summary>Looks down the street, where the next enemies will come from.</summary>
    public void Rest(Player player, float frameSeconds)
    {
        _mark = null;
        Turn(player, GapBetween(player, player.Owner.PointToWorld(new(0, 4, 25))) / 3, frameSeconds);
    }

    /// <summary>Turns towards a point, as a player turns to an arrow at the edge of the view.</summary>
    public void Sweep(Player player, Vector3 towards, float frameSeconds)
    {
        _mark = null;
        Turn(player, GapBetween(player, towards), frameSeconds);
    }

    /// <summary>The pitch and yaw from the line of fire to a point.</summary>
    public static Vector2 GapBetween(Player player, Vector3 point) =>
        player.Owner.DirectionToLocal(point - player._aFireDirection.Position).PitchAndYaw()
        - player.Owner.DirectionToLocal(player._aFireDirection.Forward).PitchAndYaw();

    void Turn(Player player, Vector2 gap, float frameSeconds)
    {
        Vector2 degrees = gap * (1 - MathF.Exp(-skill.Tracking * frameSeconds));
        float degreesPerCount = player.DegreesPerLook * CamRotControl.LookPerCount;
        run.Post(InputEvent.RawMovement(new Vector2(degrees.Y, -degrees.X) / degreesPerCount));
    }

    void ReadMovement(Mark mark)
    {
        if (mark.Thing != _mark) _velocity = Vector3.Zero;
        else if (Clock.Delta > 0)
            _velocity =
                Maths.Lerp(_velocity, (mark.Point - _lastPoint) / Clock.Delta, Clock.Delta / skill.Reaction * 2);
        (_mark, _lastPoint) = (mark.Thing, mark.Point);
    }

    Vector2 NextStray() => new Vector2(Spread(), Spread()) * skill.AimError;

    float Spread() => dice.NextSingle() + dice.NextSingle() + dice.NextSingle() - 1.5f;
}
