namespace Tests;

/// <summary>
/// What work allocates on the test's thread, after the test's own warm-up. The runtime's count for a thread now and then
/// gains some 8 KB, a block's worth, that the thread never asked for, while the thread pool starts work elsewhere: as it
/// does when an earlier test has left a bake running. So work that is found to allocate a block or more is measured
/// again, twice at most, and only what every try finds counts. The first try always counts below a block: an
/// allocation that only the first run makes, such as a cache that the warm-up missed, is smaller than that, and it
/// would hide behind the least of the tries. Only a block or more that the first run alone makes goes unseen.
/// </summary>
static class Allocations
{
    const int Tries = 3;

    /// <summary>
    /// Less than a block, which is what the runtime's count gains by itself. While other threads make the collector
    /// run, the count for a thread can also gain a few bytes, up to some hundreds, in work that made far less.
    /// </summary>
    internal const long LeastNoise = 4 << 10;

    /// <summary>What one run of the work allocates: the first try's, or the least of them if that may be noise.</summary>
    public static long Of(Action work)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < Tries && least >= LeastNoise; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>
    /// Runs the frames and names each one that allocates, with what it made at first use; or, where a try finds
    /// nothing, nothing. The frames run again for each try, only while every frame found allocating made a block or
    /// more, which may be noise.
    /// </summary>
    /// <param name="firstUseCounts">Whether work done at first use counts against the frame.</param>
    public static List<string> PerFrame(int frames, Action frame, bool firstUseCounts = true)
    {
        bool wasRecording = FirstUse.IsRecording;
        FirstUse.IsRecording = true;
        try
        {
            List<string> found = [];
            for (int attempt = 0; attempt < Tries; attempt++)
            {
                FirstUse.Take();
                List<(string Frame, long Bytes)> tried = Try(frames, frame, firstUseCounts);
                found = [.. tried.Select(each => each.Frame)];
                if (tried.Count == 0 || tried.Exists(each => each.Bytes < LeastNoise)) break;
            }
            return found;
        }
        finally
        {
            FirstUse.IsRecording = wasRecording;
        }
    }

    static List<(string Frame, long Bytes)> Try(int frames, Action frame, bool firstUseCounts)
    {
        List<(string Frame, long Bytes)> allocating = [];
        for (int index = 0; index < frames; index++)
        {
            (long before, long firstUse) = (GC.GetAllocatedBytesForCurrentThread(), FirstUse.Bytes);
            frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (firstUseCounts ? 0 : FirstUse.Bytes - firstUse);
            var madeAtFirstUse = FirstUse.Take();
            if (bytes != 0)
                allocating.Add(($"frame {index}: {bytes} bytes, made at first use: [{string.Join(", ", madeAtFirstUse)}]", bytes));
        }
        return allocating;
    }
}
