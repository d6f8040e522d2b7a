namespace Tests;

// A process notes once, from its first beginning to its first keeping, so one test covers the whole run.
public sealed class CompilationProfileTests
{
    static string Kept(string part) => Path.Combine(AppContext.BaseDirectory, part + ".jitprofile");

    [Fact]
    public void A_run_keeps_a_note_of_its_start_and_of_each_scene_beside_the_program()
    {
        string[] parts = ["start", "noteTestField", "noteTestLobby"];
        foreach (string part in parts) File.Delete(Kept(part));

        CompilationProfile.Begin();
        Assert.Equal(2, new SortedSet<(Guid, decimal)> { (Guid.Empty, 1), (Guid.Empty, 2) }.Count);
        CompilationProfile.Enter("noteTestField");
        Assert.Equal(2, new SortedSet<(Guid, short)> { (Guid.Empty, 1), (Guid.Empty, 2) }.Count);
        CompilationProfile.Enter("noteTestLobby");
        Assert.Equal(2, new SortedSet<(Guid, sbyte)> { (Guid.Empty, 1), (Guid.Empty, 2) }.Count);
        // Back on the field, the lobby's note goes on rather than a second, smaller one of the field's.
        CompilationProfile.Enter("noteTestField");
        CompilationProfile.Enter("../noteTestOutside");
        CompilationProfile.Enter("noteTest.field");
        CompilationProfile.Keep();
        CompilationProfile.Keep();

        foreach (string part in parts)
        {
            Assert.True(new FileInfo(Kept(part)).Length > 0, part);
            Assert.Equal([Kept(part)], Directory.GetFiles(AppContext.BaseDirectory, part + ".jitprofile*"));
        }
        Assert.False(File.Exists(Path.Combine(AppContext.BaseDirectory, "..", "noteTestOutside.jitprofile")));
        Assert.False(File.Exists(Kept("noteTest.field")));
        foreach (string part in parts[1..]) File.Delete(Kept(part));
    }
}
