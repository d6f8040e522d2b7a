/*
 * Checks tabs that show, move or offset objects according to a selected index. The first test
 * selects once and looks at visibility and the out-of-range callback. The second drives two tabs
 * through one TabGroup and repeats a selection, so an offset that built up would be noticed.
 */
using ZirkPackage;

namespace Tests;

public sealed class TabTests : WorldTest
{
    /// <summary>
    /// A gap in the list is a valid choice that shows nothing, while -1 and 3 lie outside it and
    /// are reported once. currentTabNum takes the index in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, "a", 0)]
    [InlineData(1, "", 0)] // an empty entry
    [InlineData(2, "c", 0)]
    [InlineData(3, "", 1)]
    [InlineData(-1, "", 1)]
    public void Only_the_selected_object_is_shown(int index, string shown, int outOfRange)
    {
        var root = Spawn("""
            TabSelect: { tabs: { objList: [a, ~, c] } }
            children: [{ name: a }, { name: c }]
            """);
        var tab = root.Require<Tab>();
        int reported = 0;
        tab.OutRangeCallback.Listener += () => reported++;
        tab.Select(index);
        Assert.Equal(shown, string.Concat(root.Children.Where(child => child.IsActive).Select(child => child.Name)));
        Assert.Equal((index, outOfRange), (tab.currentTabNum, reported));
    }

    [Fact]
    public void A_group_moves_a_marker_and_offsets_targets_from_where_they_were_authored()
    {
        var root = Spawn("""
            TabGroup: { tabList: [marker, self] }
            TabPosOffset: { tabs: { targetList: [a, b], activeOffset: [0, 5, 0] } }
            children:
              - { name: a, position: [10, 0, 0] }
              - { name: b, position: [20, 0, 0] }
              - { name: marker, TabPosVector: { targetHelper: [a, b], tabs: { target: self, offset: [1, 0, 0] } } }
            """);
        var (group, marker, b) = (root.Require<TabGroup>(), root.Child("marker")!, root.Child("b")!);
        group.Select(1);
        // Repeating the selection must leave b at y = 5, not 10. The marker sits at 20 + 1 = 21
        // with y = 0, so it follows b's authored position, not the raised one.
        group.Select(1);
        Assert.Equal((new Vector3(21, 0, 0), new Vector3(20, 5, 0)), (marker.LocalPosition, b.LocalPosition));
        // Index 2 is past both lists, which hides the marker and puts b back.
        group.Select(2);
        Assert.Equal((false, new Vector3(20, 0, 0)), (marker.IsActive, b.LocalPosition));
    }
}
