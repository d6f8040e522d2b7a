/*
 * Checks how touch widgets answer fingers, mouse and wheel. Each test spawns a widget from an
 * inline scene text, subscribes to its listeners, posts input and compares what was heard. Finger
 * builds the touch events, with y fixed at 0 so that only x decides where a finger lies.
 */
using ZirkPackage;

namespace Tests;

public sealed class TouchTests : WidgetTest
{
    [Fact]
    public void A_collider_button_belongs_to_the_finger_that_landed_on_it_first()
    {
        var button = Find<UITouchCollider>(SpawnUi("""
            - { name: fire, at: [500, 0], size: 200, BoxCollider: { size: 200 }, UITouchCollider: { _mask: [UI] } }
            """), "fire");
        List<string> heard = [];
        button._onPointDown.Listener += () => heard.Add("down");
        button._onPointUp.Listener += () => heard.Add("up");

        // Finger 1 lands away from the button, so sliding onto it must not count as a press.
        Post(Finger(1, TouchPhase.Began, 0), Finger(1, TouchPhase.Moved, 500));
        Assert.Empty(heard);
        // Finger 2 owns the press from here, so finger 3 landing and lifting on the same spot
        // raises neither event.
        Post(Finger(2, TouchPhase.Began, 500), Finger(3, TouchPhase.Began, 500), Finger(3, TouchPhase.Ended, 500));
        Post(Finger(1, TouchPhase.Ended, 500), Finger(2, TouchPhase.Moved, 0));
        Assert.Equal(["down"], heard);
        // A cancelled touch ends the press like a lifted one, even though the finger has already
        // slid away to 0.
        Post(Finger(2, TouchPhase.Cancelled, 0));
        Step();
        Assert.Equal(["down", "up"], heard);
    }

    /// <summary>
    /// The widget's own image covers the area around x 500 and takes the press there, so that drag
    /// and wheel yield 0; at -500 nothing lies in the way.
    /// </summary>
    [Theory]
    [InlineData(-500, 100, 0.24f)]
    [InlineData(500, 0, 0)]
    public void The_mouse_pans_and_zooms_a_map_but_not_through_a_panel(float x, float pan, float zoom)
    {
        var touch = Find<ScreenTouch>(SpawnUi("""
            - { name: map, at: [500, 0], size: 400, Image: { takesTouches: true }, ScreenTouch: { _usePan: true, _usePinch: true } }
            """), "map");
        (Vector2 Pan, float Zoom) total = default;
        // Deltas are summed, so the result holds however many frames a movement is spread over.
        touch._onPanDelta.Listener += delta => total.Pan += delta;
        touch._onPinchDelta.Listener += delta => total.Zoom += delta;
        Drag(new(x, 0), new(x, 100));
        Release();
        Post(InputEvent.Wheel(-1));
        StepSeconds(1);
        Assert.Equal(pan, total.Pan.Y, 0.01f);
        Assert.Equal(zoom, total.Zoom, 0.001f);
    }

    [Theory]
    [InlineData(0, 200, "up")]
    [InlineData(-400, 10, "left")]
    [InlineData(400, 400, "")]
    public void A_drag_is_at_most_one_slide(float x, float y, string expected)
    {
        var detector =
            Find<GestureDetector>(
                SpawnUi("- { name: pad, Image: { takesTouches: true }, GestureDetector: {} }"), "pad");
        // Both listeners append to one string, so a drag taken for two slides would show up as
        // "upleft". A diagonal such as (400, 400) favours neither axis and yields nothing.
        string heard = "";
        detector.OnSlideUp.Listener += () => heard += "up";
        detector.OnSlideLeft.Listener += () => heard += "left";
        Drag(default, new(x, y));
        Release();
        Assert.Equal(expected, heard);
    }

    static InputEvent Finger(int id, TouchPhase phase, float x) => InputEvent.Finger(id, phase, Pixel(x, 0));
}
