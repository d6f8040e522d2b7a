using System.Runtime.InteropServices;
using static Engine.Physics.Crowd;

namespace Engine.Physics;

/// <summary>Walks its object to a destination on flat ground, round obstacles and clear of other agents.</summary>
public sealed class Agent : Component
{
    /// <summary>How far ahead an obstacle is noticed, in metres.</summary>
    const float Foresight = 1;

    const float SwerveStep = MathF.PI / 8;
    const int WidestSwerve = 5;

    /// <summary>Seconds of being turned aside after which the standing crowd no longer keeps it out.</summary>
    const float Patience = 6;

    /// <summary>The share of an overlap that is undone each second.</summary>
    const float Springiness = 6;

    // The obstacles near the agent that is steering; the crowd steers one at a time.
    static readonly List<Footprint> Near = [];

    public float radius = 0.4f;

    /// <summary>Metres a second.</summary>
    public float speed = 1;

    /// <summary>Metres a second each second; also how quickly a push wears off.</summary>
    public float acceleration = 8;

    /// <summary>Degrees a second.</summary>
    public float turnRate = 240;

    Vector2 _velocity;
    float _impatience;
    int _side = 1;

    /// <summary>Forgotten when the agent is disabled.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>Set it to push the agent, which then eases back into its walk.</summary>
    public Vector3 Velocity
    {
        get => new(_velocity.X, 0, _velocity.Y);
        set => _velocity = Flat(value);
    }

    internal void Walk(Vector2 jostle, ReadOnlySpan<Footprint> obstacles, ReadOnlySpan<Solid> ground, float seconds)
    {
        Vector3 position = Owner.Position;
        Vector2 place = Flat(position);
        Vector2 wanted = Destination is { } goal ? Steer(place, Flat(goal) - place, obstacles, seconds) : default;
        _velocity = Maths.MoveTowards(_velocity.WithZ(), wanted.WithZ(), acceleration * seconds).XY();

        float spring = MathF.Min(1, Springiness * seconds);
        place = KeepOut(place + _velocity * seconds + jostle * (spring / 2), obstacles, spring);
        var onFoot = new Vector3(place.X, position.Y, place.Y);
        WalkArea.TryFindNearest(ground, onFoot, float.MaxValue, out Vector3 onGround);

        // Turned before it is placed: reading the turn freshens it, so turning after placing would walk everything
        // below the object to mark it stale a second time.
        if (wanted != default)
        {
            Quaternion facing = Rotations.Look(new Vector3(wanted.X, 0, wanted.Y));
            Owner.Rotation = Rotations.TurnTowards(Owner.Rotation, facing, turnRate * seconds);
        }
        Owner.Position = onGround;
    }

    protected override void OnEnable() => Agents.Add(this);

    protected override void OnDisable()
    {
        Agents.Remove(this);
        (Destination, _velocity, _impatience) = (null, default, 0);
    }

    Vector2 Steer(Vector2 place, Vector2 way, ReadOnlySpan<Footprint> obstacles, float seconds)
    {
        const float Arrived = 0.05f;
        float distance = way.Length();
        if (distance < Arrived) return default;
        Vector2 straight = way / distance;
        Vector2 heading = FindHeading(place, straight, MathF.Min(Foresight, distance), obstacles);
        if (heading != straight) _impatience = MathF.Min(1, _impatience + seconds / Patience);
        float brakingSpeed = MathF.Sqrt(acceleration * distance);
        return heading * MathF.Min(speed, brakingSpeed);
    }

    // The side is kept from frame to frame, or the agent would dither in the notch between two obstacles.
    Vector2 FindHeading(Vector2 place, Vector2 straight, float lookAhead, ReadOnlySpan<Footprint> obstacles)
    {
        obstacles = InReach(place, lookAhead, obstacles);
        if (IsOpen(place, straight, lookAhead, obstacles)) return straight;
        for (int attempt = 0; attempt < 2; attempt++, _side = -_side)
        {
            for (int swerve = 1; swerve <= WidestSwerve; swerve++)
            {
                var heading = Vector2.Transform(straight, Matrix3x2.CreateRotation(_side * swerve * SwerveStep));
                if (IsOpen(place, heading, lookAhead, obstacles)) return heading;
            }
        }
        return default;
    }

    /// <summary>
    /// The obstacles that a look ahead in some direction could meet: one that lies farther than the look ahead and its
    /// room together cannot be in the way. The margin covers rounding, so that the same are found in the way.
    /// </summary>
    ReadOnlySpan<Footprint> InReach(Vector2 place, float lookAhead, ReadOnlySpan<Footprint> obstacles)
    {
        const float Margin = 1.01f;
        Near.Clear();
        foreach (Footprint obstacle in obstacles)
        {
            float reach = (lookAhead + radius + obstacle.Radius) * Margin;
            if (Vector2.DistanceSquared(obstacle.Centre, place) < reach * reach) Near.Add(obstacle);
        }
        return CollectionsMarshal.AsSpan(Near);
    }

    bool IsOpen(Vector2 place, Vector2 heading, float lookAhead, ReadOnlySpan<Footprint> obstacles)
    {
        foreach (Footprint obstacle in obstacles)
        {
            Vector2 towards = obstacle.Centre - place;
            float ahead = Vector2.Dot(towards, heading);
            float room = RoomFor(obstacle);
            if (ahead > 0 && (towards - heading * MathF.Min(ahead, lookAhead)).LengthSquared() < room * room)
                return false;
        }
        return true;
    }

    Vector2 KeepOut(Vector2 place, ReadOnlySpan<Footprint> obstacles, float spring)
    {
        foreach (Footprint obstacle in obstacles)
        {
            Vector2 away = place - obstacle.Centre;
            float room = RoomFor(obstacle);
            float squared = away.LengthSquared();
            if (squared >= room * room || squared == 0) continue;
            place += away * (room / MathF.Sqrt(squared) - 1) * (obstacle.Yields ? spring : 1);
        }
        return place;
    }

    float RoomFor(in Footprint obstacle) => (radius + obstacle.Radius) * (obstacle.Yields ? 1 - _impatience : 1);
}
