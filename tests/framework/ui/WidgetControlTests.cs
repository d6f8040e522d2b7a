using ZirkPackage;

namespace Tests;

public sealed class WidgetControlTests : WidgetTest
{
    [Fact]
    public void A_drop_down_picks_the_clicked_row_and_folds_on_a_click_elsewhere()
    {
        var dropDown = Find<DropDown>(SpawnUi("- { name: pick, use: dropDown, with: { options: [a, b, c] } }"), "pick");
        Click(0, 0);
        Click(0, -144);
        Assert.Equal((1, "b", false), (dropDown.Value, dropDown.Caption.Text, dropDown.Sheet.IsActive));
        Click(0, 0);
        Assert.True(dropDown.Sheet.IsActive);
        Click(700, 400);
        Assert.Equal((1, false), (dropDown.Value, dropDown.Sheet.IsActive));
    }

    [Fact]
    public void A_text_input_takes_typing_only_between_a_click_and_Enter()
    {
        var input = Find<TextInput>(SpawnUi("- { name: name, use: textInput }"), "name");
        Post(InputEvent.Typed("x"));
        Click(0, 0);
        Post(InputEvent.Typed("Ada"), InputEvent.KeyDown(Key.Enter));
        Post(InputEvent.Typed("x"));
        Assert.Equal("Ada", input.Label.Text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Enter_clicks_the_focused_button_unless_something_covers_it(bool isCovered, int expected)
    {
        var ui =
            SpawnUi($"- {{ name: next, use: button }}\n- {{ use: dimmer, active: {(isCovered ? "true" : "false")} }}");
        var button = Find<Button>(ui, "next");
        int clicks = 0;
        button.Click.Add(() => clicks++);
        KeyFocus.Give(button);

        Post(InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_tab_bar_lights_the_clicked_tab()
    {
        var ui = SpawnUi("- { name: tabs, use: tabBar, with: { tabs: [{ text: a }, { text: b }] } }");
        Click(100, 0);
        Assert.Equal([false, true], ui.Descendant("tabs")!.Children.Select(tab => tab.Child("on")!.IsActive));
    }

    [Fact]
    public void The_scroll_bar_takes_a_grid_to_its_last_item()
    {
        var host = Find<ScrollListTests.GridHost>(SpawnUi("""
            - name: host
              GridHost: { list: { type: UIScrollListVertical, use: scrollGrid, with: { view: view, cell: item, perLine: 2 } } }
              templates: [{ name: item, use: cell, size: [100, 80], GridCell: {} }]
              children: [{ name: view, use: scrollList, size: 400 }]
            """), "host");
        host.Count = 10_000;
        host.List.SetDataSource(host);
        host.List.Initialize();
        Drag(new(193, 190), new(193, -300));
        Assert.Equal(9999, host.Shown[^1]);
    }

    [Theory]
    [InlineData("true", 7)]
    [InlineData("false", 50)]
    public void An_element_list_may_leave_far_rows_undrawn(string hides, int drawn)
    {
        var host = Find<ElementListTests.ElementHost>(SpawnUi($$"""
            - name: host
              ElementHost: { row: item, list: { use: elementList, with: { view: view, hides: {{hides}}, mark: true } } }
              templates: [{ name: item, use: cell, size: [100, 80] }]
              children: [{ name: view, use: scrollList, with: { mark: [100, 80] }, size: 400 }]
            """), "host");
        host.Show(50);
        Assert.Equal(drawn, host.List.elementRect!.Owner.Children.Count);
    }
}
