using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Tools;

/// <summary>Plays every script at the top of the journeys folder, side by side. Those in folders below are for including.</summary>
sealed class JourneysCommand : Command
{
    public const string Extension = ".journey";

    readonly Argument<string> _only = new("only") { Description = "A part of the names to play.", DefaultValueFactory = _ => "" };

    public JourneysCommand()
        : base("journeys", "Plays all the journeys, each in a process of its own.")
    {
        Add(_only);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict => Play(line.GetRequiredValue(_only), RunOptions.From(line), verdict)));
    }

    public static string Folder => Path.Combine(Library.GameFolder, "..", "tests", "journeys");

    public static void Play(string only, RunOptions options, Verdict verdict)
    {
        string[] scripts = Directory.GetFiles(Folder, $"*{only}*{Extension}");
        int failed = 0;
        Parallel.ForEach(
            Partitioner.Create(scripts.Order(StringComparer.Ordinal), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            script =>
            {
                if (!PlayOne(script, options)) Interlocked.Increment(ref failed);
            });

        verdict.Report("passed", scripts.Length - failed);
        verdict.Report("failed", failed);
        if (failed > 0) verdict.Fail($"{failed} of {scripts.Length} journeys");
    }

    static bool PlayOne(string script, RunOptions options)
    {
        var watch = Stopwatch.StartNew();
        (bool passed, string output) = ToolProcess.Run(["drive", script, .. options.ToArguments()]);
        string headline = $"{(passed ? "ok  " : "FAIL")} {Path.GetFileNameWithoutExtension(script)} ({watch.Elapsed.TotalSeconds:0} s)";
        Console.WriteLine(passed ? headline : $"{headline}\n{output}");
        return passed;
    }
}
