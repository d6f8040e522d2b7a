using System.Diagnostics;

namespace Tools;

/// <summary>Runs one of these tools in a process of its own, with none of this one's static state.</summary>
public static class ToolProcess
{
    public static (bool Passed, string Output) Run(IEnumerable<string> arguments)
    {
        string host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host, [typeof(ToolProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode == 0, output.TrimEnd());
    }
}
