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

/// <summary>Has a canvas that comes from a template drawn by the scene's UI camera.</summary>
public sealed class TutorialCanvasSetup : Component
{
    public required UiCanvas canvas;
    public bool useUICam;

    protected override void OnCreate()
    {
        if (useUICam) canvas.Camera = MarkerUICamera.cam;
    }
}
