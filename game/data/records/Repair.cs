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
}
