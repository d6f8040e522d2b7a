/*
 * Supplies a scroll grid with its cell count, cell size and contents, taking count and contents
 * from _list. UpdateUI rebuilds _list and then initialises the grid, on enabling and at each
 * onChange while enabled. FocusOnOpen leaves an id in a static field, which the next refresh uses
 * once.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The grid of owned guns that no gunner holds.</summary>
public sealed class UIInfinityGunInventoryList : LobbyWidget, IScrollDataSource
{
    const float CellSize = 208, CellPitch = 218;

    /// <summary>The gun that the next refresh scrolls to and marks.</summary>
    public static string? _FocusGunIdOnOpen;
    public static ZirkAction onChange;

    public required UIScrollListVertical _gunList;
    public required SceneObject _oFocus;

    List<string> _list = [];

    static UIInfinityGunInventoryList() => Statics.OnReset(() => _FocusGunIdOnOpen = null);

    public static void FocusOnOpen(string gunId) => _FocusGunIdOnOpen = gunId;

    public void MakeList() =>
        _list = [.. Lobby.Progress._gunData.Select(gun => gun._gunId).Where(id => !Data.infinityGun.IsEquipped(id))];

    public override void UpdateUI()
    {
        MakeList();
        // Only whole columns count: a content width of 1100 over a pitch of 218 gives 5.04, cut to
        // 5.
        _gunList._gridCount = (int)(_gunList._scrollRect.Content.Require<UiRect>().Width / CellPitch);
        _gunList.Initialize();
        _oFocus.SetActive(false);
        // An id that is not in the list gives -1 and leaves the mark hidden. The id is cleared
        // either way, so later refreshes do not scroll again.
        if (_list.IndexOf(_FocusGunIdOnOpen ?? "") is >= 0 and var index) _gunList.Focus(index, _oFocus);
        _FocusGunIdOnOpen = null;
    }

    public int GetItemCount() => _list.Count;

    public Vector2 GetCellSize(int index) => new(CellSize);

    public void AddCell(IScrollCell cell, int index) => ((BInfGunInventory)cell).Init(_list[index]);

    protected override void OnEnable()
    {
        // The grid needs its source before UpdateUI initialises it.
        _gunList.SetDataSource(this);
        UpdateUI();
        onChange.Listener += UpdateUI;
    }

    protected override void OnDisable() => onChange.Listener -= UpdateUI;
}
