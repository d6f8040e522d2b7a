using System.Diagnostics;

namespace Tests;

/// <summary>A named pipe, which waits for a reader or a writer when it is opened, perhaps for ever.</summary>
static class Pipe
{
    public static void Make(string path)
    {
        using Process made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }
}
