/*
 * Checks that settings survive a restart, played by World.Reset, and that a damaged file is set
 * aside whole instead of being half read.
 */
namespace Tests;

public sealed class SettingsTests : WorldTest
{
    [Fact]
    public void Settings_outlast_a_restart()
    {
        // The key holds the separator and the value a line break, so both have to be escaped in a
        // file of key=value lines.
        Settings.Set("odd=key", "two\nlines");
        Settings.Set("volume", 0.25f);
        Settings.Flush();

        World.Reset();

        Assert.Equal(("two\nlines", 0.25f), (Settings.GetString("odd=key"), Settings.GetFloat("volume")));
    }

    [Theory]
    [InlineData("a line that is not key=value")]
    [InlineData("a value longer than any setting")]
    [InlineData("a key longer than any setting")]
    public void Each_unreadable_file_gives_defaults_and_is_kept_aside_under_a_name_of_its_own(string damage)
    {
        string file = Path.Combine(Platform.DataFolder, "settings.txt");
        // Each text opens with a valid volume=3, so keeping the readable part would give 3 instead
        // of the default 7.
        string unreadable = damage switch
        {
            "a line that is not key=value" => "volume=3\n\0garbage",
            "a value longer than any setting" => "volume=3\nbrasswick.language=" + new string('a', 5_000_000),
            _ => $"volume=3\n{new string('k', 257)}=1",
        };
        List<string> warnings = [];
        void Note(LogLevel level, string line) => warnings.Add(line);

        Directory.CreateDirectory(Platform.DataFolder);
        Log.Written += Note;
        for (int start = 1; start <= 2; start++)
        {
            // Forgets the settings in memory, so that the next GetInt has to read the file just
            // written.
            World.Reset();
            File.WriteAllText(file, $"{unreadable}\nstart={start}\n");

            Assert.Equal(7, Settings.GetInt("volume", 7));
            Assert.False(File.Exists(file));
        }
        Log.Written -= Note;

        for (int start = 1; start <= 2; start++)
        {
            string kept = Path.Combine(Platform.DataFolder, $"settings_unreadable{start}.txt");
            // The start number differs between the two files, so a second one that overwrote the
            // first would show.
            Assert.Equal($"{unreadable}\nstart={start}\n", File.ReadAllText(kept));
            Assert.Single(warnings, warning => warning == $"The unreadable settings.txt is kept as {kept}.");
        }
    }
}
