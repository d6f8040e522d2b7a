/*
 * Small scene components for the samples: one logs each menu event it receives, one delays scene
 * initialisation, and one quits the application from a button.
 */
namespace ZirkPackage.Sample;

/// <summary>Logs the steps of the menu on its object.</summary>
public sealed class SampleMenuSubHandler : Component, IMenuEventHandler
{
    public void OnMenuOpening() => Log.Info("opening");

    public void OnMenuLive() => Log.Info("live");

    public void OnMenuStateChange() => Log.Info("stateChange");

    public void OnMenuClosing() => Log.Info("closing");

    public void OnBackEvent() => Log.Info("backEvent");
}

/// <summary>A scene initialiser that takes a second.</summary>
public sealed class SampleInitSceneSub : InitSceneFromFsm
{
    public override void InitScene(Action callback)
    {
        Log.Info("Scene Init A");
        // InitScene returns at once and the callback runs a second later, between "Scene Init A"
        // and whatever waits for it. A replacement must also call it, or the caller never learns
        // that the scene is ready.
        After(1, () =>
        {
            Log.Info("Scene Init B");
            callback();
        });
    }
}

public sealed class SampleQuitButton : Component
{
    public void OnButtonQuit() => AppQuit.Quit();
}
