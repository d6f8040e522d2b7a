using System.Text.Json;

namespace Tools;

/// <summary>How a tool's run went: what it prints as its last line, and its exit code.</summary>
public sealed class Verdict
{
    readonly Dictionary<string, object> _figures = [];
    readonly List<ToolProcess> _others = [];
    bool _hasFailed;

    public bool PrintsWarnings { get; set; } = true;

    bool HasPassed => !_hasFailed && _others.All(other => other.Passed) && Log.ErrorCount == 0 && Misses.Count == 0;

    /// <summary>
    /// Runs a tool, printing every warning and error as it is logged. Any error, miss or failure fails it.
    /// </summary>
    public static int Of(Action<Verdict> tool)
    {
        var verdict = new Verdict();
        Log.Written += verdict.Print;
        try
        {
            tool(verdict);
        }
        catch (Exception failure) when (failure is ToolException or Desktop.WindowException)
        {
            verdict.Fail(failure.Message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        verdict.Report("errors", Log.ErrorCount + verdict._others.Sum(other => other.Number("errors")));
        verdict.Report("misses", Misses.Count + verdict._others.Sum(other => other.Number("misses")));
        Console.WriteLine(JsonSerializer.Serialize(verdict._figures));
        return verdict.HasPassed ? 0 : 1;
    }

    public void Report(string key, object figure) => _figures[key] = figure;

    /// <summary>Counts the errors, misses and failures of other processes as this run's own.</summary>
    public void Include(params IEnumerable<ToolProcess> others) => _others.AddRange(others);

    public void Fail(string reason)
    {
        Console.WriteLine($"failed: {reason}");
        _hasFailed = true;
    }

    void Print(LogLevel level, string line)
    {
        if (level == LogLevel.Error || (level == LogLevel.Warning && PrintsWarnings))
            Console.WriteLine($"{level.ToString().ToLowerInvariant()}: {line}");
    }
}
