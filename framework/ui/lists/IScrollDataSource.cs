namespace ZirkPackage;

/// <summary>Marks the component of a cell that its data source fills.</summary>
public interface IScrollCell;

/// <summary>The owner of a <see cref="UIScrollList"/>: it knows the items and fills the cells.</summary>
public interface IScrollDataSource
{
    int GetItemCount();

    void AddCell(IScrollCell cell, int index);

    void RemoveCell(IScrollCell cell) { }

    Vector2 GetCellSize(int index);

    /// <summary>Every cell has the size of the first.</summary>
    bool IsFixedCellSize() => true;

    /// <summary>For cells to call; the list never does.</summary>
    void CellSelected(IScrollCell cell) { }

    int GetSelectedCellIndex() => 0;

    UiRect? GetSelectMark() => null;
}
