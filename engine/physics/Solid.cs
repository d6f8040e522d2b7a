namespace Engine.Physics;

/// <summary>
/// A turned box swollen by a radius, in world space. A plain box has no radius, a sphere no core and a capsule a core
/// that is a line, so each test is written once for all three.
/// </summary>
readonly record struct Solid(Vector3 Centre, Quaternion Rotation, Vector3 Core, float Radius)
{
    const float Tolerance = 1e-4f;
    const int MostAdvances = 24;
    const int ContactRefinements = 4;

    public Bounds Bounds
    {
        get
        {
            // A sphere reaches as far every way, however it is turned: the sum below comes to its radius exactly.
            Vector3 reach = Core == Vector3.Zero
                ? new Vector3(Radius)
                : Vector3.Abs(Turn(Vector3.UnitX)) * Core.X + Vector3.Abs(Turn(Vector3.UnitY)) * Core.Y
                    + Vector3.Abs(Turn(Vector3.UnitZ)) * Core.Z + new Vector3(Radius);
            return new Bounds(Centre - reach, Centre + reach);
        }
    }

    /// <summary>A point inside comes back unchanged to the last bit: callers test for that.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        Vector3 outward = local - ClampToCore(local);
        float distance = outward.Length();
        return distance <= Radius ? point : ToWorld(local - outward * (1 - Radius / distance));
    }

    /// <summary>Whether a sphere overlaps it.</summary>
    public bool IsWithin(float distance, Vector3 point)
    {
        Vector3 local = ToLocal(point);
        return Vector3.Distance(local, ClampToCore(local)) <= Radius + distance;
    }

    /// <summary>Where a sphere that starts outside and moves along a ray first touches it.</summary>
    public bool Sweep(Ray ray, float radius, float reach, out float distance, out Vector3 normal)
    {
        Vector3 from = ToLocal(ray.Origin);
        Vector3 along = TurnBack(ray.Direction);
        float swelling = Radius + radius;
        bool hits = EnterBox(from, along, Core + new Vector3(swelling), reach, out distance, out normal)
            && (swelling == 0 || AdvanceToSurface(from, along, swelling, reach, ref distance, ref normal));
        normal = Turn(normal);
        return hits;
    }

    /// <summary>How deep it is in the other solid (below 0 when apart), and the way out.</summary>
    public float DepthIn(in Solid other, out Vector3 wayOut, out Vector3 contact)
    {
        Vector3 near = Centre;
        Vector3 otherNear = other.Centre;
        for (int i = 0; i < ContactRefinements; i++)
        {
            otherNear = other.ClosestOnCore(near);
            near = ClosestOnCore(otherNear);
        }
        contact = other.ClosestPoint(near);

        // Every axis tried is one of the two solids' own, or a product of one of each: each is turned once.
        ReadOnlySpan<Vector3> axes = [Turn(Vector3.UnitY), Turn(Vector3.UnitX), Turn(Vector3.UnitZ)];
        ReadOnlySpan<Vector3> otherAxes =
            [other.Turn(Vector3.UnitY), other.Turn(Vector3.UnitX), other.Turn(Vector3.UnitZ)];

        (float Depth, Vector3 Axis) least = (float.MaxValue, Vector3.UnitY);
        TryAxis(near - otherNear, other, ref least);
        for (int i = 0; i < axes.Length; i++)
        {
            TryAxis(otherAxes[i], other, ref least);
            TryAxis(axes[i], other, ref least);
            foreach (Vector3 second in otherAxes) TryAxis(Vector3.Cross(axes[i], second), other, ref least);
        }
        wayOut = least.Axis;
        return least.Depth;
    }

    /// <summary>Where a line enters a box centred on the origin; 0 when it starts inside.</summary>
    static bool EnterBox(Vector3 from, Vector3 along, Vector3 half, float reach, out float entry, out Vector3 face)
    {
        (entry, face) = (0, -along);
        for (int axis = 0; axis < 3; axis++)
        {
            if (along[axis] == 0)
            {
                if (MathF.Abs(from[axis]) > half[axis]) return false;
                continue;
            }
            float nearSide = MathF.CopySign(half[axis], -along[axis]);
            float enters = (nearSide - from[axis]) / along[axis];
            reach = MathF.Min(reach, (-nearSide - from[axis]) / along[axis]);
            if (enters > entry) (entry, face) = (enters, new Vector3 { [axis] = MathF.CopySign(1, nearSide) });
            if (entry > reach) return false;
        }
        return true;
    }

    // The gap is a convex function of the distance travelled, so Newton's steps never pass the surface.
    bool AdvanceToSurface(
        Vector3 from, Vector3 along, float swelling, float reach, ref float distance, ref Vector3 normal)
    {
        for (int i = 0; i < MostAdvances && distance <= reach; i++)
        {
            Vector3 point = from + along * distance;
            Vector3 outward = point - ClampToCore(point);
            float length = outward.Length();
            if (length > 0) normal = outward / length;
            if (length - swelling < Tolerance) return true;
            float closing = -Vector3.Dot(normal, along);
            if (closing <= 0) return false;
            distance += (length - swelling) / closing;
        }
        return false;
    }

    void TryAxis(Vector3 axis, in Solid other, ref (float Depth, Vector3 Axis) least)
    {
        float length = axis.Length();
        if (length < Tolerance) return;
        axis /= length;
        float apart = Vector3.Dot(Centre - other.Centre, axis);
        float depth = ReachAlong(axis) + other.ReachAlong(axis) - MathF.Abs(apart);
        if (depth < least.Depth) least = (depth, apart < 0 ? -axis : axis);
    }

    // A solid without a core, a sphere, reaches as far along every axis.
    float ReachAlong(Vector3 axis) =>
        Core == Vector3.Zero ? Radius : Vector3.Dot(Vector3.Abs(TurnBack(axis)), Core) + Radius;

    Vector3 ClosestOnCore(Vector3 point) => ToWorld(ClampToCore(ToLocal(point)));

    Vector3 ClampToCore(Vector3 local) => Vector3.Clamp(local, -Core, Core);

    Vector3 Turn(Vector3 direction) => Rotation.Turn(direction);

    Vector3 TurnBack(Vector3 direction) => Rotation.Inverse().Turn(direction);

    Vector3 ToWorld(Vector3 local) => Centre + Turn(local);

    Vector3 ToLocal(Vector3 point) => TurnBack(point - Centre);
}
