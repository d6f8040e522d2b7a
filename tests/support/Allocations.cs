namespace Tests;

/// <summary>
/// What work allocates on the test's thread. The runtime's count for a thread now and then gains some 8 KB, a block's
/// worth, that the thread never asked for, while the thread pool starts work elsewhere: as it does when an earlier test
/// has left a bake running. So work that is found to allocate is measured again, twice at most, and only what every
/// try finds counts. An allocation that the work really makes each time is found each time.
/// </summary>
static class Allocations
{
    const int Tries = 3;

    /// <summary>What one run of the work allocates, the least of the tries.</summary>
    public static long Of(Action work)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < Tries && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>
    /// Runs the frames and names each one that allocates, with what it made at first use; or, where a try finds
    /// nothing, nothing. The frames run again for each try.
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
                found = Try(frames, frame, firstUseCounts);
                if (found.Count == 0) break;
            }
            return found;
        }
        finally
        {
            FirstUse.IsRecording = wasRecording;
        }
    }

    static List<string> Try(int frames, Action frame, bool firstUseCounts)
    {
        List<string> allocating = [];
        for (int index = 0; index < frames; index++)
        {
            (long before, long firstUse) = (GC.GetAllocatedBytesForCurrentThread(), FirstUse.Bytes);
            frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (firstUseCounts ? 0 : FirstUse.Bytes - firstUse);
            var madeAtFirstUse = FirstUse.Take();
            if (bytes != 0)
                allocating.Add($"frame {index}: {bytes} bytes, made at first use: [{string.Join(", ", madeAtFirstUse)}]");
        }
        return allocating;
    }
}
