namespace ZirkPackage.Sample;

/// <summary>
/// A list far too long to build whole. Its rows can be dragged onto a <see cref="SampleDropTarget"/>.
/// </summary>
public sealed class SampleLongList : Component, IScrollDataSource
{
    public required UIScrollListVertical list;
    public int count;
    public Vector2 rowSize;

    public void OnButtonJump(int index) => list.ScrollToIndex(index);

    public int GetItemCount() => count;

    public void AddCell(IScrollCell cell, int index) => ((SampleRow)cell).label.Text = $"Row {index + 1}";

    public Vector2 GetCellSize(int index) => rowSize;

    protected override void OnEnable()
    {
        list.SetDataSource(this);
        list.Initialize();
    }
}

public sealed class SampleRow : Component, IScrollCell, IDragItemInfo
{
    public required Label label;

    public object? GetItemContents() => null;

    public string? GetItemId() => label.Text;

    public string? GetSlotId() => null;
}

/// <summary>Names what was last dropped on it.</summary>
public sealed class SampleDropTarget : Component, IDropHandler
{
    public required Label label;

    public void OnDrop(Pointer pointer)
    {
        if (pointer.Dragged?.Get<UIDragItem>() is { _isStartDrag: true } item)
            label.Text = item.Owner.Get<IDragItemInfo>()?.GetItemId() ?? "";
    }

    public void Clear() => label.Text = "-";
}
