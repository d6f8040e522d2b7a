using System.Diagnostics;
using ZirkPackage;

namespace Tools;

/// <summary>
/// What frames cost. Only the game's own step and its drawing count, not the tool that plays. A frame over the budget
/// in which something was made at its first use is a hitch that the load should have taken.
/// </summary>
public sealed class FrameMeter
{
    const double FrameBudgetMs = 33;

    /// <summary>Work at first use that a frame hides: above it, and over the budget, the frame is a hitch.</summary>
    const double FirstUseMs = FrameBudgetMs / 4;
    const int HitchesShown = 5;

    readonly List<(double SimMs, double FrameMs, double Draws)> _frames = new(capacity: 10_000);
    readonly List<(double FrameMs, (string What, double Ms)[] Made)> _hitches = [];
    readonly int _collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
    long _bytes;
    double _mostMadeMs;

    public FrameMeter()
    {
        FirstUses.IsRecording = true;
        FirstUses.Take();
    }

    /// <summary>The time spent in frames that the loading cover hid.</summary>
    public double CoveredMs { get; private set; }

    public int CoveredFrames { get; private set; }

    public void Measure(float frameSeconds, ToolWindow host)
    {
        (long start, long allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        World.Step(frameSeconds);
        double simMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Show();
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _frames.Add((simMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, host.Window.DrawCalls));
        var made = FirstUses.Take();
        if (MenuCoverSceneLoad.Instance.IfAlive()?.Owner.IsActive == true)
        {
            CoveredMs += _frames[^1].FrameMs;
            CoveredFrames++;
        }
        else if (made.Sum(each => each.Ms) is var madeMs && madeMs > 0)
        {
            _mostMadeMs = Math.Max(_mostMadeMs, madeMs);
            if (_frames[^1].FrameMs > FrameBudgetMs && madeMs > FirstUseMs) _hitches.Add((_frames[^1].FrameMs, made));
        }
    }

    public void ReportTo(Verdict verdict)
    {
        verdict.Report("frameMs", Percentile(50, frame => frame.FrameMs));
        verdict.Report("frameP99Ms", Percentile(99, frame => frame.FrameMs));
        verdict.Report("worstFrameMs", Percentile(100, frame => frame.FrameMs));
        verdict.Report("simMs", Percentile(50, frame => frame.SimMs));
        verdict.Report("simP99Ms", Percentile(99, frame => frame.SimMs));
        verdict.Report("bytesPerFrame", _bytes / _frames.Count);
        verdict.Report("gen2", GC.CollectionCount(GC.MaxGeneration) - _collectionsBefore);
        verdict.Report("drawCalls", Percentile(50, frame => frame.Draws));
        verdict.Report("peakMb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
        verdict.Report("heapMb", GC.GetGCMemoryInfo().TotalCommittedBytes >> 20);
        verdict.Report("firstUseMs", Math.Round(_mostMadeMs, 1));
        verdict.Report("firstUseHitches", _hitches.Count);
        foreach (var (frameMs, made) in _hitches.OrderByDescending(hitch => hitch.FrameMs).Take(HitchesShown))
        {
            var costliest = made.OrderByDescending(each => each.Ms).Take(HitchesShown);
            Console.WriteLine($"A frame of {frameMs:0} ms made {made.Length} things at first use: "
                + string.Join(", ", costliest.Select(each => $"{each.What} {each.Ms:0} ms")));
        }
        Stop();
    }

    /// <summary>Ends the record of first uses, which would otherwise grow.</summary>
    public static void Stop() => FirstUses.IsRecording = false;

    double Percentile(int percent, Func<(double SimMs, double FrameMs, double Draws), double> figure) =>
        Math.Round(_frames.Select(figure).Order().ElementAt((_frames.Count - 1) * percent / 100), 3);
}
