using System.Diagnostics;

namespace Engine;

/// <summary>
/// Work done when something is first needed: a mesh baked or uploaded, a picture or a glyph painted, a template built,
/// a pool grown. Each thread counts what it allocates inside such work, so that the tools can tell a frame's steady
/// cost from its first uses; and while a tool records, each named piece of work is noted with its time, to name the
/// cause of a slow frame. Unrecorded, a scope costs two reads of the thread's allocation counter.
/// </summary>
public static class FirstUse
{
    static readonly List<(string What, double Ms)> Recent = [];

    [ThreadStatic] static bool _isInBackground;
    [ThreadStatic] static int _depth;
    [ThreadStatic] static long _startedAt, _bytes;

    static FirstUse() => Statics.OnReset(() =>
    {
        IsRecording = false;
        lock (Recent) Recent.Clear();
    });

    /// <summary>Allocated on this thread inside scopes so far; a scope within another counts once.</summary>
    public static long Bytes => _bytes;

    /// <summary>While set, every named scope is noted for <see cref="Take"/>.</summary>
    public static bool IsRecording { get; set; }

    /// <param name="kind">With <paramref name="what"/>, names the work in the record; an unnamed scope only counts.</param>
    /// <example><c>using (FirstUse.Begin("Sprite", this)) patch = Paint();</c></example>
    public static Scope Begin(string? kind = null, object? what = null)
    {
        if (_depth++ == 0) _startedAt = GC.GetAllocatedBytesForCurrentThread();
        bool notes = kind is not null && IsRecording && !_isInBackground;
        return new Scope(notes ? Stopwatch.GetTimestamp() : 0, kind, what);
    }

    /// <summary>
    /// Does work that no frame waits for, such as a bake on another thread: what it makes at first use is counted on
    /// its thread but never noted, since it names the cause of no slow frame.
    /// </summary>
    public static void InBackground(Action work)
    {
        _isInBackground = true;
        try
        {
            work();
        }
        finally
        {
            _isInBackground = false;
        }
    }

    /// <summary>Hands over what was noted since the last call, and forgets it.</summary>
    public static (string What, double Ms)[] Take()
    {
        lock (Recent)
        {
            (string What, double Ms)[] taken = [.. Recent];
            Recent.Clear();
            return taken;
        }
    }

    public readonly struct Scope(long begun, string? kind, object? what) : IDisposable
    {
        // The note is made inside the scope, so that what it allocates counts as first use too.
        public void Dispose()
        {
            if (begun != 0)
            {
                double ms = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
                lock (Recent) Recent.Add(($"{kind} '{what}'", ms));
            }
            if (--_depth == 0) _bytes += GC.GetAllocatedBytesForCurrentThread() - _startedAt;
        }
    }
}
