/*
 * Acts on entry or exit through FsmEdgeAction: MenuAction resolves objNames to texts and lets
 * actionType pick the operation on the menu manager. Only Package compares depth with the shared
 * lastDepth, and it closes what GetMenuClose lists before it opens its own names.
 */
namespace ZirkPackage;

/// <summary>
/// Opens and closes menus by name. As a package it changes the whole screen, inwards or back by its depth.
/// </summary>
[Verb("show", nameof(objNames), ActionType.Package)]
[Verb("open", nameof(objNames), ActionType.Open)]
[Verb("close", nameof(objNames), ActionType.Close)]
[Verb("disable", nameof(objNames), ActionType.Disable)]
[Verb("closeAll", kind: ActionType.CloseAll)]
[Verb("disableAll", kind: ActionType.DisableAll)]
public sealed class FsmMenu : FsmMenuAction
{
    public enum ActionType { Open = 0, Close = 1, Disable = 2, Package = 10, CloseAll = 20, DisableAll = 21 }

    /// <summary>Grows towards the inner screens.</summary>
    public int depth;

    public ActionType actionType;
    [Names(NameKind.Menu)] public string[] objNames = [];

    static FsmMenu() => Statics.OnReset(() => lastDepth = 0);

    public static int lastDepth { get; private set; }

    public List<string> GetMenuClose() =>
        OpenMenusExcept([.. TextsOf(objNames), .. PrefZirkPackage.Instance.fsmIgnoreMenu]);

    protected override void MenuAction()
    {
        string[] names = TextsOf(objNames);
        switch (actionType)
        {
            case ActionType.Open: Open(names); break;
            case ActionType.Close: Close(names); break;
            case ActionType.Disable: Array.ForEach(names, Menus.DisableMenu); break;
            case ActionType.Package: ChangeScreen(names); break;
            case ActionType.CloseAll: Menus.CloseAllMenuInPool(); break;
            case ActionType.DisableAll: Menus.DisableAllMenuInPool(); break;
        }
        // Set last, because ChangeScreen still needs the depth left by the action before.
        lastDepth = depth;
    }

    void ChangeScreen(string[] names)
    {
        bool wasReverse = Menu.isReverseOpen;
        // Closing and opening get the flag separately. From depth 1 to 2 the closing is reversed
        // and the opening is not; from 2 to 1 it is the other way round; at equal depth neither
        // is.
        Menu.isReverseOpen = depth > lastDepth;
        Close(GetMenuClose());
        Menu.isReverseOpen = depth < lastDepth;
        Open(names);
        Menu.isReverseOpen = wasReverse;
    }
}
