/*
 * Plays three scripts, each in a drive process of its own, and sets the campaign's figures beside
 * the endless mode's. The worse of the two is held against its goal and passed to the verdict,
 * while the crowd's run serves only for a ratio of step times. Figures are looked up by the keys
 * under which the scripts' steps report them.
 */
using System.CommandLine;

namespace Tools;

/// <summary>Plays the scripts beside this file, one at a time so that they do not slow each other.</summary>
sealed class BenchCommand : Command
{
    /// <summary>
    /// Upper bounds: a figure equal to its goal still meets it, so where the goal is 0 a single
    /// hitch already falls short.
    /// </summary>
    static readonly (string Key, double Goal)[] Goals =
    [
        ("frameMs", 16), ("frameP99Ms", 33), ("worstFrameMs", 50), ("simMs", 0.5), ("simP99Ms", 2),
        ("bytesPerFrame", 1024), ("steadyBytesPerFrame", 1024), ("gen2", 0), ("drawCalls", 250), ("startMs", 1500),
        ("stageLoadMs", 1000), ("peakMb", 450), ("firstUseMs", 8), ("firstUseHitches", 0),
    ];

    // The step's own processor time, beside its time on the wall clock: how much of a slow step was the machine's.
    static readonly string[] Beside = ["simCpuMs", "simCpuP99Ms"];

    public BenchCommand()
        : base("bench", "Measures the heaviest fights with no frame cap. Each figure is the worse of the two modes.")
    {
        RunOptions.AddTo(this);
        // The window is forced on, whatever the options say, since the fight step refuses to
        // measure without one.
        SetAction(line => Verdict.Of(verdict => Measure(RunOptions.From(line) with { ShowsWindow = true }, verdict)));
    }

    static void Measure(RunOptions options, Verdict verdict)
    {
        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        (ToolProcess campaign, ToolProcess endless, ToolProcess crowd) =
            (Play("campaign"), Play("endless"), Play("crowd"));

        Console.WriteLine($"{"",-20}{"campaign",10}{"endless",10}{"goal",10}");
        foreach ((string key, double goal) in Goals)
        {
            double worse = Math.Max(campaign.Number(key), endless.Number(key));
            string remark = worse > goal ? "  short" : "";
            Console.WriteLine($"{key,-20}{campaign.Number(key),10}{endless.Number(key),10}{goal,10}{remark}");
            verdict.Report(key, worse);
        }
        // The frame meter reports these only where the thread clock works, so a row with 0 in both
        // modes is left out.
        foreach (string key in Beside.Where(key => campaign.Number(key) + endless.Number(key) > 0))
        {
            Console.WriteLine($"{key,-20}{campaign.Number(key),10}{endless.Number(key),10}");
            verdict.Report(key, Math.Max(campaign.Number(key), endless.Number(key)));
        }
        // How many times as long the median step takes with the crowd: 1.2 ms against 0.4 ms gives
        // 3.
        if (endless.Passed)
            verdict.Report("crowdScale", Math.Round(crowd.Number("simMs") / endless.Number("simMs"), 2));

        ToolProcess Play(string name)
        {
            string script = Path.Combine(Library.GameFolder, "..", "tools", "bench", name + JourneysCommand.Extension);
            ToolProcess run = ToolProcess.Run(["drive", script, .. options.ToArguments()]);
            run.Print();
            verdict.Include(run);
            return run;
        }
    }
}
