/*
 * Finds, replaces, appends and removes entries by key for both Flag and FlagString, whose entry
 * types share one interface.
 */
namespace ZirkPackage;

interface IFlagEntry
{
    string Key { get; }
}

/// <summary>Flags are saved as a plain array in which the first entry of a key counts.</summary>
static class FlagArrays
{
    public static int IndexOf<T>(T[]? entries, string key) where T : struct, IFlagEntry
    {
        // A null array makes this comparison false, so the result is -1.
        for (int i = 0; i < entries?.Length; i++)
            if (entries[i].Key == key) return i;
        return -1;
    }

    public static void Set<T>(ref T[] entries, T entry) where T : struct, IFlagEntry
    {
        int index = IndexOf(entries, entry.Key);
        if (index >= 0) entries[index] = entry;
        else entries = [.. entries ?? [], entry];
    }

    public static void Remove<T>(ref T[] entries, string key) where T : struct, IFlagEntry
    {
        int index = IndexOf(entries, key);
        // The shorter array replaces the owner's through the ref: removing index 1 of 3 joins
        // entries 0 and 2.
        if (index >= 0) entries = [.. entries[..index], .. entries[(index + 1)..]];
    }
}
