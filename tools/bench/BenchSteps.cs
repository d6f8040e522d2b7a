/*
 * Script steps that put a frame meter on the run, let the game play, and report what the meter
 * gathered. The fight steps share one routine, which has a player of average skill fight for a set
 * time and hands back the filled meter. The load step meters another step instead, and the start
 * step reads only the process's own clock and memory. The bench's table finds the figures by the
 * keys reported here, so a key has to change in both places.
 */
using System.Diagnostics;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The steps by which the bench's scripts take their figures. They need --window.</summary>
static class BenchSteps
{
    const float CoverLiftsSeconds = 2;

    [Step("measure fight", "Fights for some seconds, and reports what the frames cost.")]
    static void MeasureFight(Journey journey, float seconds)
    {
        if (journey.Run.Window is null) throw new ToolException("measuring needs --window");
        // Otherwise a frame's time could include waiting for the display, and hide what the frame
        // itself cost.
        Platform.WantsVerticalSync = false;
        Fight(journey, seconds).ReportTo(journey.Verdict);
    }

    /// <summary>
    /// Each fight has a meter of its own, so nothing allocated in the warm-up enters the average.
    /// With 3,000,000 bytes over 1,200 frames, 600,000 of them for first uses, the figure is 2,000.
    /// It is reported before the check, so a failing run shows it too.
    /// </summary>
    [Step("measure allocation", "Fights to warm up, then for some seconds; fails if its frames allocate more on average.")]
    static void MeasureAllocation(Journey journey, float warmSeconds, float seconds, int mostBytesPerFrame)
    {
        Fight(journey, warmSeconds);
        long bytes = Fight(journey, seconds).SteadyBytesPerFrame;
        journey.Verdict.Report("steadyBytesPerFrame", bytes);
        if (bytes > mostBytesPerFrame)
            throw new ToolException(
                $"the frames allocated {bytes} bytes each on average beyond first uses, above {mostBytesPerFrame}");
    }

    static FrameMeter Fight(Journey journey, float seconds)
    {
        var meter = journey.Run.Meter = new FrameMeter();
        // True means that the stage ended before the time was up, which would leave the figures
        // resting on a shorter fight.
        if (new Fighter(journey.Run, SkillLevel.Average).FightUntil(() => GameState.Instance._stageIsEnd, seconds))
            throw new ToolException("the stage ended too soon");

        journey.Run.Meter = null;
        return meter;
    }

    [Step("measure start", "Reports the time from the start of the process to the end of the first frame.")]
    static void MeasureStart(Journey journey)
    {
        // The clock runs from the start of the process, so whatever the script did before this
        // step counts as well.
        journey.Run.Step();
        journey.Verdict.Report(
            "startMs", (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        journey.Verdict.Report("startPeakMb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
    }

    [Step("measure load", "Takes another step, and reports how long the player saw the loading cover.")]
    static void MeasureLoad(Journey journey, string[] step)
    {
        Platform.WantsVerticalSync = false;
        // Set before the step is taken, so that the cover's first frame is counted too.
        var meter = journey.Run.Meter = new FrameMeter();
        Steps.Take(journey, step);
        // A step may end while the cover still fades out, and the player sees it until it has gone.
        if (!journey.Run.StepUntil(() => !FrameMeter.IsCovered, CoverLiftsSeconds))
            throw new ToolException("the cover stayed up");
        journey.Run.Meter = null;
        FrameMeter.Stop();
        journey.Verdict.Report("stageLoadMs", (int)meter.CoveredMs);
        journey.Verdict.Report("stageLoadFrames", meter.CoveredFrames);
        journey.Verdict.Report("loadPeakMb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);
    }

    /// <summary>
    /// Goes round the spawners in turn: with 4 of them and a count of 10, the first two make 3 each
    /// and the others 2. Each is set up afresh for a single enemy, and the game runs one frame
    /// after each.
    /// </summary>
    [Step("fill field", "Puts so many of the dead on the endless field at once, whatever its usual limit.")]
    static void FillField(Journey journey, string enemyId, int count)
    {
        Enemy enemy = Data.enemy.GetEnemy(enemyId);
        var spawners = InfinityGameState.Instance._currentPlayerPos!._spawnCollection._spawners;
        for (int i = 0; i < count; i++)
        {
            InfinityEnemySpawner spawner = spawners[i % spawners.Length]._comp;
            spawner.Init(enemy, fullCount: 1);
            spawner.SpawnOne();
            journey.Run.Step();
        }
    }
}
