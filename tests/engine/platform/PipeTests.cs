using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>What stands in place of a file of the data folder is looked at before it is opened.</summary>
public sealed class PipeTests : WorldTest
{
    [LinuxTheory("Pipes are made as on Linux.")]
    [InlineData(Settings.FileName)]
    [InlineData(LocalGameService.RecordsFile)]
    public void A_pipe_in_place_of_a_side_file_is_kept_aside_unopened_and_the_game_goes_on(string name)
    {
        string file = Path.Combine(Platform.DataFolder, name);
        Directory.CreateDirectory(Platform.DataFolder);
        Pipe.Make(file);

        // On another thread, so that a read that waits on the pipe fails the test instead of stopping the run.
        var reading = Task.Run(() =>
        {
            if (name == Settings.FileName) Assert.Equal(7, Settings.GetInt("volume", 7));
            else new LocalGameService().Activate();
        });
        Assert.True(reading.Wait(TimeSpan.FromMinutes(1)), $"the read of {name} waited on the pipe");

        Assert.Equal(FileKind.Special, FileKinds.Of(PlayerFile.Numbered(file, 1)));
        Assert.Equal(FileKind.Missing, FileKinds.Of(file));
    }
}
