using ZirkPackage;

namespace Tests;

/// <summary>A test with the game's own UI root and widgets.</summary>
public abstract class MenuTest : CanvasTest
{
    /// <summary>Longer than any transition.</summary>
    protected const float Settle = 0.6f;

    protected MenuTest()
    {
        UseGameContent();
        Pref.OnLoad();
        Audio.Init();
    }

    protected static MenuManager Manager => MenuManager.Instance;

    protected static string[] OpenNames => [.. Manager._menuActived.Select(menu => menu.Owner.Name)];

    protected static string? Toast =>
        ToasterMessage.Instance.displayAnchor.GetBelow<ToasterMessageWithImageText>()?.Text;

    /// <summary>The menus are the items of a YAML list.</summary>
    protected SceneObject SpawnMenus(string menus = "[]", string quit = "~") =>
        Spawn($"use: uiRoot\nwith: {{ quit: {quit} }}\nchildren:\n{menus.Replace("[]", "  []")}");

    protected static void PressBack() => Post(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape));

    /// <summary>
    /// Clicks the middle of an element with the mouse, so whatever covers it takes the click instead.
    /// </summary>
    protected static void Click(Menu menu, string element)
    {
        Vector2 point = menu.Owner.Descendant(element) is { Rect: { } rect } found
            ? found.PointToWorld(rect.Area.Centre.WithZ()).XY() / UiCanvas.MetresPerUnit
            : throw new ArgumentException($"{menu} has no {element}.");
        Click(point.X, point.Y);
    }
}
