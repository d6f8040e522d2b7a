using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// A flat rectangle of ground, centred on its object, on which agents walk. Areas that overlap are one ground.
/// </summary>
public sealed class WalkArea : Component
{
    static readonly List<WalkArea> Running = [];
    static readonly List<Solid> Grounds = [];

    /// <summary>Along the object's x and z, in metres.</summary>
    public required Vector2 size;

    static WalkArea() => Statics.OnReset(Running.Clear);

    /// <summary>The nearest point of walkable ground, if there is one within reach.</summary>
    public static bool TryFindNearest(Vector3 point, float reach, out Vector3 nearest)
    {
        Survey(Grounds);
        return TryFindNearest(CollectionsMarshal.AsSpan(Grounds), point, reach, out nearest);
    }

    /// <summary>Puts down the ground as it lies now, to be asked of many times over while nothing moves it.</summary>
    internal static void Survey(List<Solid> grounds)
    {
        grounds.Clear();
        foreach (WalkArea area in Running) grounds.Add(area.Ground);
    }

    internal static bool TryFindNearest(ReadOnlySpan<Solid> grounds, Vector3 point, float reach, out Vector3 nearest)
    {
        nearest = point;
        bool found = false;
        foreach (ref readonly Solid ground in grounds)
        {
            Vector3 candidate = ground.ClosestPoint(point);
            float distance = Vector3.Distance(point, candidate);
            if (distance <= reach) (nearest, reach, found) = (candidate, distance, true);
        }
        return found;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    Solid Ground => new(Owner.Position, Owner.Rotation, new Vector3(size.X, 0, size.Y) / 2, 0);
}
