/*
 * Shows the cards handed to Init in a horizontal scroll list, which reads their count, size and
 * contents back through this menu by index.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The cards that merging the whole inventory has made.</summary>
public sealed class DialogueInfMergeAllResult
    : MenuWithTween<DialogueInfMergeAllResult>, IScrollDataSource, IMenuManagerEventHandler
{
    static readonly Vector2 CellSize = new(343, 434);

    public required UIScrollListHorizontal _uiUpgradeList;

    List<InfinityUpgrade> _list = [];

    public void Init(List<InfinityUpgrade> list)
    {
        // Set before Initialize, since GetItemCount and AddCell answer from this list, which is
        // held and not copied.
        _list = list;
        _uiUpgradeList.SetDataSource(this);
        _uiUpgradeList.Initialize();
    }

    public int GetItemCount() => _list.Count;

    public Vector2 GetCellSize(int index) => CellSize;

    public void AddCell(IScrollCell cell, int index) => ((CardCell)cell).Init(_list[index]);

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);
}
