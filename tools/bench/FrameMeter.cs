using System.Diagnostics;
using ZirkPackage;

namespace Tools;

/// <summary>What frames cost. Only the game's own step and its drawing count, not the tool that plays.</summary>
public sealed class FrameMeter
{
    readonly List<(double SimMs, double FrameMs, double Draws)> _frames = new(capacity: 10_000);
    readonly int _collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
    long _bytes;

    /// <summary>The time spent in frames that the loading cover hid.</summary>
    public double CoveredMs { get; private set; }

    public void Measure(float frameSeconds, ToolWindow host)
    {
        (long start, long allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        World.Step(frameSeconds);
        double simMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Show();
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _frames.Add((simMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, host.Window.DrawCalls));
        if (MenuCoverSceneLoad.Instance.IfAlive()?.Owner.IsActive == true) CoveredMs += _frames[^1].FrameMs;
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
    }

    double Percentile(int percent, Func<(double SimMs, double FrameMs, double Draws), double> figure) =>
        Math.Round(_frames.Select(figure).Order().ElementAt((_frames.Count - 1) * percent / 100), 3);
}
