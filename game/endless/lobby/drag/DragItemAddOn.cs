namespace ZirkPackage.Brasswick;

public sealed class UIDragItemAddOn : DragStarter<DragItemAddOn>
{
    protected override bool IsDragable() => Owner.Require<BInfinityAddOnCell>()._addOn.IsActived;
}

/// <summary>An add-on on its way to another cell or into the store.</summary>
public sealed class DragItemAddOn : FloatingItem
{
    public required Image _iBg;

    public ZirkVector2Int _addOnPos { get; private set; } = RefInfinityAddOn.NoRoom;

    /// <summary>The empty record while nothing is dragged.</summary>
    public InfinityFieldAddon AddOn => AddOns.At(_addOnPos);

    public void Init(ZirkVector2Int cell)
    {
        _addOnPos = cell;
        if (AddOn.IsActived) AddOn.Paint(_icon, _iBg);
    }

    public override void Reset() => _addOnPos = RefInfinityAddOn.NoRoom;

    protected override void Take(IDragItemInfo source) => Init((ZirkVector2Int)source.GetItemContents()!);
}

/// <summary>A cell of the grid as a target: what is on it changes places with the add-on dropped.</summary>
public sealed class DropInfAddOn : DropTarget<DragItemAddOn>
{
    public override bool Accepts => _dragItem.AddOn.IsActived && _dragItem._addOnPos != Cell;

    ZirkVector2Int Cell => Owner.Require<BInfinityAddOnCell>()._pos;

    public override void OnDrop(Pointer pointer)
    {
        if (!Accepts) return;
        Data.infinityAddOn.SwapAddOn(Cell, _dragItem._addOnPos);
        Audio.PlayOneShot("assign");
        AddOns.Changed();
    }
}
