namespace ZirkPackage.Brasswick;

/// <summary>Reads tuning lists that hold one value for each upgrade level.</summary>
static class Levels
{
    /// <summary>A saved level can outlast a shortened list; it then gets the last value.</summary>
    public static T ValueAt<T>(T[]? values, int level) where T : struct =>
        values is { Length: > 0 } ? values[Math.Clamp(level, 0, values.Length - 1)] : default;
}
