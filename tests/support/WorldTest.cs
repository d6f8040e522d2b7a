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

    protected WorldTest()
    {
        World.Reset();
        Platform.DataFolder = Path.Combine(_folder.FullName, "data");
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        _folder.Delete(recursive: true);
        string[] complaints = [.. Log.TakeErrors(), .. Misses.Take().Select(miss => $"Missing {miss}")];
        if (complaints.Length > 0) Assert.Fail(string.Join('\n', complaints));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    protected static void StepSeconds(float seconds) => Step(Maths.Round(seconds / FrameTime));
}
