using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Narrows a query to the colliders whose bounds it meets. Most colliders ride on animated limbs and move every frame,
/// so the bounds lie in one packed array: scanning a thousand costs less than refitting a tree over them. A query
/// looks first at the layers, which lie packed beside the bounds, and works out again only the bounds it may meet.
/// </summary>
/// <remarks>Each answer is valid until the next question.</remarks>
static class BroadPhase
{
    static readonly List<Collider> Colliders = [];
    static readonly List<Bounds> Boxes = [];
    static readonly List<LayerMask> Layers = [];
    static readonly List<Collider> Found = [];

    static BroadPhase() => Statics.OnReset(() =>
    {
        Colliders.Clear();
        Boxes.Clear();
        Layers.Clear();
    });

    public static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Boxes.Add(Bounds.Empty);
        Layers.Add(collider.Owner.Layer);
    }

    public static void Remove(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0) return;
        (Colliders[slot], Boxes[slot], Layers[slot]) = (Colliders[^1], Boxes[^1], Layers[^1]);
        Colliders[slot].Slot = slot;
        Colliders.RemoveAt(Colliders.Count - 1);
        Boxes.RemoveAt(Boxes.Count - 1);
        Layers.RemoveAt(Layers.Count - 1);
        collider.Slot = -1;
    }

    /// <summary>Empties the bounds of a collider that moved, to be worked out again only if a query comes.</summary>
    public static void MarkMoved(int slot) => Boxes[slot] = Bounds.Empty;

    public static void MarkRelayered(int slot, Layer layer) => Layers[slot] = layer;

    public static ReadOnlySpan<Collider> Near(Bounds region, LayerMask mask)
    {
        Found.Clear();
        ReadOnlySpan<LayerMask> layers = CollectionsMarshal.AsSpan(Layers);
        for (int slot = 0; slot < layers.Length; slot++)
        {
            if ((layers[slot].Bits & mask.Bits) != 0 && BoxOf(slot).Overlaps(region)) Found.Add(Colliders[slot]);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    public static ReadOnlySpan<Collider> Along(Ray ray, float radius, float reach, LayerMask mask)
    {
        // Finite even along an axis, so that no product below is 0 times infinity.
        Vector3 pace = Vector3.Clamp(Vector3.One / ray.Direction, new Vector3(-1e30f), new Vector3(1e30f));
        Vector3 upperOrigin = ray.Origin + new Vector3(radius);
        Vector3 lowerOrigin = ray.Origin - new Vector3(radius);
        Found.Clear();
        ReadOnlySpan<LayerMask> layers = CollectionsMarshal.AsSpan(Layers);
        for (int slot = 0; slot < layers.Length; slot++)
        {
            if ((layers[slot].Bits & mask.Bits) == 0) continue;
            ref readonly Bounds box = ref BoxOf(slot);
            Vector3 toMin = (box.Min - upperOrigin) * pace;
            Vector3 toMax = (box.Max - lowerOrigin) * pace;
            Vector3 enters = Vector3.MinNative(toMin, toMax);
            Vector3 leaves = Vector3.MaxNative(toMin, toMax);
            float entry = float.MaxNative(float.MaxNative(enters.X, enters.Y), float.MaxNative(enters.Z, 0));
            if (entry <= reach && Vector3.LessThanOrEqualAll(new Vector3(entry), leaves)) Found.Add(Colliders[slot]);
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    static ref readonly Bounds BoxOf(int slot)
    {
        ref Bounds box = ref CollectionsMarshal.AsSpan(Boxes)[slot];
        if (box.IsEmpty) box = Colliders[slot].Bounds;
        return ref box;
    }
}
