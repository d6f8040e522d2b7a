/*
 * Routes a back press to one taker. OnInputCancel drops the press while blockBackEvent is set;
 * otherwise BackEventProc offers it to the open menus from the top of _menuActived down, and
 * PopDefaultBackEventMenu runs when none takes it. Regaining focus goes straight to that last
 * step.
 */
namespace ZirkPackage;

public sealed partial class MenuManager
{
    /// <summary>Set while a scene loads.</summary>
    public static bool blockBackEvent;

    public InputActions? _inputAsset;

    /// <summary>Opened when no open menu takes the back key.</summary>
    [Names(NameKind.Menu)] public string defaultBackEventMenu = "";

    public BackProcHandler? backProc;

    /// <summary>Opens the default back menu when the player returns to the window.</summary>
    public bool enableGetAppFocusMenu;

    InputAction? _inputCancel;

    public void OnInputCancel(InputAction action)
    {
        if (blockBackEvent) return;
        Log.Info("back");
        BackEventProc();
    }

    public void BackEventProc()
    {
        if (TutorialManager.Instance.IsInTutorial()) return;
        for (int i = _menuActived.Count - 1; i >= 0; i--)
        {
            if (_menuActived[i].IsAlive() && _menuActived[i].TakeBackKey(menu => CloseMenu(menu.Owner.Name))) return;
        }
        PopDefaultBackEventMenu();
    }

    public void PopDefaultBackEventMenu()
    {
        Log.Info("call back!");
        // A handler that returns true has dealt with the press; false, or no handler, leads on to
        // the default menu.
        if (backProc?.Handler() == true || defaultBackEventMenu == "") return;

        Menu? pooled = FindMenuFromPool<Menu>(defaultBackEventMenu);
        Log.Info((pooled is null ? "메뉴 없음 : " : "메뉴 있음 : ") + defaultBackEventMenu);
        if (pooled is null) OpenMenu(defaultBackEventMenu);
        else pooled.Open();
    }

    void OnFocusChanged(bool focused)
    {
        // While game time stands still, coming back to the window opens nothing.
        if (focused && enableGetAppFocusMenu && Clock.Scale > 0) PopDefaultBackEventMenu();
    }
}
