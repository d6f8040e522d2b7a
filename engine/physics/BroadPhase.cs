using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Narrows a query to the colliders whose bounds it meets. Most colliders ride on animated limbs and move every frame,
/// so the bounds lie in one packed array: scanning a thousand costs less than refitting a tree over them. A query
/// looks first at the layers, which keep a bit for each place that one of their colliders holds, and works out again
/// only the bounds it may meet. The bits are read in order of place, so that answers come in the order of the array.
/// </summary>
/// <remarks>Each answer is valid until the next question.</remarks>
static class BroadPhase
{
    const int SlotsAWord = 64;

    static readonly List<Collider> Colliders = [];
    static readonly List<Bounds> Boxes = [];
    static readonly List<Layer> Layers = [];
    static readonly List<ulong>[] SlotsOfLayer = [.. Enumerable.Range(0, Layer.Most).Select(_ => new List<ulong>())];
    static readonly List<Collider> Found = [];

    static BroadPhase() => Statics.OnReset(() =>
    {
        Colliders.Clear();
        Boxes.Clear();
        Layers.Clear();
        foreach (List<ulong> slots in SlotsOfLayer) slots.Clear();
    });

    public static void Add(Collider collider)
    {
        int slot = collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Boxes.Add(Bounds.Empty);
        Layers.Add(collider.Owner.Layer);
        if (slot / SlotsAWord == SlotsOfLayer[0].Count)
        {
            foreach (List<ulong> slots in SlotsOfLayer) slots.Add(0);
        }
        Mark(slot, collider.Owner.Layer, true);
    }

    public static void Remove(Collider collider)
    {
        int slot = collider.Slot, last = Colliders.Count - 1;
        if (slot < 0) return;
        Mark(slot, Layers[slot], false);
        Mark(last, Layers[last], false);
        (Colliders[slot], Boxes[slot], Layers[slot]) = (Colliders[last], Boxes[last], Layers[last]);
        Colliders[slot].Slot = slot;
        Colliders.RemoveAt(last);
        Boxes.RemoveAt(last);
        Layers.RemoveAt(last);
        if (slot < last) Mark(slot, Layers[slot], true);
        collider.Slot = -1;
    }

    /// <summary>Empties the bounds of a collider that moved, to be worked out again only if a query comes.</summary>
    public static void MarkMoved(int slot) => Boxes[slot] = Bounds.Empty;

    public static void MarkRelayered(int slot, Layer layer)
    {
        Mark(slot, Layers[slot], false);
        Layers[slot] = layer;
        Mark(slot, layer, true);
    }

    public static ReadOnlySpan<Collider> Near(Bounds region, LayerMask mask)
    {
        Found.Clear();
        for (int word = 0; word * SlotsAWord < Colliders.Count; word++)
        {
            for (ulong slots = SlotsIn(word, mask); slots != 0; slots &= slots - 1)
            {
                int slot = word * SlotsAWord + BitOperations.TrailingZeroCount(slots);
                if (BoxOf(slot).Overlaps(region)) Found.Add(Colliders[slot]);
            }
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
        for (int word = 0; word * SlotsAWord < Colliders.Count; word++)
        {
            for (ulong slots = SlotsIn(word, mask); slots != 0; slots &= slots - 1)
            {
                int slot = word * SlotsAWord + BitOperations.TrailingZeroCount(slots);
                ref readonly Bounds box = ref BoxOf(slot);
                Vector3 toMin = (box.Min - upperOrigin) * pace;
                Vector3 toMax = (box.Max - lowerOrigin) * pace;
                Vector3 enters = Vector3.MinNative(toMin, toMax);
                Vector3 leaves = Vector3.MaxNative(toMin, toMax);
                float entry = float.MaxNative(float.MaxNative(enters.X, enters.Y), float.MaxNative(enters.Z, 0));
                if (entry <= reach && Vector3.LessThanOrEqualAll(new Vector3(entry), leaves))
                    Found.Add(Colliders[slot]);
            }
        }
        return CollectionsMarshal.AsSpan(Found);
    }

    /// <summary>The places, among 64 from the word's first, that hold a collider on one of the layers.</summary>
    static ulong SlotsIn(int word, LayerMask mask)
    {
        ulong slots = 0;
        for (uint layers = mask.Bits; layers != 0; layers &= layers - 1)
            slots |= SlotsOfLayer[BitOperations.TrailingZeroCount(layers)][word];
        return slots;
    }

    static void Mark(int slot, Layer layer, bool isHeld)
    {
        List<ulong> slots = SlotsOfLayer[layer.Index];
        ulong bit = 1ul << (slot % SlotsAWord);
        slots[slot / SlotsAWord] = isHeld ? slots[slot / SlotsAWord] | bit : slots[slot / SlotsAWord] & ~bit;
    }

    // Within the scans' loops, which call out only for a box to refit.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ref readonly Bounds BoxOf(int slot)
    {
        ref Bounds box = ref CollectionsMarshal.AsSpan(Boxes)[slot];
        if (box.IsEmpty) Refit(ref box, slot);
        return ref box;
    }

    static void Refit(ref Bounds box, int slot) => box = Colliders[slot].Bounds;
}
