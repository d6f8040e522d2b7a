namespace ZirkPackage.Brasswick;

/// <summary>The tabs under the lobby's three pages.</summary>
public sealed class MenuInfinityBottom : LobbyScreen<MenuInfinityBottom>
{
    public const int Guns = 0, Upgrades = 1, AddOns = 2;

    public static int selectTab;

    public required TabGroupValue _selectTab;

    static MenuInfinityBottom() => Statics.OnReset(() => selectTab = Guns);

    /// <summary>Goes to a page from anywhere in the lobby.</summary>
    public static void OpenPage(int tab)
    {
        selectTab = tab;
        Instance.IfAlive()?.UpdateUI();
        InfinityGameControl.BranchAtInfinityReady();
    }

    public void UpdateUI() => _selectTab.Select(selectTab);

    public void OnButonSelect(int num) => OpenPage(num);

    protected override void OnEnable() => UpdateUI();
}
