using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>Moves all agents, each from the same picture of where everyone stood at the start of the step.</summary>
static class Crowd
{
    /// <summary>The ground that an agent or an obstacle takes up, seen from above.</summary>
    public readonly record struct Footprint(Vector2 Centre, float Radius, bool Yields);

    public static readonly List<Agent> Agents = [];
    public static readonly List<Obstacle> Obstacles = [];

    static readonly Places Walking = new();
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
        foreach (Agent agent in Agents) Walking.Add(Flat(agent.Owner.Position), agent.radius);
        foreach (Obstacle obstacle in Obstacles)
        {
            Standing.Add(new Footprint(Flat(obstacle.Owner.Position), obstacle.radius, obstacle.Yields));
        }
        WalkArea.Survey(Ground);
        for (int i = 0; i < Agents.Count; i++)
        {
            Vector2 jostle = Walking.Jostle(i);
            Agents[i].Walk(jostle, CollectionsMarshal.AsSpan(Standing), CollectionsMarshal.AsSpan(Ground), Clock.Delta);
        }
    }

    /// <summary>
    /// Where the agents stood, an array for each coordinate, so that a test of overlap covers several at once.
    /// </summary>
    sealed class Places
    {
        const int Lanes = 8;

        float[] _x = [], _y = [], _radius = [];

        public int Count { get; private set; }

        public void Clear() => Count = 0;

        public void Add(Vector2 centre, float radius)
        {
            if (Count == _x.Length)
            {
                int size = Math.Max(16, 2 * Count);
                Array.Resize(ref _x, size);
                Array.Resize(ref _y, size);
                Array.Resize(ref _radius, size);
            }
            (_x[Count], _y[Count], _radius[Count]) = (centre.X, centre.Y, radius);
            Count++;
        }

        /// <summary>The sum of an agent's overlaps with the others, pointing away from them.</summary>
        // All pairs: 200 agents make 40,000 tests on packed arrays, which costs less than keeping a grid. Eight are
        // tested at once, with the same sums as each test alone; those that may overlap are then summed one at a time
        // and in order, so the push comes out the same to the bit.
        public Vector2 Jostle(int index)
        {
            Vector2 centre = new(_x[index], _y[index]);
            float radius = _radius[index];
            Vector2 push = default;
            for (int first = 0; first < Count; first += Lanes)
            {
                for (uint near = Near(centre, radius, first); near != 0; near &= near - 1)
                {
                    int i = first + BitOperations.TrailingZeroCount(near);
                    Vector2 away = centre - new Vector2(_x[i], _y[i]);
                    float room = radius + _radius[i];
                    if (away.LengthSquared() >= room * room || i == index) continue;
                    float distance = away.Length();
                    push += (distance > 0 ? away / distance : Vector2.UnitX * Math.Sign(index - i)) * (room - distance);
                }
            }
            return push;
        }

        /// <summary>
        /// A bit for each of the eight from the first that may overlap, as one may at a distance that is not a number.
        /// </summary>
        uint Near(Vector2 centre, float radius, int first)
        {
            if (first + Lanes > Count) return (1u << (Count - first)) - 1;
            Vector256<float> awayX = Vector256.Create(centre.X) - Vector256.Create(_x, first);
            Vector256<float> awayY = Vector256.Create(centre.Y) - Vector256.Create(_y, first);
            Vector256<float> room = Vector256.Create(radius) + Vector256.Create(_radius, first);
            Vector256<float> apart = Vector256.GreaterThanOrEqual(awayX * awayX + awayY * awayY, room * room);
            return ~apart.ExtractMostSignificantBits() & 0xff;
        }
    }
}
