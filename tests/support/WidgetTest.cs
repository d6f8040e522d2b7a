using ZirkPackage;

namespace Tests;

/// <summary>A canvas test with the game's widgets and sounds, under the UI root that every scene has.</summary>
public abstract class WidgetTest : CanvasTest
{
    protected WidgetTest()
    {
        UseGameContent();
        Pref.OnLoad();
        Localization.LoadLocalOption();
        UpdatableManager.OnLoad();
        Audio.Init();
    }

    protected SceneObject SpawnUi(string children) => Spawn($"use: uiRoot\nchildren:\n{children}");
}
