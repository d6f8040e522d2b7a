/*
 * Checks which object the pointer finds and what buttons, lists, sliders and columns make of
 * input. Tests spawn a small canvas from content, then either ask Pointers.TopAt for the object
 * under a pixel or play a gesture and read the outcome. Drag leaves the pointer held down, so a
 * test that needs the end of the gesture calls Release after it. The list tests share SpawnList
 * and read the offset through Scrolled.
 */
namespace Tests;

public sealed class PointerTests : CanvasTest
{
    const string Solid = "Image: { takesTouches: true }";

    // Pixels count up from the window's bottom left. The corner is 20 units: 13, 11 and 20 pixels.
    [Theory]
    [InlineData(1280, 720, 1273, 713)]
    [InlineData(1024, 768, 1018, 762)] // a taller window than the canvas
    [InlineData(2520, 1080, 2513, 1073)] // a wider one
    public void A_corner_button_sits_in_the_window_corner_at_any_shape(int width, int height, int x, int y)
    {
        Viewport.Size = new(width, height);
        var canvas = SpawnCanvas($$"""- { name: corner, anchor: topRight, size: 20, {{Solid}} }""");
        Assert.Equal(canvas.Child("corner"), Pointers.TopAt(new(x, y)));
        // Fifteen pixels further left is outside even the largest button: in the widest window it
        // starts at 2500, and 2513 - 15 = 2498.
        Assert.Null(Pointers.TopAt(new(x - 15, y)));
    }

    /// <summary>
    /// The point tested is 50 from the centre: inside the child, which reaches 100, but outside its
    /// parent, which reaches only 5. So a clip on the parent cuts the child off there, while a
    /// parent that is merely faded out still lets it be hit.
    /// </summary>
    [Theory]
    [InlineData("UiGroup: { alpha: 0 }", "front")]
    [InlineData("UiGroup: { takesTouches: false }", "back")]
    [InlineData("UiCanvas: { enabled: false }", "back")]
    [InlineData("UiClip: {}", "back")]
    [InlineData("scale: 0", "back")]
    [InlineData("active: false", "back")]
    public void What_a_parent_does_decides_whether_its_child_is_hit(string parent, string hit)
    {
        SpawnCanvas($$"""
            - { name: back, {{Solid}} }
            - { size: 10, {{parent}}, children: [{ name: front, size: 200, {{Solid}} }] }
            """);
        Assert.Equal(hit, Pointers.TopAt(Pixel(50, 0))?.Name);
    }

    [Fact]
    public void A_sorted_canvas_escapes_its_clip_and_later_siblings()
    {
        // At the tested point the sheet is outside its clip and under a sibling that fills the
        // canvas, so either one would win if the sort order did not lift the sheet out.
        SpawnCanvas($$"""
            - { size: 10, UiClip: {}, children: [{ name: sheet, size: 200, UiCanvas: { sortOrder: 1 }, {{Solid}} }] }
            - { name: later, {{Solid}} }
            """);
        Assert.Equal("sheet", Pointers.TopAt(Pixel(50, 0))?.Name);
    }

    [Theory]
    [InlineData("true", 0, "down up click")]
    [InlineData("true", 300, "down up")]
    [InlineData("false", 0, "")]
    public void A_button_clicks_when_usable_and_released_over_itself(string interactable, int releaseX, string expected)
    {
        var button = Find<Button>(SpawnCanvas($$"""
            - { name: b, UiGroup: { interactable: {{interactable}} }, Button: {}, children: [{ size: 100, {{Solid}} }] }
            """), "b");
        List<string> heard = [];
        button.Down.Add(() => heard.Add("down"));
        button.Up.Add(() => heard.Add("up"));
        button.Click.Add(() => heard.Add("click"));
        // The touched image is a child reaching 50 from the centre, and its presses are heard by
        // the button above it. A release at 300 is off the image, so it gives an up but no click.
        Drag(default, new(releaseX, 0));
        Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_and_does_not_click_and_the_throw_coasts()
    {
        var view = SpawnList(height: 5000);
        Find<Button>(view.Owner, "content").Click.Add(() => Assert.Fail("clicked"));
        Drag(new(0, -100), new(0, 100));
        Assert.Equal(200, Scrolled(view), 0.1f);
        Release();
        StepSeconds(3);
        Assert.InRange(Scrolled(view), 400, 600);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    /// <summary>
    /// A view of 400 over 1000 of content can scroll 600. Two notches give 280, so twenty would
    /// give 2800 and are held at 600. Content shorter than the view does not move at all.
    /// </summary>
    [Theory]
    [InlineData(1000, -2, 280)]
    [InlineData(1000, -20, 600)]
    [InlineData(1000, 3, 0)]
    [InlineData(100, -3, 0)]
    public void The_wheel_scrolls_within_the_ends_even_while_paused(int height, int notches, float expected)
    {
        var view = SpawnList(height);
        Clock.Scale = 0;
        // The pointer must be over the content, and the short one, 100 high and hung from the top
        // of the view, only spans 100 to 200.
        MoveTo(0, 150);
        Post(InputEvent.Wheel(notches));
        StepSeconds(1);
        Assert.Equal(expected, Scrolled(view), 0.1f);
    }

    [Fact]
    public void A_pull_past_the_end_gives_a_little_and_springs_back()
    {
        var view = SpawnList(height: 1000);
        Drag(new(0, 100), new(0, -100));
        Assert.InRange(Scrolled(view), -100, -20);
        Release();
        StepSeconds(1);
        Assert.Equal(0, Scrolled(view), 0.1f);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_up_to_its_limit()
    {
        var slider = Find<Slider>(SpawnCanvas($$"""
            - { name: s, size: [400, 40], {{Solid}}, Slider: { min: 1, max: 5, wholeNumbers: true, bar: self } }
            """), "s");
        List<float> values = [];
        slider.Changed.Add(values.Add);
        // The press at -90 is (200 - 90) / 400 of the way along, or 2.1 on the scale from 1 to 5,
        // which rounds to 2. The end is beyond the slider both ways, yet the held pointer still
        // drives it to 5.
        Drag(new(-90, 0), new(500, 200));
        Assert.Equal([2, 3, 4, 5], values);
    }

    [Fact]
    public void A_column_stacks_its_active_children_and_fits_round_them()
    {
        var canvas = SpawnCanvas("""
            - name: column
              size: [200, 0]
              pivot: [0.5, 1]
              ColumnLayout: { spacing: 10, padding: [0, 5], fitHeight: true }
              children: [{ size: [100, 40] }, { size: 500, active: false }, { name: last, size: [60, 20] }]
            """);
        // The padding counts at both ends: 5 + 40 + 10 + 20 + 5 = 80. The inactive child adds
        // neither height nor spacing. With the pivot at the top, the last child's centre is at -(5
        // + 40 + 10 + 10) = -65.
        Assert.Equal(80, Find<UiRect>(canvas, "column").Height);
        Assert.Equal(new Vector3(0, -65, 0), canvas.Descendant("last")!.LocalPosition);
    }

    /// <summary>
    /// Content moves up as the list scrolls on, so the offset grows from 0 at the top and is
    /// negative in a pull past that end.
    /// </summary>
    static float Scrolled(ScrollView view) => view.Content.Rect!.AnchoredPosition.Y;

    ScrollView SpawnList(int height) => Find<ScrollView>(SpawnCanvas($$"""
        - name: view
          size: 400
          ScrollView: { content: content }
          children: [{ name: content, anchor: top, size: [400, {{height}}], Button: {}, {{Solid}} }]
        """), "view");
}
