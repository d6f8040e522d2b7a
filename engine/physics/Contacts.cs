namespace Engine.Physics;

/// <summary>Keeps a moving collider out of the fixed world: the solid colliders that belong to no body.</summary>
static class Contacts
{
    /// <summary>A gap this small still counts as touching, so that what was pushed out stays in contact.</summary>
    const float Skin = 0.01f;

    /// <summary>Adds what the collider touches to the list, and moves its object out of it when asked to.</summary>
    public static void Find(Collider mover, LayerMask mask, bool pushOut, List<Contact> found)
    {
        Solid solid = mover.Solid;
        Vector3 start = solid.Centre;
        foreach (Collider other in BroadPhase.Near(solid.Bounds.Grown(Skin), mask))
        {
            if (other.IsCarried || other.Owner.IsWithin(mover.Owner)) continue;
            float depth = mover.Depths.DepthIn(solid, other, out Vector3 wayOut, out Vector3 point);
            if (depth < -Skin) continue;
            found.Add(new Contact(other, point, wayOut));
            if (pushOut && depth > 0) solid = solid with { Centre = solid.Centre + wayOut * depth };
        }
        if (solid.Centre != start) mover.Owner.Position += solid.Centre - start;
    }

    /// <summary>
    /// Moves in hops no longer than the collider is thick, so that it cannot pass through a thin floor.
    /// </summary>
    public static void Move(Collider mover, Vector3 motion, LayerMask mask, List<Contact> found)
    {
        const float ShortestHop = 0.05f;
        Solid solid = mover.Solid;
        float hop =
            MathF.Max(ShortestHop, MathF.Min(solid.Core.X, MathF.Min(solid.Core.Y, solid.Core.Z)) + solid.Radius);
        for (int hopsLeft = Math.Max(1, (int)MathF.Ceiling(motion.Length() / hop)); hopsLeft > 0; hopsLeft--)
        {
            Vector3 part = motion / hopsLeft;
            if (part != Vector3.Zero) mover.Owner.Position += part;
            motion -= part;
            found.Clear();
            Find(mover, mask, pushOut: true, found);
            foreach (Contact contact in found)
                motion -= contact.Normal * MathF.Min(0, Vector3.Dot(motion, contact.Normal));
        }
    }
}
