namespace ZirkPackage;

/// <summary>The order in which the framework wakes. A step that fails is logged, and the rest still run.</summary>
public static class Startup
{
    static Task _readingAhead = Task.CompletedTask;

    /// <summary>
    /// Builds the first scene on another thread, and starts baking what it shows, while the host opens its window. The
    /// content is that thread's until the task ends; <see cref="Run"/> waits for it.
    /// </summary>
    public static Task ReadAhead(string firstScene) =>
        _readingAhead = Task.Run(() => Take(() => Scenes.ReadAhead(firstScene)));

    /// <param name="firstScene">
    /// Its objects are created before the services, and must not use them until they start.
    /// </param>
    /// <param name="sceneModels">The <see cref="ModelOnScene"/> classes, in the order they are to be made.</param>
    public static void Run(string firstScene, params Type[] sceneModels)
    {
        _readingAhead.Wait();
        // What the first frame shows bakes on other threads while the rest wakes; read ahead, it is baking already.
        Take(() => Scenes.ReadAhead(firstScene));
        Take(Pref.OnLoad);
        Take(Localization.LoadLocalOption);

        Take(() => Scenes.LoadNow(firstScene));

        Take(UpdatableManager.OnLoad);
        Take(AssetBundleManager.Init);
        Take(Res.InitResourceEntity);
        Take(ResAsyncManager.Init);
        Take(Audio.Init);
        Take(Model.OnLoad);
        Take(ModelList.OnLoad);
        Take(ObjectDictionary.Init);
        // After the tables, which the repair of the save reads.
        Take(ModelStable.OnLoad);
        Take(() => ModelOnScene.OnLoad(sceneModels));
        Take(FsmEntity.OnLoad);
    }

    static void Take(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Start-up");
        }
    }
}
