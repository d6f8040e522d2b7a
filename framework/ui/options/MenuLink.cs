namespace ZirkPackage;

/// <summary>Opens and closes other menus with its own. The manager, and so the back key, never sees them.</summary>
public sealed class MenuLink : Component, IMenuEventHandler
{
    public Menu[] menuList = [];

    public void OnMenuOpening() => Array.ForEach(menuList, menu => menu.Open());

    public void OnMenuStateChange() => Array.ForEach(menuList, menu => menu.StateChange(null));

    public void OnMenuClosing() => Array.ForEach(menuList, menu => menu.Close());
}
