namespace Engine;

/// <summary>
/// Counts what a thread allocates while it makes something for the first time: a mesh baked, a picture or a glyph
/// painted, a template built, a pool grown. What is left over is the cost of a frame once everything is warm, and
/// the tools report the two apart.
/// </summary>
public static class FirstUse
{
    [ThreadStatic] static int _depth;
    [ThreadStatic] static long _startedAt, _bytes;

    /// <summary>Allocated on this thread inside scopes so far; a scope within another counts once.</summary>
    public static long Bytes => _bytes;

    /// <example><c>using (FirstUse.Begin()) patch = Paint();</c></example>
    public static Scope Begin()
    {
        if (_depth++ == 0) _startedAt = GC.GetAllocatedBytesForCurrentThread();
        return default;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            if (--_depth == 0) _bytes += GC.GetAllocatedBytesForCurrentThread() - _startedAt;
        }
    }
}
