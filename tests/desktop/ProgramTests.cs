/*
 * Starts the built game as a child process with an empty DISPLAY and the test's own data folder,
 * and judges the start by its exit code, its standard error and the log in that folder. Each start
 * is expected to fail with exit code 1, so the message is what tells a missing display from a data
 * folder that is already taken.
 */
using System.Diagnostics;

namespace Tests;

public sealed class ProgramTests : WorldTest
{
    [LinuxFact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var start = new ProcessStartInfo("dotnet",
            [typeof(Desktop.GameWindow).Assembly.Location, "--data-dir", Platform.DataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11,offscreen" },
        };
        using var game = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no display", Assert.Single(said.Trim().Split('\n')));
        Assert.Contains("no display", File.ReadAllText(Path.Combine(Platform.DataFolder, "log.txt")));
    }

    [LinuxTheory]
    [InlineData("log.txt")]
    [InlineData("lock")]
    public void A_pipe_as_the_log_or_the_lock_is_never_opened_and_the_start_goes_on(string name)
    {
        Directory.CreateDirectory(Platform.DataFolder);
        Pipe.Make(Path.Combine(Platform.DataFolder, name));

        using var game = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(Desktop.GameWindow).Assembly.Location, "--data-dir", Platform.DataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11,offscreen" },
        })!;
        // Read in the background, since a blocking read would last as long as the game does and
        // the time limit below would never be reached.
        Task<string> said = game.StandardError.ReadToEndAsync();
        // A start takes seconds; one that opened the pipe would wait for ever.
        bool hasEnded = game.WaitForExit(TimeSpan.FromMinutes(1));
        if (!hasEnded) game.Kill(entireProcessTree: true);

        Assert.True(hasEnded, $"the start waited on the pipe {name}");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no display", said.Result);
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_data_folder_is_refused_before_it_touches_the_first_ones_log()
    {
        // This test process plays the first copy by holding the lock on the same folder that the
        // child is given.
        Assert.True(ZirkPackage.DataFolderLock.TryTake());
        string log = Path.Combine(Platform.DataFolder, "log.txt");
        // Longer than a start keeps, so that a second copy that opened it would empty it.
        byte[] running = [.. Enumerable.Repeat((byte)'x', 3 << 20)];
        File.WriteAllBytes(log, running);

        using var game = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(Desktop.GameWindow).Assembly.Location, "--data-dir", Platform.DataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11,offscreen" },
        })!;
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("already running", Assert.Single(said.Trim().Split('\n')));
        // Byte for byte, so even one line added by the second copy fails the test.
        Assert.Equal(running, File.ReadAllBytes(log));
    }
}
