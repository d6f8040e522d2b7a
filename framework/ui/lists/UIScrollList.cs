namespace ZirkPackage;

/// <summary>
/// A grid of any length in a scroll view that keeps cells only for the lines in sight. Distances along the list are
/// measured from its start, so both directions share every step.
/// </summary>
public abstract class UIScrollList
{
    /// <summary>Spare cells stay active, far out of sight.</summary>
    static readonly Vector2 Parking = new(100_000, 0);
    static readonly Vector2 TopLeft = new(0, 1);

    public required ScrollView _scrollRect;

    /// <summary>The parent of the cells; unset, the scroll view's content.</summary>
    public UiRect? _cellAnchor;

    public required SceneObject _cellPrefab;
    public int _gridCount = 1;

    /// <summary>Up to this many full lines are centred in the view.</summary>
    public int _centerAlignInFewItem;

    public Vector2 _spacing;

    /// <summary>The room before the first line and after the last.</summary>
    public Range _margin;

    public SceneObject? _noItemMark;

    /// <summary>Every item keeps a cell.</summary>
    public bool _dontClipping;

    readonly List<CellCache> _cellCache = [];
    readonly Queue<UiRect> _cellPool = [];

    // Where each line starts, and after them where one more would.
    readonly List<float> _lineStarts = [];

    readonly int _along;
    int _itemCount;
    Vector2? _fixedCellSize;
    float _viewLength;
    float _viewCheckPosOffset;
    bool _eventRegisterd;

    private protected UIScrollList(ListAxis axis) => _along = (int)axis;

    readonly record struct CellCache(int Index, IScrollCell Cell, UiRect Rect);

    public IScrollDataSource? _dataSource { get; private set; }

    IScrollDataSource Source =>
        _dataSource ?? throw new InvalidOperationException($"The list in {_scrollRect} has no data source.");

    UiRect Content => _scrollRect.Content.Require<UiRect>();

    bool IsVertical => _along == (int)ListAxis.Y;

    int LineCount => _lineStarts.Count - 1;

    /// <summary>How far the view has moved into the list.</summary>
    float Scroll
    {
        get => Content.AnchoredPosition[_along] * (IsVertical ? 1 : -1) + _viewCheckPosOffset;
        set => Content.AnchoredPosition =
            Content.AnchoredPosition.WithElement(_along, (value - _viewCheckPosOffset) * (IsVertical ? 1 : -1));
    }

    public void SetDataSource(IScrollDataSource source) => _dataSource = source;

    public bool HasDataSource() => _dataSource is not null;

    /// <summary>Builds the list afresh: the only way for it to learn of other counts or sizes.</summary>
    public void Initialize()
    {
        _viewLength = _scrollRect.Viewport.Require<UiRect>().Size[_along];
        _fixedCellSize = Source.IsFixedCellSize() ? Source.GetCellSize(0) : null;
        _itemCount = Source.GetItemCount();
        DespawnOutside(0, 0);

        _noItemMark?.SetActive(_itemCount == 0);
        MeasureLines();
        FitContent();
        OnScrollUpdate();

        if (!_eventRegisterd) _scrollRect.Scrolled.Add(OnScrollUpdate);
        _eventRegisterd = true;
    }

    /// <summary>Jumps so that the item's line is as near the middle of the view as the ends allow.</summary>
    public void ScrollToIndex(int index)
    {
        if (_itemCount == 0) return;
        int line = Math.Clamp(index, 0, _itemCount - 1) / _gridCount;
        ScrollTo((_lineStarts[line] + LineEnd(line) - _viewLength) / 2);
        OnScrollUpdate();
    }

    /// <summary>The cell of an item; null while it is out of sight.</summary>
    public IScrollCell? FindCellInCache(int index) => _cellCache.Find(cached => cached.Index == index).Cell;

    public int GetIndexOfRowFirst(int index) => _gridCount * (index / _gridCount);

    Vector2 CellSize(int index) => _fixedCellSize ?? Source.GetCellSize(index);

    int ItemsBefore(int line) => Math.Min(line * _gridCount, _itemCount);

    float LineEnd(int line) => _lineStarts[line + 1] - _spacing[_along];

    void MeasureLines()
    {
        _lineStarts.Clear();
        _lineStarts.Add(_margin.min);
        for (int line = 0; ItemsBefore(line) < _itemCount; line++)
        {
            float size = 0;
            for (int i = ItemsBefore(line); i < ItemsBefore(line + 1); i++) size = Math.Max(size, CellSize(i)[_along]);
            _lineStarts.Add(_lineStarts[line] + size + _spacing[_along]);
        }
    }

    void FitContent()
    {
        bool centred = _centerAlignInFewItem > 0 && _itemCount / _gridCount <= _centerAlignInFewItem;
        float length = _lineStarts[^1] + _margin.max;
        Content.Pivot = IsVertical ? Content.Pivot with { Y = centred ? 0.5f : 1 } : new(centred ? 0.5f : 0, 0.5f);
        Content.Size = Content.Size.WithElement(_along, length);
        _viewCheckPosOffset = centred ? length / 2 : 0;
        ScrollTo(centred ? (length - _viewLength) / 2 : Scroll);
    }

    void ScrollTo(float distance)
    {
        _scrollRect.Stop();
        float slack = Content.Size[_along] - _viewLength;
        Scroll = slack > 0 ? Math.Clamp(distance, 0, slack) : _viewCheckPosOffset > 0 ? slack / 2 : 0;
    }

    void OnScrollUpdate()
    {
        var (first, end) = _dontClipping ? (0, LineCount) : LinesInView();
        DespawnOutside(ItemsBefore(first), ItemsBefore(end));
        for (int line = first; line < end; line++)
            if (!HasCell(ItemsBefore(line))) SpawnLine(line);
    }

    (int First, int End) LinesInView()
    {
        int found = _lineStarts.BinarySearch(Scroll + _spacing[_along]);
        int first = Math.Clamp((found < 0 ? ~found : found) - 1, 0, LineCount);
        int end = first;
        while (end < LineCount && _lineStarts[end] <= Scroll + _viewLength) end++;
        return (first, end);
    }

    bool HasCell(int index)
    {
        foreach (var cached in _cellCache)
            if (cached.Index == index) return true;
        return false;
    }

    void SpawnLine(int line)
    {
        int across = 1 - _along;
        var cursor = Vector2.Zero.WithElement(_along, _lineStarts[line]);
        for (int i = ItemsBefore(line); i < ItemsBefore(line + 1); i++)
        {
            SpawnCell(cursor with { Y = -cursor.Y }, i);
            cursor[across] += CellSize(i)[across] + _spacing[across];
        }
    }

    void SpawnCell(Vector2 position, int index)
    {
        if (!_cellPool.TryDequeue(out var rect))
            rect = _cellPrefab.Clone((_cellAnchor ?? Content).Owner).Require<UiRect>();
        rect.Owner.SetActive(true);
        (rect.Pivot, rect.AnchoredPosition) = (TopLeft, position);

        var cell = rect.Owner.Require<IScrollCell>();
        _cellCache.Add(new CellCache(index, cell, rect));
        Source.AddCell(cell, index);
        if (index == Source.GetSelectedCellIndex() && Source.GetSelectMark() is { } mark)
            mark.AnchoredPosition = position;
    }

    void DespawnOutside(int firstItem, int endItem)
    {
        for (int i = _cellCache.Count - 1; i >= 0; i--)
        {
            var (index, cell, rect) = _cellCache[i];
            if (index >= firstItem && index < endItem) continue;
            _cellCache.RemoveAt(i);
            Source.RemoveCell(cell);
            rect.AnchoredPosition = Parking;
            _cellPool.Enqueue(rect);
        }
    }
}

/// <summary>Rows from top to bottom. The content is anchored at the viewport's top edge.</summary>
public sealed class UIScrollListVertical() : UIScrollList(ListAxis.Y);

/// <summary>Columns from left to right. The content is anchored at the viewport's left edge.</summary>
public sealed class UIScrollListHorizontal() : UIScrollList(ListAxis.X);
