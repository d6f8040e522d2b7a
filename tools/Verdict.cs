using System.Text.Json;

namespace Tools;

/// <summary>How a tool's run went: what it prints as its last line, and its exit code.</summary>
public sealed class Verdict
{
    readonly Dictionary<string, object> _figures = [];
    bool _hasFailed;

    /// <summary>Runs a tool, printing every warning and error as it is logged. Any error, miss or failure fails it.</summary>
    public static int Of(Action<Verdict> tool)
    {
        Log.Written += Print;
        var verdict = new Verdict();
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

        verdict.Report("errors", Log.ErrorCount);
        verdict.Report("misses", Misses.Count);
        Console.WriteLine(JsonSerializer.Serialize(verdict._figures));
        return verdict._hasFailed || Log.ErrorCount > 0 || Misses.Count > 0 ? 1 : 0;
    }

    public void Report(string key, object figure) => _figures[key] = figure;

    public void Fail(string reason)
    {
        Console.WriteLine($"failed: {reason}");
        _hasFailed = true;
    }

    static void Print(LogLevel level, string line)
    {
        if (level != LogLevel.Info) Console.WriteLine($"{level.ToString().ToLowerInvariant()}: {line}");
    }
}
