/*
 * Plays the journey scripts whose names hold a given part, each through a ToolProcess that runs
 * the "drive" command on it. The command's action hands the parsed line to Play, which lists the
 * scripts and has ToolProcess.SideBySide call PlayOne for each. PlayOne prints the outcome and
 * returns the finished run, and Play counts the runs into the verdict.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tools;

/// <summary>
/// Plays every script at the top of the journeys folder, side by side. Those in folders below are for including.
/// </summary>
sealed class JourneysCommand : Command
{
    public const string Extension = ".journey";

    readonly Argument<string> _only =
        new("only") { Description = "A part of the names to play.", DefaultValueFactory = _ => "" };

    public JourneysCommand()
        : base("journeys", "Plays all the journeys, each in a process of its own.")
    {
        Add(_only);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict => Play(line.GetRequiredValue(_only), RunOptions.From(line), verdict)));
    }

    public static string Folder => Path.Combine(Library.GameFolder, "..", "tests", "journeys");

    public static ToolProcess[] Play(string only, RunOptions options, Verdict verdict)
    {
        // The part may stand anywhere in the name: "boss" gives the pattern "*boss*.journey".
        // Ordinal sorting keeps the order independent of the machine's language.
        string[] scripts = [.. Directory.GetFiles(Folder, $"*{only}*{Extension}").Order(StringComparer.Ordinal)];
        ToolProcess[] runs = ToolProcess.SideBySide(scripts, script => PlayOne(script, options));

        int failed = runs.Count(run => !run.Passed);
        verdict.Report("passed", runs.Length - failed);
        verdict.Report("failed", failed);
        verdict.Include(runs);
        return runs;
    }

    static ToolProcess PlayOne(string script, RunOptions options)
    {
        var watch = Stopwatch.StartNew();
        ToolProcess run = ToolProcess.Run(["drive", script, .. options.ToArguments()]);
        string headline = $"{Path.GetFileNameWithoutExtension(script)} ({watch.Elapsed.TotalSeconds:0} s)";
        // Headline and output go out in a single call, so that the lines of scripts running at the
        // same time do not mix with them.
        Console.WriteLine(run.Passed ? $"ok   {headline}" : $"FAIL {headline}\n{string.Join('\n', run.Lines)}");
        return run;
    }
}
