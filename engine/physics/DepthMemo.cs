using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// What a moving collider last measured against each collider that it met. What touches often stands still against
/// what it touches, step after step: the same two solids give the same answer, which is kept rather than worked out
/// again. The solids are compared to the bit, so that what is kept is exactly what would be found.
/// </summary>
sealed class DepthMemo
{
    /// <summary>More colliders met than this since the memo was last emptied, and it starts afresh.</summary>
    const int MostKept = 8;

    readonly List<Measure> _kept = [];

    public float DepthIn(in Solid solid, Collider other, out Vector3 wayOut, out Vector3 contact)
    {
        Solid theirs = other.Solid;
        Span<Measure> kept = CollectionsMarshal.AsSpan(_kept);
        int slot = 0;
        while (slot < kept.Length && kept[slot].Other != other) slot++;
        if (slot < kept.Length && IsSame(kept[slot].Mine, solid) && IsSame(kept[slot].Theirs, theirs))
        {
            (wayOut, contact) = (kept[slot].WayOut, kept[slot].Contact);
            return kept[slot].Depth;
        }

        float depth = solid.DepthIn(theirs, out wayOut, out contact);
        var measure = new Measure(other, solid, theirs, depth, wayOut, contact);
        if (slot < kept.Length) kept[slot] = measure;
        else Keep(measure);
        return depth;
    }

    /// <summary>Lets go of the colliders met, which may be gone by the time it moves again.</summary>
    public void Forget() => _kept.Clear();

    void Keep(in Measure measure)
    {
        if (_kept.Count == MostKept) _kept.Clear();
        if (_kept.Count == _kept.Capacity)
        {
            using (FirstUse.Begin()) _kept.Add(measure);
        }
        else _kept.Add(measure);
    }

    static bool IsSame(in Solid one, in Solid other) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Solid>(in one)).SequenceEqual(
            MemoryMarshal.AsBytes(new ReadOnlySpan<Solid>(in other)));

    readonly record struct Measure(
        Collider Other, Solid Mine, Solid Theirs, float Depth, Vector3 WayOut, Vector3 Contact);
}
