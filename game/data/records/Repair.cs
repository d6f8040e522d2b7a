namespace ZirkPackage.Brasswick;

/// <summary>Helpers for making a record whole after it was read.</summary>
static class Repair
{
    /// <summary>The list without its missing entries; an empty one in place of a missing list.</summary>
    public static List<T> WithoutGaps<T>(List<T>? list) where T : class
    {
        list?.RemoveAll(entry => entry is null);
        return list ?? [];
    }

    /// <summary>
    /// Takes out of the list, with their places, the entries that a later build wrote and this one cannot play. Kept
    /// out of play, they are put back by <see cref="PutBack"/> into each copy that is saved, so that nothing is lost
    /// for the build that knows them.
    /// </summary>
    public static List<(int Place, T Entry)> TakeOut<T>(List<T> list, Func<T, bool> isLater)
    {
        List<(int Place, T Entry)> taken = [.. list.Index().Where(each => isLater(each.Item))];
        for (int i = taken.Count - 1; i >= 0; i--) list.RemoveAt(taken[i].Place);
        return taken;
    }

    public static void PutBack<T>(List<T> list, IEnumerable<(int Place, T Entry)>? taken)
    {
        foreach (var (place, entry) in taken ?? []) list.Insert(Math.Min(place, list.Count), entry);
    }

    /// <summary>An id that is not in this build's gun table, but one that a later build may have.</summary>
    public static bool IsLaterGun(string? id) => !string.IsNullOrEmpty(id) && !Gun.Exists(id);
}
