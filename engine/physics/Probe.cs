namespace Engine.Physics;

/// <summary>
/// Questions to the running colliders, as they stand at this moment. Triggers are never found, and nothing is
/// allocated.
/// </summary>
public static class Probe
{
    /// <summary>The nearest collider along a ray. One that the ray starts in is not hit.</summary>
    public static bool Ray(Ray ray, float reach, LayerMask mask, out Hit hit) =>
        SphereCast(ray, 0, reach, mask, out hit);

    /// <summary>The colliders along a ray, nearest first, as many as fit. Returns how many.</summary>
    public static int RayAll(Ray ray, float reach, LayerMask mask, Span<Hit> hits) => Sweep(ray, 0, reach, mask, hits);

    /// <summary>The first collider that a moving sphere touches. One that it starts in is hit at distance 0.</summary>
    public static bool SphereCast(Ray ray, float radius, float reach, LayerMask mask, out Hit hit)
    {
        hit = default;
        return Sweep(ray, radius, reach, mask, new Span<Hit>(ref hit)) > 0;
    }

    /// <summary>The colliders that overlap a sphere, as many as fit. Returns how many.</summary>
    public static int Overlap(Vector3 centre, float radius, LayerMask mask, Span<Collider> found)
    {
        int count = 0;
        foreach (Collider collider in BroadPhase.Near(new Bounds(centre, centre).Grown(radius), mask))
        {
            if (count < found.Length && collider.Solid.IsWithin(radius, centre)) found[count++] = collider;
        }
        return count;
    }

    /// <summary>Whether no collider overlaps a sphere.</summary>
    public static bool IsClear(Vector3 centre, float radius, LayerMask mask)
    {
        foreach (Collider collider in BroadPhase.Near(new Bounds(centre, centre).Grown(radius), mask))
        {
            if (collider.Solid.IsWithin(radius, centre)) return false;
        }
        return true;
    }

    static int Sweep(Ray ray, float radius, float reach, LayerMask mask, Span<Hit> hits)
    {
        if (ray.Direction == Vector3.Zero || hits.IsEmpty) return 0;
        int count = 0;
        foreach (Collider collider in BroadPhase.Along(ray, radius, reach, mask))
        {
            if (TryHit(collider, ray, radius, reach, out Hit hit)) InsertByDistance(hit, hits, ref count);
        }
        return count;
    }

    static bool TryHit(Collider collider, Ray ray, float radius, float reach, out Hit hit)
    {
        Solid solid = collider.Solid;
        if (solid.IsWithin(radius, ray.Origin))
        {
            hit = new Hit(collider, solid.ClosestPoint(ray.Origin), -ray.Direction, 0);
            return radius > 0;
        }
        bool hits = solid.Sweep(ray, radius, reach, out float distance, out Vector3 normal);
        hit = new Hit(collider, ray.At(distance) - normal * radius, normal, distance);
        return hits;
    }

    static void InsertByDistance(in Hit hit, Span<Hit> hits, ref int count)
    {
        int place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance) place--;
        if (place == hits.Length) return;
        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
    }
}
