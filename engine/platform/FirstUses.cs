using System.Diagnostics;

namespace Engine;

/// <summary>
/// What was made on the main thread when it was first needed, and what that cost. A tool that times frames reads it
/// to name the cause of a slow one; while nobody listens it costs a test of one flag.
/// </summary>
public static class FirstUses
{
    static readonly List<(string What, double Ms)> Recent = [];

    static FirstUses() => Statics.OnReset(() =>
    {
        IsRecording = false;
        Recent.Clear();
    });

    public static bool IsRecording { get; set; }

    /// <summary>The moment to pass to <see cref="Record"/>, or 0 while nobody listens.</summary>
    public static long Begin() => IsRecording ? Stopwatch.GetTimestamp() : 0;

    public static void Record(long begun, string kind, object what)
    {
        if (begun != 0) Recent.Add(($"{kind} '{what}'", Stopwatch.GetElapsedTime(begun).TotalMilliseconds));
    }

    /// <summary>Hands over what was made since the last call, and forgets it.</summary>
    public static (string What, double Ms)[] Take()
    {
        (string What, double Ms)[] taken = [.. Recent];
        Recent.Clear();
        return taken;
    }
}
