/*
 * Checks how the game's menus are set up: their back controls, names, places, life types and the
 * manager that runs them. The name rule only supplies the known menu names, read from the owners
 * of Menu components. The other rules each receive one component and yield a text for each
 * problem, so a component that yields nothing has passed. They keep no state between components.
 */
using ZirkPackage;
using ZirkPackage.Sample;

namespace Tools;

sealed class MenuNamesRule() : NameRule(NameKind.Menu)
{
    protected override IEnumerable<string> KnownNames(Findings findings) =>
        findings.Components<Menu>().Select(menu => menu.Owner.Name);
}

/// <summary>A back control and a handler are each useless without the other, and neither says so at run time.</summary>
sealed class BackKeyRule : ComponentRule<Menu>
{
    protected override IEnumerable<string> ProblemsOf(Menu menu)
    {
        // A handler is any component on the menu's own object that implements the interface; one
        // on a child is not asked for here.
        bool hasHandler = menu.Owner.Get<IMenuManagerEventHandler>() is not null;
        if (menu.backControl == MenuBackEventControlType.InvokeBackEvent && !hasHandler)
            yield return "nothing on it has OnBackEvent; give it another 'back', or a MenuOptIgnoreBack";
        if (menu.backControl == MenuBackEventControlType.NoBackEvent && hasHandler)
            yield return "its OnBackEvent is never called, since its back control is NoBackEvent";
    }
}

/// <summary>The manager finds the menus of a scene only as the direct children of its panels.</summary>
sealed class MenuPlaceRule : ComponentRule<MenuHolder>
{
    protected override IEnumerable<string> ProblemsOf(MenuHolder panel)
    {
        // CountBy pairs each name with its number of uses, so three menus of one name give one
        // problem with the count 3, not two problems.
        foreach (var twins in panel.Menus.CountBy(menu => menu.Owner.Name).Where(each => each.Value > 1))
            yield return $"{twins.Value} of its menus are named '{twins.Key}'";
        foreach (Menu menu in panel.Menus)
        {
            if (menu.menuLifeType == MenuLifeType.Instant)
                yield return $"'{menu.Owner.Name}' is Instant, so it belongs in a template and not in a scene";
            // The brackets put all three alternatives under the 'not': an active menu passes as a
            // start page, as a loading page or as CanvasLive.
            if (menu.Owner.IsActive
                && menu is not (MenuStartPage or MenuStartLoading or { menuLifeType: MenuLifeType.CanvasLive }))
                yield return $"'{menu.Owner.Name}' must be authored inactive";
        }
    }
}

sealed class MenuLifeRule : ComponentRule<Menu>
{
    protected override IEnumerable<string> ProblemsOf(Menu menu)
    {
        if (menu.menuLifeType == MenuLifeType.CanvasLive && menu.Owner.Get<UiCanvas>() is null)
            yield return "a CanvasLive menu needs a UiCanvas of its own";
        if (menu is MenuCreditBuyModal { menuLifeType: not MenuLifeType.Instant })
            yield return "it is made anew for every opening, so it must be Instant";
    }
}

sealed class MenuManagerRule : ComponentRule<MenuManager>
{
    protected override IEnumerable<string> ProblemsOf(MenuManager manager)
    {
        SceneObject scene = manager.Owner.Root;
        // The ?. lets a missing asset and a missing action end in the same null, so both give this
        // problem instead of an exception.
        if (manager._inputAsset?.FindAction("UI", "Cancel") is null)
            yield return "its input asset has no action UI/Cancel";
        if (manager._uiCam?.Owner.Get<MarkerUICamera>() is null) yield return "its camera has no MarkerUICamera";
        if (manager.mainMenuPanel.usedCanvas?.Camera is null) yield return "its main panel has no canvas with a camera";
        // The manager under test is counted too, so the limit is 1; an inactive second manager
        // also counts.
        if (scene.GetAllBelow<MenuManager>(includeInactive: true).Length > 1) yield return "its scene has another";
        if (scene.GetAllBelow<ToasterMessage>().Length != 1) yield return "its scene needs exactly one active toast";
        if (scene.GetBelow<BackToQuitGame>(includeInactive: true) is not null)
            yield return "a BackToQuitGame in its scene would answer the same key";
        if (scene.GetAllBelow<MenuPanel>().SelectMany(panel => panel.Menus).Any(IsDefault))
            yield return $"'{manager.defaultBackEventMenu}' must be a template: in a scene it cannot be closed";

        // Compares the owner's name, which is also what the menu name rule lists as known.
        bool IsDefault(Menu menu) => menu.Owner.Name == manager.defaultBackEventMenu;
    }
}
