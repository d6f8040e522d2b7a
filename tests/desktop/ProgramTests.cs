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
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no display", Assert.Single(said.Trim().Split('\n')));
        Assert.Contains("no display", File.ReadAllText(Path.Combine(Platform.DataFolder, "log.txt")));
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_data_folder_is_refused_before_it_touches_the_first_ones_log()
    {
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
        Assert.Equal(running, File.ReadAllBytes(log));
    }
}
