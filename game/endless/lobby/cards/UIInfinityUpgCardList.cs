/*
 * Keeps a sorted copy of the chosen tab's stacks, which the scroll list reads back by index.
 * UpdateUI rebuilds it on enabling, on onChange, on a press of a sort tab and after merging
 * everything. That merge takes two steps: the button works out the cost and offers it, and
 * OnActionMergeAll charges the same stored cost before merging.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The card inventory as the chosen tab filters it, with its sorting and the merging of everything.</summary>
public sealed class UIInfinityUpgCardList : LobbyWidget, IScrollDataSource
{
    const int ByStat = 0, ByLevel = 1, ByQuantity = 2;

    static readonly Vector2 CellSize = new(220, 260);

    /// <summary>The inventory or the tab has changed.</summary>
    public static ZirkAction onChange;

    public required SceneObject[] _sortDirection;
    public required Tab _sortTab;
    public int _sortType;
    public required UIScrollListVertical _uiCardList;
    /// <summary>Despite its name: set, the first key runs from high to low.</summary>
    public bool _sortAscending;

    List<InfinityUpgrade> _list = [];
    Cost _mergeAllCost;

    public void MakeList() => _list = [.. Sorted(UIInfinityUpgrade.CardsOfTab, _sortType, _sortAscending)];

    public override void UpdateUI()
    {
        // Comes before Initialize, so that the scroll list counts and fills its cells from the new
        // order.
        MakeList();
        _sortTab.Select(_sortType);
        foreach (var arrow in _sortDirection) Lobby.PointSortArrow(arrow, _sortAscending);
        _uiCardList.Initialize();
    }

    public void OnButtonTab(int num)
    {
        // Pressing the current tab turns the order round, while another tab keeps the direction.
        // From ByLevel with the flag set, pressing ByLevel clears it, and pressing ByQuantity then
        // sorts with it still clear.
        if (num == _sortType) _sortAscending = !_sortAscending;
        _sortType = num;
        UpdateUI();
    }

    public void OnButtonRandomCard() => FsmEntity.Send("SHOP");

    public void OnButtonMergeAll()
    {
        _mergeAllCost = Data.infinityUpgrade.GetCostOfUpgradeMergeAll();
        // A cost of zero is taken to mean that no stack can be merged, and the player is told so
        // instead of being offered a purchase.
        if (_mergeAllCost._cost > 0)
        {
            Lobby.OfferPurchase("mergeAllCard", "mergeAllCardDesc", _mergeAllCost, "cancel", OnActionMergeAll);
            return;
        }
        Dialogue.Show(new ModalContents
        {
            title = Localization.Get("mergeAllCard"),
            message = Localization.Get("mergeNoExist"),
            yesCaption = Localization.Get("ok"),
        });
    }

    public void OnActionMergeAll()
    {
        // Charged before merging, so a refused charge leaves the inventory as it was.
        if (!Till.Charge(_mergeAllCost)) return;
        var made = Data.infinityUpgrade.MergeAllUpgrade();
        MenuManager.Instance.OpenMenu<DialogueInfMergeAllResult>()?.Init(made);
        Cards.Celebrate(made);
        UpdateUI();
    }

    public int GetItemCount() => _list.Count;

    public Vector2 GetCellSize(int index) => CellSize;

    public void AddCell(IScrollCell cell, int index) => ((CardCell)cell).Init(_list[index]);

    /// <summary>Either way round, ties go by stat, then by the higher level, then by the larger stack.</summary>
    internal static IEnumerable<InfinityUpgrade> Sorted(IEnumerable<InfinityUpgrade> stacks, int by, bool descending)
    {
        // An unknown sort type leaves the stacks in inventory order. It also means that the last
        // arm of Key can only stand for ByQuantity.
        if (by is < ByStat or > ByQuantity) return stacks;
        // The direction reaches only the first key. Two stacks of the same stat and level, with 2
        // and 9 cards, sort by level with the 9 first in both directions.
        return stacks.Ordered(Key, descending).ThenBy(card => card._propType)
            .ThenByDescending(card => card._level).ThenByDescending(card => card._quantity);

        double Key(InfinityUpgrade card) =>
            by switch { ByStat => (int)card._propType, ByLevel => card._level, _ => card._quantity };
    }

    protected override void OnEnable()
    {
        // The source is set before UpdateUI, whose Initialize call needs it to fill the list.
        _uiCardList.SetDataSource(this);
        UpdateUI();
        onChange.Listener += UpdateUI;
    }

    /// <summary>
    /// Removes the handler added on enabling; the event is static, so it would otherwise go on
    /// calling a hidden list and gain another handler at each opening.
    /// </summary>
    protected override void OnDisable() => onChange.Listener -= UpdateUI;
}
