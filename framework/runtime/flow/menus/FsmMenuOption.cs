namespace ZirkPackage;

/// <summary>Decides whether coming back to the window opens the default back menu.</summary>
[Verb("menuOnFocus", nameof(enableGetAppFocusMenu))]
public sealed class FsmMenuOption : FsmMenuAction
{
    public bool enableGetAppFocusMenu;

    protected override void MenuAction() => Menus.enableGetAppFocusMenu = enableGetAppFocusMenu;
}
