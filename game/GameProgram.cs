namespace ZirkPackage.Brasswick;

/// <summary>The game's one entry point, for the window and for the tools alike.</summary>
public static class GameProgram
{
    public const string FirstScene = "title";

    /// <summary>The persistent controllers, in the order they are made.</summary>
    static readonly Type[] SceneModels =
    [
        typeof(Sample.SampleDataOnScene),
        typeof(AnalyticsManager),
        typeof(GameControl),
        typeof(InfinityGameControl),
    ];

    /// <summary>Lets content name the framework's and the game's classes.</summary>
    public static void RegisterTypes()
    {
        ContentTypes.Register(typeof(Startup).Assembly);
        ContentTypes.Register(typeof(GameProgram).Assembly);
    }

    /// <summary>
    /// For a run that is shown: compiles on spare cores what the last run compiled, reads the content on other threads,
    /// and builds the first scene on one of them so that its scenery bakes while the host opens its window. Until the
    /// task ends nothing else may load content; the start waits for it.
    /// </summary>
    public static Task ReadAhead(string firstScene = FirstScene)
    {
        CompilationProfile.Begin();
        RegisterTypes();
        Viewport.IsShown = true;
        Library.ReadAhead();
        return Startup.ReadAhead(firstScene);
    }

    /// <summary>
    /// Null once this copy holds the data folder; else why it must not run there. A host that keeps its log in that
    /// folder asks before it opens the log, which would be the other copy's.
    /// </summary>
    public static string? Refusal() =>
        DataFolderLock.TryTake() ? null : $"Brasswick is already running on {Platform.DataFolder}.";

    /// <summary>After this the host steps the world. False, with the reason logged, when the game must not run.</summary>
    public static bool Start(string firstScene = FirstScene)
    {
        if (Refusal() is { } refusal)
        {
            Log.Error(refusal);
            return false;
        }
        RegisterTypes();
        PlatformServices.Install();
        Startup.Run(firstScene, SceneModels);
        return true;
    }

    /// <summary>Returns once everything that the player would miss is on disk.</summary>
    public static void Stop()
    {
        ModelStable.OnUnload();
        Settings.Flush();
        DataFolderLock.Release();
        CompilationProfile.Keep();
    }
}
