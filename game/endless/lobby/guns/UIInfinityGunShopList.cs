/*
 * Orders the guns from Armoury.NotOwned by the chosen tab and direction, and supplies them to a
 * scroll list. Enabling, a tap on a tab and onChange all lead to UpdateUI, which rebuilds _list
 * before initialising the scroll list, because cells are filled by index into it. Sort type and
 * direction are static and so outlast the screen; MenuInfinityGunDetail sorts its own list by the
 * same type.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The guns that the player lacks. They are won and not bought: a price only says their worth.</summary>
public sealed class UIInfinityGunShopList : LobbyWidget, IScrollDataSource
{
    public const int ByType = 0, ByPrice = 1, ByDps = 2;

    static readonly Vector2 CellSize = new(716, 210);

    public static int _sortType;
    /// <summary>Set for descending.</summary>
    public static bool _SortOrder;
    /// <summary>The gun that the next refresh scrolls to and marks.</summary>
    public static Gun? recommendGun;
    public static ZirkAction onChange;

    public required Tab _sortTab;
    public required SceneObject[] _sortDirection;
    public required SceneObject _oFocus;
    public required UIScrollListVertical _uiShopList;

    List<Gun> _list = [];

    static UIInfinityGunShopList() =>
        Statics.OnReset(() => (_sortType, _SortOrder, recommendGun) = (ByType, false, null));

    public void MakeList() => _list = [.. Armoury.NotOwned.Ordered(SortKey, _SortOrder)];

    public override void UpdateUI()
    {
        MakeList();
        _uiShopList.Initialize();
        _oFocus.SetActive(false);
        // Runs after the rows are rebuilt and the old mark is hidden. Clearing the gun afterwards
        // lets later refreshes stay where they are.
        if (recommendGun is not null) ForcusTo(recommendGun.id);
        recommendGun = null;
        _sortTab.Select(_sortType);
        UpdateSortIcon();
    }

    public void UpdateSortIcon() => Array.ForEach(_sortDirection, arrow => Lobby.PointSortArrow(arrow, _SortOrder));

    public void OnButtonTab(int num)
    {
        // A tap on the current tab reverses the order, and a tap on another keeps it. From type
        // ascending, tapping price twice gives price ascending, then price descending.
        if (num == _sortType) _SortOrder = !_SortOrder;
        _sortType = num;
        UpdateUI();
    }

    /// <summary>
    /// A gun that is not in the list gives -1, which is raised to 0, so the first row gets the
    /// focus.
    /// </summary>
    public void ForcusTo(string gunId) =>
        _uiShopList.Focus(Math.Max(0, _list.FindIndex(gun => gun.id == gunId)), _oFocus);

    public int GetItemCount() => _list.Count;

    public Vector2 GetCellSize(int index) => CellSize;

    public void AddCell(IScrollCell cell, int index) => ((BInfGunShop)cell).Init(_list[index]);

    protected override void OnEnable()
    {
        _uiShopList.SetDataSource(this);
        UpdateUI();
        onChange.Listener += UpdateUI;
    }

    protected override void OnDisable() => onChange.Listener -= UpdateUI;

    static double SortKey(Gun gun) => _sortType switch
    {
        ByType => (int)gun._type,
        ByPrice => gun.GetInfinityBuyCostSortingValue(),
        ByDps => gun.GetInfinityDPS(),
        _ => 0,
    };
}
