/*
 * Feeds a scroll list with the stored add-ons, each cell finding its own by its index in
 * AddOns.Stored. A tap moves the add-on from the store to the grid, asks the field page to mark it
 * there and goes back.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The add-ons that have been put away.</summary>
public sealed class MenuInfinityAddOnInventory : LobbyScreen<MenuInfinityAddOnInventory>, IScrollDataSource
{
    const float CellSize = 205;

    public required UIScrollListVertical _uiInventory;

    public void UpdateUI() => _uiInventory.Initialize();

    public int GetItemCount() => AddOns.Stored.Count;

    public Vector2 GetCellSize(int index) => new(CellSize);

    public void AddCell(IScrollCell cell, int index) => ((BInfinityAddOnCellInInventory)cell).Init(index);

    protected override void OnEnable()
    {
        _uiInventory.SetDataSource(this);
        UpdateUI();
    }
}

/// <summary>A stored add-on. A tap puts it back on its old cell, or on the nearest free one.</summary>
public sealed class BInfinityAddOnCellInInventory : BInfinityAddOnCell, IScrollCell
{
    /// <summary>
    /// No list has an entry at -1, so until Init gives an index the cell holds the empty record and
    /// ignores taps.
    /// </summary>
    int _indexOfInventory = -1;

    public void Init(int indexOfInventory)
    {
        _indexOfInventory = indexOfInventory;
        OnCellChange();
    }

    public override void Init() => _addOn = AddOns.Stored.ElementAtOrDefault(_indexOfInventory);

    public override void OnButtonSelect()
    {
        if (!_addOn.IsActived) return;
        var cell = Data.infinityAddOn.GetEmptyPos(_addOn._pos);
        if (cell == RefInfinityAddOn.NoRoom)
        {
            Lobby.Refuse("noAddOnSpace");
            return;
        }
        // Only the position is replaced; the rest of the record, such as its levels, goes along.
        AddOns.Placed.Add(_addOn with { _pos = cell });
        AddOns.Stored.RemoveAt(_indexOfInventory);
        MenuInfinityAddOn.SetFocus(cell);
        // Enabled cells, stored ones included, reload on this call, so both lists must be changed
        // by now.
        AddOns.Changed();
        FsmEntity.Send(FsmEntity.BackEvent);
    }
}
