/*
 * Checks how UIScrollList fills, recycles and centres grid cells, with a fake data source and a
 * fake cell standing in for real content. SpawnGrid builds a grid three cells across in a 250-unit
 * view from YAML, then registers GridHost as its source and initialises it. The tests move the
 * content or call ScrollToIndex, step so that the list reacts, and compare positions with the
 * items that GridHost.Shown reads back. The expected numbers follow from the cell size, spacing
 * and margin written in SpawnGrid.
 */
using ZirkPackage;

namespace Tests;

public sealed class ScrollListTests : CanvasTest
{
    public sealed class GridCell : Component, IScrollCell
    {
        /// <summary>
        /// Set by GridHost.AddCell and cleared by RemoveCell, so null marks a cell that holds no
        /// item.
        /// </summary>
        public int? Item { get; set; }
    }

    public sealed class GridHost : Component, IScrollDataSource
    {
        public required UIScrollList List;

        public int Count { get; set; }

        public UiRect Content => List._scrollRect.Content.Rect!;

        /// <summary>
        /// OfType drops the null of a cleared cell, and sorting makes the result independent of
        /// child order, so it compares directly with a range.
        /// </summary>
        public int[] Shown => [.. Owner.GetAllBelow<GridCell>().Select(cell => cell.Item).OfType<int>().Order()];

        public int GetItemCount() => Count;

        public void AddCell(IScrollCell cell, int index) => ((GridCell)cell).Item = index;

        public void RemoveCell(IScrollCell cell) => ((GridCell)cell).Item = null;

        public Vector2 GetCellSize(int index) => new(100, 80);

        public bool IsFixedCellSize() => true;

        public void CellSelected(IScrollCell cell) { }

        public int GetSelectedCellIndex() => -1;

        public UiRect? GetSelectMark() => null;
    }

    [Fact]
    public void Rows_get_cells_as_they_come_into_view_and_lose_them_as_they_leave()
    {
        var host = SpawnGrid("Vertical", 10);
        // Ten items make four rows of 80 + 20, and the margins 30 and 40 bring 400 to 470. Item 5
        // is in row 1, column 2, so x = 2 * 110 and y = -(30 + 100).
        Assert.Equal(470, host.Content.Height);
        Assert.Equal(Enumerable.Range(0, 9), host.Shown);
        Assert.Equal(new Vector2(220, -130), CellOf(host, 5).AnchoredPosition);

        host.Content.AnchoredPosition = new(0, 100);
        Step();
        Assert.Equal(Enumerable.Range(0, 10), host.Shown);
        // Row 0 spans 30 to 110, so it is still in view at offset 100 and gone at 115.
        host.Content.AnchoredPosition = new(0, 115);
        Step();
        Assert.Equal(Enumerable.Range(3, 7), host.Shown);
        Assert.Null(host.List.FindCellInCache(0));
    }

    [Theory]
    [InlineData("Vertical", 6000, 0, 199_945, 0, -200_030)]
    [InlineData("Vertical", 9999, 0, 333_220, 0, -333_330)]
    [InlineData("Horizontal", 6001, -219_955, 0, 220_030, -100)]
    [InlineData("Horizontal", 2, 0, 0, 30, -200)]
    public void A_jump_in_a_long_list_centres_the_line_and_makes_only_a_viewful_of_cells(
        string direction, int item, float contentX, float contentY, float cellX, float cellY)
    {
        var host = SpawnGrid(direction, 10_000);
        host.List.ScrollToIndex(item);
        Step();
        Assert.Equal(new Vector2(contentX, contentY), host.Content.AnchoredPosition);
        Assert.Equal(new Vector2(cellX, cellY), CellOf(host, item).AnchoredPosition);
        Assert.InRange(host.Content.Owner.Children.Count, 6, 12);
    }

    [Theory]
    [InlineData(30, 820)]
    [InlineData(2, -125)] // centred
    public void A_list_that_shrinks_stays_in_view(int count, float contentY)
    {
        var host = SpawnGrid("Vertical", 300, "_centerAlignInFewItem: 1");
        host.List.ScrollToIndex(299);
        // The list learns of the new count through Initialize. Thirty items make 10 * 100 + 70 =
        // 1070 units, so the old offset must fall back to 1070 - 250 = 820.
        host.Count = count;
        host.List.Initialize();
        Step();
        Assert.Equal(contentY, host.Content.AnchoredPosition.Y);
        Assert.Equal(count - 1, host.Shown[^1]);
    }

    static string Flag(bool value) => value ? "true" : "false";

    static UiRect CellOf(GridHost host, int item) => ((GridCell)host.List.FindCellInCache(item)!).Owner.Rect!;

    GridHost SpawnGrid(string direction, int count, string settings = "")
    {
        bool vertical = direction == "Vertical";
        var host = Find<GridHost>(SpawnCanvas($$"""
            - name: view
              size: 250
              ScrollView: { content: content, vertical: {{Flag(vertical)}}, horizontal: {{Flag(!vertical)}} }
              GridHost:
                list: { type: UIScrollList{{direction}}, _scrollRect: self, _cellPrefab: cell, _gridCount: 3,
                        _spacing: [10, 20], _margin: [30, 40], {{settings}} }
              templates: [{ name: cell, anchor: topLeft, size: [100, 80], GridCell: {} }]
              children: [{ name: content, anchor: {{(vertical ? "fillTop" : "fillLeft")}} }]
            """), "view");
        // The count and the source must be set before Initialize, which lays the list out from
        // them.
        host.Count = count;
        host.List.SetDataSource(host);
        host.List.Initialize();
        return host;
    }
}
