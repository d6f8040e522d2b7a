namespace ZirkPackage;

/// <summary>The root of a tutorial's canvas; its direct children are menus.</summary>
public sealed class TutorialMenuPanel : MenuHolder
{
    public List<Menu> menuPool { get; private set; } = [];

    public void PrepareMenu() => menuPool = [.. Menus];

    public void Register()
    {
        if (menuPool.Count == 0) PrepareMenu();
        TutorialMenuManager.Instance.RegisterMenuPanel(this);
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => TutorialMenuManager.Instance.DeregisterMenuPanel(this);
}
