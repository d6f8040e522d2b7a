namespace Tests;

public sealed class SettingsTests : WorldTest
{
    [Fact]
    public void Settings_outlast_a_restart()
    {
        Settings.Set("odd=key", "two\nlines");
        Settings.Set("volume", 0.25f);
        Settings.Flush();

        World.Reset();

        Assert.Equal(("two\nlines", 0.25f), (Settings.GetString("odd=key"), Settings.GetFloat("volume")));
    }

    [Fact]
    public void An_unreadable_file_gives_defaults_and_is_kept_aside()
    {
        string file = Path.Combine(Platform.DataFolder, "settings.txt");
        AtomicFile.Replace(file, "volume=3\n\0garbage"u8);

        Assert.Equal(7, Settings.GetInt("volume", 7));
        Assert.True(File.Exists(file + ".unreadable"));
    }
}
