/*
 * Checks how UIElementList places, fills, reuses and hides its rows. SpawnHost builds a 400 by 200
 * scroll view with rows of 100 by 50 and splices each test's settings into the list.
 * ElementHost.Show then fills the list, and the tests read positions from transList, which is in
 * element order, and sizes from contentsRect.
 */
using ZirkPackage;

namespace Tests;

public sealed class ElementListTests : CanvasTest
{
    public sealed class ElementHost : Component
    {
        public required UIElementList List;

        public required UiRect Row;

        public void Show(int count, Action<int, UiRect>? fill = null) => List.UpdateList(Row, count, fill);
    }

    /// <summary>
    /// Elements carry half the spacing on each side. With three in a line and spacing 10 and 20,
    /// the seventh opens the third line at x = 5 and y = -(10 + 2 × 70) = -150, and the contents
    /// measure 3 × 110 by 3 × 70.
    /// </summary>
    [Theory]
    [InlineData("elementNumInLine: 3, spacing: [10, 20]", 5, -150, 330, 210)]
    [InlineData("spacing: [10, 20], _startMargin: -30, _endMargin: 7", 0, -460, 105, 527)]
    [InlineData("axis: X, spacing: [10, 0]", 665, 0, 770, 50)]
    [InlineData("axis: X, elementNumInLine: 10, _forceFitToLineWidth: true", 0, -300, 100, 500)]
    public void Seven_elements_are_laid_out_in_lines(
        string settings, float lastX, float lastY, float width, float height)
    {
        var host = SpawnHost(settings);
        host.Show(7);
        Assert.Equal(new Vector2(lastX, lastY), host.List.transList[6].AnchoredPosition);
        Assert.Equal(new Vector2(width, height), host.List.contentsRect.Size);
    }

    [Fact]
    public void An_element_is_measured_after_it_was_filled()
    {
        var host = SpawnHost("axis: Y");
        host.Show(2, (_, row) => row.Height = 160);
        // The fill made the first row 160 high, so the second starts there and not at the
        // template's 50.
        Assert.Equal(-160, host.List.transList[1].AnchoredPosition.Y);
    }

    [Fact]
    public void Surplus_elements_are_parked_and_used_again_and_the_mark_is_never_one_of_them()
    {
        var host = SpawnHost("selectMark: mark, noExistMark: empty");
        host.Show(10);
        var first = host.List.transList.ToHashSet();
        host.List.UpdateSelectMark<UiRect>(2, null);
        // Element 2 starts below two rows of 50.
        Assert.Equal(-100, host.List.selectMark!.Rect!.AnchoredPosition.Y);

        host.Show(0);
        host.List.UpdateSelectMark<UiRect>(0, _ => Assert.Fail("selected"));
        Assert.Equal((true, false), (host.List.noExistMark!.IsActive, host.List.selectMark.IsActive));
        host.Show(10);
        // The same ten objects come back after the list was emptied, so surplus rows are kept and
        // not replaced.
        Assert.Equal(first, host.List.transList.ToHashSet());
    }

    [Fact]
    public void Only_elements_in_the_band_are_drawn()
    {
        var host = SpawnHost("hideElement: { hideCanvas: hidden, minAnchor: low, maxAnchor: high }");
        host.Show(20);
        host.List.contentsRect.AnchoredPosition = new(0, 120);
        host.List.HideOffScreenUI();
        var drawn = host.List.transList.Index().Where(each => each.Item.Owner.Parent?.Name == "rows");
        // Scrolled by 120, the view shows 120 to 320 of the contents, which touches row 2 (100 to
        // 150) through row 6 (300 to 350). Hidden rows stay in transList but leave the parent
        // named rows.
        Assert.Equal([2, 3, 4, 5, 6], drawn.Select(each => each.Index));
    }

    /// <summary>
    /// With three in a line, 8 elements make two full lines and still count as few, while 9 make
    /// three and pass the limit of 2.
    /// </summary>
    [Theory]
    [InlineData(8, 0.5f)]
    [InlineData(9, 1)]
    public void Few_lines_are_centred(int count, float pivot)
    {
        var host = SpawnHost("elementNumInLine: 3, rectToCenterCount: 2");
        host.Show(count);
        Assert.Equal(pivot, host.List.contentsRect.Pivot.Y);
    }

    ElementHost SpawnHost(string settings) => Find<ElementHost>(SpawnCanvas($$"""
        - name: view
          size: [400, 200]
          ScrollView: { content: content }
          ElementHost:
            row: row
            list: { _scrollRect: self, contentsRect: content, elementRect: rows, spawnPool: { poolAnchor: pool }, {{settings}} }
          templates: [{ name: row, anchor: topLeft, size: [100, 50] }]
          children:
            - { name: content, anchor: topLeft, children: [{ name: rows }, { name: hidden }, { name: mark, anchor: topLeft }] }
            - { name: pool }
            - { name: empty }
            - { name: low, anchor: bottom }
            - { name: high, anchor: top }
        """), "view");
}
