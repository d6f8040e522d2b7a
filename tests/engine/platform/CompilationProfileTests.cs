namespace Tests;

public sealed class CompilationProfileTests
{
    static readonly string Kept = Path.Combine(AppContext.BaseDirectory, "start.jitprofile");

    [Fact]
    public void A_run_puts_its_note_beside_the_program_and_leaves_no_staging_file()
    {
        File.Delete(Kept);

        CompilationProfile.Begin();
        Assert.Equal(2, new SortedSet<(Guid, decimal)> { (Guid.Empty, 1), (Guid.Empty, 2) }.Count);
        CompilationProfile.Keep();
        CompilationProfile.Keep();

        Assert.True(new FileInfo(Kept).Length > 0);
        Assert.Equal([Kept], Directory.GetFiles(AppContext.BaseDirectory, "start.jitprofile*"));
    }
}
