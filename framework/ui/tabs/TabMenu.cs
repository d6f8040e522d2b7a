/*
 * Treats menus as tabs by name: with three menus, selecting 1 closes 0, opens 1 and then closes 2,
 * through MenuManager.
 */
namespace ZirkPackage;

/// <summary>Opens one menu of several and closes the others.</summary>
public sealed class TabMenuValue : TabValue
{
    [Names(NameKind.Menu)] public string[] menuList = [];

    public override Array GetTabList => menuList;

    protected override void ActivateTab(int num) => MenuManager.Instance.OpenMenu(menuList[num]);

    protected override void DeactivateTab(int num) => MenuManager.Instance.CloseMenu(menuList[num]);
}

public sealed class TabMenu : Tab<TabMenuValue>;
