namespace ZirkPackage;

/// <summary>An action on menus. It does nothing in a scene that has no menu manager.</summary>
public abstract class FsmMenuAction : FsmEdgeAction
{
    protected static MenuManager Menus => MenuManager.Instance;

    protected override bool CanAct => MenuManager.Instance.IsAlive();

    /// <summary>Oldest first, and each name once.</summary>
    protected static List<string> OpenMenusExcept(IEnumerable<string> kept) =>
        [.. Menus._menuActived.Where(menu => menu.IsAlive()).Select(menu => menu.Owner.Name).Except(kept)];

    protected static void Open(IEnumerable<string> names)
    {
        foreach (string name in names) Menus.OpenMenu(name);
    }

    protected static void Close(IEnumerable<string> names)
    {
        foreach (string name in names) Menus.CloseMenu(name);
    }
}
