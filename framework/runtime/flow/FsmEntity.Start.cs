namespace ZirkPackage;

// Pushes the start machine once the start scene is there.
public sealed partial class FsmEntity
{
    public static void OnLoad()
    {
        // Without the framework's settings there is no start machine, and the program runs without a flow.
        if (PrefZirkPackage.Instance is not { startFsmName.Length: > 0 } settings) return;
        if (settings.startSceneName == "" || settings.startSceneName == Scenes.Active.Name) StartFsm();
        else Scenes.Entered += OnSceneLoaded;
    }

    public static void OnSceneLoaded(SceneLoad load)
    {
        if (load.Name != PrefZirkPackage.Instance.startSceneName) return;
        Scenes.Entered -= OnSceneLoaded;
        StartFsm();
    }

    public static void StartFsm() => PushFsmEntity(PrefZirkPackage.Instance.startFsmName);
}
