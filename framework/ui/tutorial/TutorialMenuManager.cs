namespace ZirkPackage;

/// <summary>Opens and closes the menus on the tutorials' own canvases, and gives them the back key.</summary>
public sealed class TutorialMenuManager : Component
{
    static TutorialMenuManager? _instance;

    readonly List<TutorialMenuPanel> _menuPanelPool = [];

    static TutorialMenuManager() => Statics.OnReset(() => _instance = null);

    public static TutorialMenuManager Instance =>
        _instance = _instance.IfAlive() ?? Utility.CreatePersistent<TutorialMenuManager>("[TutorialMenuManger]");

    // A copy, because a menu's steps may switch panels on and off.
    Menu[] AllMenus => [.. _menuPanelPool.SelectMany(panel => panel.menuPool).Where(menu => menu.IsAlive())];

    public void RegisterMenuPanel(TutorialMenuPanel panel)
    {
        if (!_menuPanelPool.Contains(panel)) _menuPanelPool.Add(panel);
    }

    public void DeregisterMenuPanel(TutorialMenuPanel panel) => _menuPanelPool.Remove(panel);

    public Menu? OpenMenu(string name)
    {
        Menu? menu = Array.Find(AllMenus, each => each.Owner.Name == name);
        if (menu is null) Misses.Record(NameKind.Menu, name);
        menu?.Open();
        return menu;
    }

    /// <summary>Closes one menu of that name on every panel.</summary>
    public void CloseMenu(string name)
    {
        foreach (TutorialMenuPanel panel in _menuPanelPool.ToArray())
            panel.menuPool.Find(menu => menu.Owner.Name == name)?.Close();
    }

    public void CloseMenu(SceneObject trans) => trans.Get<Menu>()?.Close();

    public void CloseAllMenu()
    {
        foreach (Menu menu in _menuPanelPool.SelectMany(panel => panel.Menus).ToArray()) menu.Close();
    }

    public void DisableAllMenu()
    {
        foreach (SceneObject child in _menuPanelPool.SelectMany(panel => panel.Owner.Children).ToArray())
        {
            // A menu that was only hidden would still count as open, and refuse its next opening.
            child.Get<Menu>()?.Disable();
            child.SetActive(false);
        }
    }

    public void BackEventProc()
    {
        foreach (Menu menu in Enumerable.Reverse(AllMenus))
        {
            if (menu.IsOpen && menu.TakeBackKey(static top => top.Close())) return;
        }
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Escape) && TutorialManager.Instance.IsInTutorial()) BackEventProc();
    }
}
