namespace ZirkPackage;

/// <summary>
/// Changes the scene behind the cover, with the back key blocked. Its machine must outlive the scene, as those on the
/// stack do.
/// </summary>
[Verb("load", nameof(sceneName))]
public sealed class FsmSceneLoad : MachineAction
{
    public enum Step
    {
        Start,
        LoadingInterScene,
        LoadingInterSceneEnd,
        AwaitBundleLoadInterSceneStage,
        LoadingScene,
        LoadingSceneEnd,
        AwaitBundleLoadSceneStage,
        InitScene,
        Complete,
    }

    /// <summary>Real seconds for the new scene's start steps, before its initialiser runs.</summary>
    const float SettlingTime = 0.1f;

    /// <summary>The share of the music's cross-fade that falls within the intermediate scene.</summary>
    const float InterSceneShareOfFade = 0.7f;

    [Names(NameKind.Scene)] public required string sceneName;

    /// <summary>Shown first, for at least <see cref="interSceneStayTime"/> real seconds.</summary>
    [Names(NameKind.Scene)] public string interSceneName = "";

    public float interSceneStayTime;

    public string[] unloadAssetBundleNames = [];

    /// <summary>Unloads all bundles but those listed.</summary>
    public bool unloadExceptAboveList;

    public string[] loadAssetBundleNames = [];

    /// <summary>For each bundle to load: whether all its assets are read before the initialiser runs.</summary>
    public bool[] loadAllAsset = [];

    public bool usePlayBgm;
    [Names(NameKind.Music)] public string bgmName = "";

    public bool useInitSceneComp;

    /// <summary>The object of the initialiser; empty for any.</summary>
    public string initSceneCompName = "";

    public string? finishEvent;

    Step step;
    float triggerTime;
    SceneLoad? asyncLoad;
    int loadedCountdown;
    bool isEndOFSceneInit;

    bool isBundleLoaded => loadedCountdown <= 0;

    float TimeInStep => Clock.RealNow - triggerTime;

    public override string? Check(Machine machine, MachineState state)
    {
        if (bgmName != "" && !usePlayBgm) return "bgmName needs usePlayBgm";
        if (initSceneCompName != "" && !useInitSceneComp) return "initSceneCompName needs useInitSceneComp";
        return finishEvent is null ? null : CheckEvent(finishEvent, machine, state);
    }

    protected override void OnEnter()
    {
        PauseGame.ForceResume();
        (step, asyncLoad, isEndOFSceneInit) = (Step.Start, null, false);
        MenuManager.blockBackEvent = true;
        if (Viewport.IsShown)
        {
            MenuCoverSceneLoad.OpenCover(LoadStart);
            // While the cover fades in, the old scene asks little of the content, and the new one is read meanwhile.
            Library.Lend(() => Scenes.ReadAhead(sceneName));
        }
        else
        {
            Scenes.ReadAhead(sceneName);
            MenuCoverSceneLoad.OpenCover(LoadStart);
        }
    }

    protected override void OnUpdate()
    {
        switch (step)
        {
            case Step.LoadingInterScene when asyncLoad!.IsDone: LoadInterSceneIsEnd(); break;
            case Step.AwaitBundleLoadInterSceneStage when isBundleLoaded: Begin(Step.LoadingInterSceneEnd); break;
            case Step.LoadingInterSceneEnd when TimeInStep >= interSceneStayTime: LoadSene(); break;
            case Step.LoadingScene when asyncLoad!.IsDone: LoadSceneIsEnd(); break;
            case Step.AwaitBundleLoadSceneStage when isBundleLoaded: Begin(Step.LoadingSceneEnd); break;
            case Step.LoadingSceneEnd when TimeInStep >= SettlingTime: InitScene(); break;
            case Step.InitScene when isEndOFSceneInit: Complete(); break;
        }
    }

    // An event that ends the state early, or a pop or push that removes the machine, must not leave the player behind
    // the cover.
    protected override void OnExit()
    {
        if (step != Step.Complete) Uncover();
    }

    protected override void OnStop() => OnExit();

    void Begin(Step next) => (step, triggerTime) = (next, Clock.RealNow);

    void LoadStart()
    {
        if (step != Step.Start) return;
        if (interSceneName == "") LoadSene();
        else (step, asyncLoad) = (Step.LoadingInterScene, Scenes.Load(interSceneName));
    }

    void LoadSene() => (step, asyncLoad) = (Step.LoadingScene, Scenes.Load(sceneName));

    void LoadInterSceneIsEnd()
    {
        if (usePlayBgm) Audio.PlayBgm(bgmName, interSceneStayTime / InterSceneShareOfFade);
        Begin(AssetBundleProcess() ? Step.AwaitBundleLoadInterSceneStage : Step.LoadingInterSceneEnd);
    }

    void LoadSceneIsEnd()
    {
        bool cameDirectly = interSceneName == "";
        if (cameDirectly && usePlayBgm) Audio.PlayBgm(bgmName, FsmBGM.CrossFade);
        Begin(cameDirectly && AssetBundleProcess() ? Step.AwaitBundleLoadSceneStage : Step.LoadingSceneEnd);
    }

    /// <summary>Whether there are bundles to wait for.</summary>
    bool AssetBundleProcess()
    {
        if (unloadExceptAboveList) AssetBundleManager.UnloadAssetBundlesExcept(unloadAssetBundleNames, true);
        else AssetBundleManager.UnloadAssetBundles(unloadAssetBundleNames, true);

        loadedCountdown = loadAssetBundleNames.Length;
        foreach (string name in loadAssetBundleNames) AssetBundleManager.GetAssetBundleAsync(name, LoadedAssetBundle);
        return loadAssetBundleNames.Length > 0;
    }

    void LoadedAssetBundle(AssetBundle? bundle) => loadedCountdown--;

    void InitScene()
    {
        Begin(Step.InitScene);
        foreach ((string name, bool loadsAll) in loadAssetBundleNames.Zip(loadAllAsset))
        {
            if (loadsAll) AssetBundleManager.GetAssetBundleFromCache(name)?.LoadAll();
        }

        InitSceneFromFsm? initialiser = useInitSceneComp ? InitSceneFromFsm.Find(initSceneCompName) : null;
        if (initialiser is null && initSceneCompName != "")
            Log.Error($"The scene '{sceneName}' has no initialiser '{initSceneCompName}'.");
        isEndOFSceneInit = initialiser is null;
        initialiser?.InitScene(CallbackInitScene);
    }

    void CallbackInitScene() => isEndOFSceneInit = true;

    void Complete()
    {
        Uncover();
        if (finishEvent is not null) Machine.Send(finishEvent);
        Finish();
    }

    void Uncover()
    {
        if (PauseGame.pauseDepth > 0) PauseGame.ForceResume();
        MenuManager.blockBackEvent = false;
        step = Step.Complete;
        MenuCoverSceneLoad.CloseCover();
    }
}
