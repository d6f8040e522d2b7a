using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>Moves all agents, each from the same picture of where everyone stood at the start of the step.</summary>
static class Crowd
{
    /// <summary>The ground that an agent or an obstacle takes up, seen from above.</summary>
    public readonly record struct Footprint(Vector2 Centre, float Radius, bool Yields);

    public static readonly List<Agent> Agents = [];
    public static readonly List<Obstacle> Obstacles = [];

    static readonly List<Footprint> Walking = [];
    static readonly List<Footprint> Standing = [];
    static readonly List<Solid> Ground = [];

    static Crowd() => Statics.OnReset(() =>
    {
        Agents.Clear();
        Obstacles.Clear();
    });

    public static Vector2 Flat(Vector3 vector) => new(vector.X, vector.Z);

    public static void Step()
    {
        if (Agents.Count == 0 || Clock.Delta == 0) return;
        Walking.Clear();
        Standing.Clear();
        foreach (Agent agent in Agents) Walking.Add(new Footprint(Flat(agent.Owner.Position), agent.radius, true));
        foreach (Obstacle obstacle in Obstacles)
        {
            Standing.Add(new Footprint(Flat(obstacle.Owner.Position), obstacle.radius, obstacle.Yields));
        }
        WalkArea.Survey(Ground);
        for (int i = 0; i < Agents.Count; i++)
        {
            Vector2 jostle = Jostle(i, CollectionsMarshal.AsSpan(Walking));
            Agents[i].Walk(jostle, CollectionsMarshal.AsSpan(Standing), CollectionsMarshal.AsSpan(Ground), Clock.Delta);
        }
    }

    /// <summary>The sum of an agent's overlaps with the others, pointing away from them.</summary>
    // All pairs: 200 agents make 40,000 tests on one packed array, which costs less than keeping a grid.
    static Vector2 Jostle(int index, ReadOnlySpan<Footprint> walking)
    {
        Footprint own = walking[index];
        Vector2 push = default;
        for (int i = 0; i < walking.Length; i++)
        {
            Vector2 away = own.Centre - walking[i].Centre;
            float room = own.Radius + walking[i].Radius;
            if (away.LengthSquared() >= room * room || i == index) continue;
            float distance = away.Length();
            push += (distance > 0 ? away / distance : Vector2.UnitX * Math.Sign(index - i)) * (room - distance);
        }
        return push;
    }
}
