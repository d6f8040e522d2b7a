using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tools;

/// <summary>
/// A finished run of one of these tools in a process of its own, with none of this one's static state.
/// </summary>
public sealed record ToolProcess(bool Passed, string[] Lines, JsonObject Figures)
{
    public static ToolProcess Run(params IEnumerable<string> arguments)
    {
        using Process process = Start(arguments);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return Finished(process, output);
    }

    /// <summary>As <see cref="Run"/>, but a process that is still running at the limit is ended, and fails.</summary>
    public static ToolProcess RunWithin(TimeSpan limit, params IEnumerable<string> arguments)
    {
        using Process process = Start(arguments);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (process.WaitForExit(limit)) return Finished(process, output.Result);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new ToolProcess(Passed: false, [$"it had not ended after {limit.TotalSeconds} s"], []);
    }

    public static Process Start(IEnumerable<string> arguments)
    {
        string host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? path
            : "dotnet";
        return Process.Start(new ProcessStartInfo(host, [typeof(ToolProcess).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
    }

    /// <summary>
    /// Does the work for each job, as many at a time as there are processors, and gives the results in order.
    /// </summary>
    public static TResult[] SideBySide<TJob, TResult>(IReadOnlyList<TJob> jobs, Func<TJob, TResult> work)
    {
        var results = new TResult[jobs.Count];
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index => results[index] = work(jobs[index]));
        return results;
    }

    static ToolProcess Finished(Process process, string output)
    {
        string[] lines = output.TrimEnd().Split('\n');
        // A process that crashed has printed no closing line.
        return lines[^1] is ['{', .., '}'] closing
            ? new ToolProcess(process.ExitCode == 0, lines[..^1], JsonNode.Parse(closing)!.AsObject())
            : new ToolProcess(Passed: false, lines, []);
    }

    public IEnumerable<string> Names(string key) => Figures[key]?.AsArray().GetValues<string>() ?? [];

    public double Number(string key) => Figures[key]?.GetValue<double>() ?? 0;

    public void Print()
    {
        if (Lines.Length > 0) Console.WriteLine(string.Join('\n', Lines));
    }
}
