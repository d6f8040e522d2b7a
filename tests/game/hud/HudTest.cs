using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A test in a campaign stage with the game's own HUD, all closed, and the starting pistol in hand.</summary>
public abstract class HudTest : RigTest
{
    protected HudTest()
    {
        Viewport.Size = UiCanvas.Size;
        Spawn("{ use: uiRoot, children: [{ each: /Menu/hud, use: $(i) }, { each: /Menu/battle, use: $(i) }] }");
        Rig.StartPlayer();
        StepSeconds(1);
    }

    protected static GunState Gun => Battle._currentGunState!;

    protected static T Open<T>(string? name = null) where T : Menu
    {
        T menu = MenuManager.Instance.OpenMenu<T>(name)!;
        Step();
        return menu;
    }

    protected static void Tap(Key key)
    {
        Post(InputEvent.KeyDown(key));
        Post(InputEvent.KeyUp(key));
    }

    protected static string[] TextsOf(SceneObject root) => [.. root.GetAllBelow<Label>().Select(label => label.Text)];
}
