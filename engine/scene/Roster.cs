using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// A set in order of joining that may change while it is walked: a member removed on the way is skipped, and one added
/// on the way is left to the next walk. A member may also rest: it keeps its place, but walks pass it by until it is
/// woken, so that one with nothing to do costs them nothing. Walking allocates nothing.
/// </summary>
public sealed class Roster<T> where T : class
{
    // Every member in its place, and apart from it the ones that are awake, in the same places: a walk reads only the
    // second, and never touches a member that rests.
    readonly List<T?> _members = [];
    readonly List<T?> _awake = [];
    readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    int _walkers;

    public int Count => _slotOf.Count;

    public void Add(T member)
    {
        CloseGaps();
        if (!_slotOf.TryAdd(member, _members.Count)) return;
        _members.Add(member);
        _awake.Add(member);
    }

    public void Remove(T member)
    {
        if (!_slotOf.Remove(member, out int slot)) return;
        _members[slot] = null;
        _awake[slot] = null;
    }

    /// <summary>Walks pass the member by until it is woken. Nothing happens to one that is not a member.</summary>
    public void Rest(T member)
    {
        if (_slotOf.TryGetValue(member, out int slot)) _awake[slot] = null;
    }

    /// <summary>A walk under way meets the member if it has not yet passed its place.</summary>
    public void Wake(T member)
    {
        if (_slotOf.TryGetValue(member, out int slot)) _awake[slot] = member;
    }

    public void Clear()
    {
        _slotOf.Clear();
        for (int i = 0; i < _members.Count; i++) _members[i] = _awake[i] = null;
    }

    public T[] ToArray() => [.. _members.OfType<T>()];

    public Walker GetEnumerator()
    {
        CloseGaps();
        _walkers++;
        return new Walker(this);
    }

    // Waiting until half the slots are empty keeps removal at a constant cost on average.
    void CloseGaps()
    {
        if (_walkers > 0 || _members.Count <= 2 * Count) return;

        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            if (_members[i] is not { } member) continue;
            (_members[kept], _awake[kept]) = (member, _awake[i]);
            _slotOf[member] = kept++;
        }
        _members.RemoveRange(kept, _members.Count - kept);
        _awake.RemoveRange(kept, _awake.Count - kept);
    }

    public ref struct Walker(Roster<T> roster)
    {
        // How many places ahead of the member it stands at a walk fetches another.
        const int FetchAhead = 2;

        readonly int _end = roster._awake.Count;
        int _slot = -1;

        public readonly T Current => roster._awake[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < _end)
            {
                if (roster._awake[_slot] is null) continue;
                if (_slot + FetchAhead < _end) Fetch(roster._awake[_slot + FetchAhead]);
                return true;
            }
            return false;
        }

        public readonly void Dispose() => roster._walkers--;

        // The members of a walk through the world's steppers are mostly cold, and the first touch of each waits on
        // memory. Fetching one a little ahead lets that wait pass while the members before it take their steps. The
        // address is only a hint: should the collector move the member meanwhile, a line is fetched for nothing.
        static unsafe void Fetch(T? member)
        {
            if (Sse.IsSupported && member is not null) Sse.Prefetch0(*(void**)Unsafe.AsPointer(ref member));
        }
    }
}
