namespace Engine;

/// <summary>
/// A set in order of joining that may change while it is walked: a member removed on the way is skipped, and one added
/// on the way is left to the next walk. Walking allocates nothing.
/// </summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> _slots = [];
    readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    int _walkers;

    public int Count => _slotOf.Count;

    public void Add(T member)
    {
        CloseGaps();
        if (_slotOf.TryAdd(member, _slots.Count)) _slots.Add(member);
    }

    public void Remove(T member)
    {
        if (_slotOf.Remove(member, out int slot)) _slots[slot] = null;
    }

    public void Clear()
    {
        _slotOf.Clear();
        for (int i = 0; i < _slots.Count; i++) _slots[i] = null;
    }

    public T[] ToArray() => [.. _slots.OfType<T>()];

    public Walker GetEnumerator()
    {
        CloseGaps();
        _walkers++;
        return new Walker(this);
    }

    // Waiting until half the slots are empty keeps removal at a constant cost on average.
    void CloseGaps()
    {
        if (_walkers > 0 || _slots.Count <= 2 * Count) return;

        _slots.RemoveAll(static member => member is null);
        for (int i = 0; i < _slots.Count; i++) _slotOf[_slots[i]!] = i;
    }

    public ref struct Walker(Roster<T> roster)
    {
        readonly int _end = roster._slots.Count;
        int _slot = -1;

        public readonly T Current => roster._slots[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < _end)
            {
                if (roster._slots[_slot] is not null) return true;
            }
            return false;
        }

        public readonly void Dispose() => roster._walkers--;
    }
}
