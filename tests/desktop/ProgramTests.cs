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
}
