[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tests;

/// <summary>
/// A test in an empty world with a data folder of its own. It fails if an error was logged or a name missed, unless it
/// takes them itself with <see cref="Log.TakeErrors"/> or <see cref="Misses.Take"/>.
/// </summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameTime = 1f / 60;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brasswick-test-");
    readonly List<string> _contentFolders;
    int _templatesBuilt;

    protected WorldTest()
    {
        World.Reset();
        Platform.DataFolder = Path.Combine(_folder.FullName, "data");
        _contentFolders = [_folder.CreateSubdirectory("content").FullName];
        Library.Open(_contentFolders);
        ZirkPackage.Brasswick.GameProgram.RegisterTypes();
        // Last, so that a fixture's class wins over one of the game's with the same name.
        ContentTypes.Register(typeof(WorldTest).Assembly);
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        string[] complaints = [.. Log.TakeErrors(), .. Misses.Take().Select(miss => $"Missing {miss}")];
        // The next test may not be a world test, and it finds nothing of this one: tests run in no fixed order.
        World.Reset();
        _folder.Delete(recursive: true);
        if (complaints.Length > 0) Assert.Fail(string.Join('\n', complaints));
    }

    /// <summary>Puts the game's own content under what the test authors.</summary>
    protected void UseGameContent()
    {
        _contentFolders.Insert(0, Library.GameFolder);
        Library.Open(_contentFolders);
    }

    /// <summary>Adds a file to the content. Whatever was loaded before is loaded anew when next asked for.</summary>
    protected void Author(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_contentFolders[^1], path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        Library.Open(_contentFolders);
    }

    protected SceneObject Template(string yaml)
    {
        string folder = $"fixture{++_templatesBuilt}";
        Author($"{folder}/fixture.yaml", yaml);
        return Library.LoadAll<SceneObject>(folder).Single();
    }

    /// <summary>Builds an object from YAML and puts it in the world.</summary>
    protected SceneObject Spawn(string yaml, SceneObject? parent = null)
    {
        SceneObject template = Template(yaml);
        SceneObject spawned = template.Clone(parent);
        spawned.Name = template.Name;
        return spawned;
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    protected static void StepSeconds(float seconds) => Step(Maths.Round(seconds / FrameTime));
}
