using System.Diagnostics;
using Engine.Rendering;
using ZirkPackage;
using Frame = (double SimMs, double FrameMs, double Draws, double SimCpuMs);

namespace Tools;

/// <summary>
/// What frames cost. Only the game's own step and its drawing count, not the tool that plays. Without a window the
/// frames are drawn unseen, so that their allocation can still be counted. A frame over the budget in which something
/// was made at its first use is a hitch that the load should have taken.
/// </summary>
public sealed class FrameMeter
{
    const double FrameBudgetMs = 33;

    /// <summary>Work at first use that a frame hides: above it, and over the budget, the frame is a hitch.</summary>
    const double FirstUseMs = FrameBudgetMs / 4;
    const int HitchesShown = 5;

    // One for all meters, so that a measure does not count the filling of a new drawer's buffers.
    static readonly UnseenGraphics Unseen = new();
    static readonly FrameDrawer UnseenDrawer = new(Unseen);

    readonly List<Frame> _frames = new(capacity: 10_000);
    readonly List<(double FrameMs, (string What, double Ms)[] Made)> _hitches = [];
    readonly int _collectionsBefore = GC.CollectionCount(GC.MaxGeneration);
    long _bytes, _firstUseBytes;
    double _mostMadeMs;

    public FrameMeter()
    {
        FirstUse.IsRecording = true;
        FirstUse.Take();
    }

    /// <summary>Whether the loading cover is up, or still fading in or out.</summary>
    public static bool IsCovered => MenuCoverSceneLoad.Instance.IfAlive()?.Owner.IsActive == true;

    /// <summary>The time spent in frames that the loading cover hid.</summary>
    public double CoveredMs { get; private set; }

    public int CoveredFrames { get; private set; }

    /// <summary>Allocated in a frame on average, leaving out what went into first uses.</summary>
    public long SteadyBytesPerFrame => (_bytes - _firstUseBytes) / Math.Max(1, _frames.Count);

    public void Measure(float frameSeconds, ToolWindow? host)
    {
        // The processor's clock is read outside the wall clock's span, which it would lengthen.
        double cpuStart = ThreadClock.NowMs();
        long start = Stopwatch.GetTimestamp();
        var (allocated, firstUse) = Allocated(host);
        World.Step(frameSeconds);
        double simMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double simCpuMs = ThreadClock.NowMs() - cpuStart;
        int draws = Draw(host);
        var (allocatedAfter, firstUseAfter) = Allocated(host);
        _bytes += allocatedAfter - allocated;
        _firstUseBytes += firstUseAfter - firstUse;
        _frames.Add((simMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, draws, simCpuMs));
        var made = FirstUse.Take();
        if (IsCovered)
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
        if (ThreadClock.Works)
        {
            verdict.Report("simCpuMs", Percentile(50, frame => frame.SimCpuMs));
            verdict.Report("simCpuP99Ms", Percentile(99, frame => frame.SimCpuMs));
        }
        verdict.Report("bytesPerFrame", _bytes / _frames.Count);
        verdict.Report("steadyBytesPerFrame", SteadyBytesPerFrame);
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
    public static void Stop() => FirstUse.IsRecording = false;

    int Draw(ToolWindow? host)
    {
        if (host is not null)
        {
            host.Show();
            return host.Window.DrawCalls;
        }
        Unseen.DrawCalls = 0;
        UnseenDrawer.Draw();
        return Unseen.DrawCalls;
    }

    /// <summary>By this thread and by the window's thread that draws, as of the last frame that it drew.</summary>
    static (long Bytes, long FirstUseBytes) Allocated(ToolWindow? host)
    {
        var (drawing, drawingFirstUse) = host?.Window.RendererAllocation ?? default;
        return (GC.GetAllocatedBytesForCurrentThread() + drawing, FirstUse.Bytes + drawingFirstUse);
    }

    double Percentile(int percent, Func<Frame, double> figure) =>
        Math.Round(_frames.Select(figure).Order().ElementAt((_frames.Count - 1) * percent / 100), 3);

    /// <summary>Takes every draw and shows nothing.</summary>
    sealed class UnseenGraphics : IGraphics
    {
        public int DrawCalls { get; set; }

        public void Clear(Colour? colour) { }

        public void SetView(in View view, in Illumination light) { }

        public void SetClip(Area2? pixels) { }

        public void DrawMesh(in MeshDraw draw) => DrawCalls++;

        public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque) =>
            DrawCalls++;
    }
}
