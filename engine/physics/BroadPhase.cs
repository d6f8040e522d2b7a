using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Narrows a query to the colliders whose bounds it meets. Most colliders ride on animated limbs and move every frame,
/// so the bounds lie in one packed array: scanning a thousand costs less than refitting a tree over them.
/// </summary>
/// <remarks>Each answer is valid until the next question.</remarks>
static class BroadPhase
{
    static readonly List<Collider> Colliders = [];
    static readonly List<Bounds> Boxes = [];
    static readonly List<Collider> Found = [];

    // The bounds of a collider that moved are emptied, and worked out again only if a query comes.
    static bool _hasMoved;

    static BroadPhase() => Statics.OnReset(() =>
    {
        Colliders.Clear();
        Boxes.Clear();
    });

    public static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Boxes.Add(Bounds.Empty);
        _hasMoved = true;
    }

    public static void Remove(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0) return;
        (Colliders[slot], Boxes[slot]) = (Colliders[^1], Boxes[^1]);
        Colliders[slot].Slot = slot;
        Colliders.RemoveAt(Colliders.Count - 1);
        Boxes.RemoveAt(Boxes.Count - 1);
        collider.Slot = -1;
    }

    public static void MarkMoved(int slot) => (Boxes[slot], _hasMoved) = (Bounds.Empty, true);

    public static ReadOnlySpan<Collider> Near(Bounds region, LayerMask mask)
    {
        ReadOnlySpan<Bounds> boxes = BeginQuery();
        for (int slot = 0; slot < boxes.Length; slot++)
        {
            if (boxes[slot].Overlaps(region)) Offer(slot, mask);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    public static ReadOnlySpan<Collider> Along(Ray ray, float radius, float reach, LayerMask mask)
    {
        // Finite even along an axis, so that no product below is 0 times infinity.
        Vector3 pace = Vector3.Clamp(Vector3.One / ray.Direction, new Vector3(-1e30f), new Vector3(1e30f));
        Vector3 upperOrigin = ray.Origin + new Vector3(radius);
        Vector3 lowerOrigin = ray.Origin - new Vector3(radius);
        ReadOnlySpan<Bounds> boxes = BeginQuery();
        for (int slot = 0; slot < boxes.Length; slot++)
        {
            Vector3 toMin = (boxes[slot].Min - upperOrigin) * pace;
            Vector3 toMax = (boxes[slot].Max - lowerOrigin) * pace;
            Vector3 enters = Vector3.MinNative(toMin, toMax);
            Vector3 leaves = Vector3.MaxNative(toMin, toMax);
            float entry = float.MaxNative(float.MaxNative(enters.X, enters.Y), float.MaxNative(enters.Z, 0));
            if (entry <= reach && Vector3.LessThanOrEqualAll(new Vector3(entry), leaves)) Offer(slot, mask);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    static void Offer(int slot, LayerMask mask)
    {
        if (mask.Has(Colliders[slot].Owner.Layer)) Found.Add(Colliders[slot]);
    }

    static ReadOnlySpan<Bounds> BeginQuery()
    {
        Found.Clear();
        Span<Bounds> boxes = CollectionsMarshal.AsSpan(Boxes);
        for (int slot = 0; _hasMoved && slot < boxes.Length; slot++)
        {
            if (boxes[slot].IsEmpty) boxes[slot] = Colliders[slot].Bounds;
        }
        _hasMoved = false;
        return boxes;
    }
}
