/*
 * Checks how queued input events become action callbacks, touches, key states and edited text,
 * frame by frame. A test writes a binding with Listen, queues events with Post and runs frames
 * with Step, which takes the events in. The callbacks put the frame number into _heard, so one
 * list shows both what fired and when. Settings by which events are judged, such as WantsCapture,
 * are made before the Step that they should affect.
 */
using static Engine.Input.InputEvent;

namespace Tests;

public sealed class InputTests : WorldTest
{
    /// <summary>
    /// Empty at the start of every test case, because xUnit makes a new instance of the class for
    /// each.
    /// </summary>
    readonly List<string> _heard = [];

    /// <summary>
    /// Four changes of one key are posted together, yet they spread over frames 1 to 4. Merged into
    /// one frame, they would leave the key as it was and nothing would be heard.
    /// </summary>
    [Fact]
    public void Two_taps_within_one_frame_are_both_seen_held()
    {
        Listen("keys: [Z, MouseLeft]");
        Post(KeyDown(Key.Z), KeyUp(Key.Z), KeyDown(Key.Z), KeyUp(Key.Z));
        Step(4);
        Assert.Equal(["on 1", "off 2", "on 3", "off 4"], _heard);
    }

    /// <summary>
    /// The press takes frame 1 at its own position; the later move and the release wait for frame
    /// 2, where the delta is 13 - 10 = 3.
    /// </summary>
    [Fact]
    public void A_click_within_one_frame_begins_where_it_was_pressed_and_ends_a_frame_later()
    {
        Post(MouseMoved(new(10, 20)), KeyDown(Key.MouseLeft), MouseMoved(new(13, 20)), KeyUp(Key.MouseLeft));
        Step();
        Assert.Equal([new Touch(Mouse.TouchId, TouchPhase.Began, new(10, 20), default)], Touches.Active.ToArray());
        Step();
        Assert.Equal([new Touch(Mouse.TouchId, TouchPhase.Ended, new(13, 20), new(3, 0))], Touches.Active.ToArray());
        Step();
        Assert.True(Touches.Active.IsEmpty);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void The_left_button_is_a_touch_when_free_and_a_key_when_captured(bool captured, int touches, int actions)
    {
        Listen("keys: [MouseLeft]");
        Mouse.WantsCapture = captured;
        Post(KeyDown(Key.MouseLeft));
        Step();
        Assert.Equal((touches, actions), (Touches.Active.Length, _heard.Count));
    }

    /// <summary>
    /// WantsCapture stays true, so the loss of focus alone ends the capture. Touch 0 is the finger,
    /// since a captured button makes no touch.
    /// </summary>
    [Fact]
    public void Losing_focus_frees_the_mouse_and_lets_go_of_everything()
    {
        Listen("keys: [MouseLeft]");
        Mouse.WantsCapture = true;
        Post(KeyDown(Key.MouseLeft), KeyDown(Key.LeftShift), Finger(1, TouchPhase.Began, default));
        Step();
        Post(FocusLost());
        Step();
        Assert.Equal(["on 1", "off 2"], _heard);
        Assert.False(Mouse.IsCaptured || Keyboard.IsHeld(Key.LeftShift));
        Assert.Equal(TouchPhase.Cancelled, Touches.Active[0].Phase);
    }

    [Theory]
    [InlineData(true, "on 2")]
    [InlineData(false, "")]   // a press wants a press of its own
    public void A_key_already_down_when_an_action_is_enabled_holds_it_if_it_lasts_while_held(bool hold, string heard)
    {
        var action = Listen($"keys: [LeftShift], hold: {(hold ? "true" : "false")}");
        action.Disable();
        Post(KeyDown(Key.LeftShift));
        Step();
        action.Enable();
        Step();
        Assert.Equal(heard, string.Join(", ", _heard));
    }

    /// <summary>
    /// Capture in frame 2 turns the button into a held key. By frame 3 no touch may be left except
    /// as cancelled, so the change does not count as a click.
    /// </summary>
    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.MouseRight)]
    public void A_button_held_while_the_mouse_was_free_is_a_key_held_once_it_is_captured(Key button)
    {
        Listen($"keys: [{button}], hold: true");
        Post(KeyDown(button));
        Step();
        Mouse.WantsCapture = true;
        Step();
        Post(KeyUp(button));
        Step();
        Assert.Equal(["on 2", "off 3"], _heard);
        Assert.True(Touches.Active.IsEmpty || Touches.Active[0].Phase == TouchPhase.Cancelled);
    }

    /// <summary>
    /// One frame sums to (1 + 3, 2 + 0) = (4, 2). Performed repeats in frame 2 although the value
    /// is unchanged; Cancelled comes once, in frame 3.
    /// </summary>
    [Fact]
    public void Raw_movement_is_summed_and_reported_in_every_frame_that_has_some()
    {
        var look = Listen("mouseMovement: true");
        Mouse.WantsCapture = true;
        for (int frame = 0; frame < 2; frame++)
        {
            Post(RawMovement(new(1, 2)), RawMovement(new(3, 0)));
            Step();
            Assert.Equal(new Vector2(4, 2), look.Value);
        }
        Step(2);
        Assert.Equal(["on 1", "on 2", "off 3"], _heard);
    }

    [Fact]
    public void Typing_erases_whole_characters_and_stops_at_the_limit()
    {
        // The emoji is two UTF-16 units that one backspace must take together: "ab" is left, and
        // the limit of 4 then lets in only "cd".
        Post(Typed("b\U0001F600"), KeyDown(Key.Backspace), Typed("cdef"));
        Step();
        Assert.Equal("abcd", Keyboard.Edit("a", maxLength: 4));
    }

    [Fact]
    public void Every_kind_of_event_is_read_back_from_its_line_as_it_was_and_a_broken_line_is_refused()
    {
        InputEvent[] events =
        [
            KeyDown(Key.LeftShift), KeyUp(Key.MouseLeft), MouseMoved(new(0.1f, -1e-7f)), RawMovement(new(-150.33f, 40)),
            Wheel(-2.5f), Finger(7, TouchPhase.Cancelled, new(3, 4)), Typed("a b\n%20\U0001F600"), FocusLost(),
            FocusGained(),
        ];
        Assert.Equal(events, events.Select(each => Parse(each.ToString())));
        foreach (string broken in (string[])["", "KeyDown", "KeyDown Nothing", "MouseMoved 1", "Wheel x", "Leave 1", "99"])
            Assert.Throws<FormatException>(() => Parse(broken));
    }

    static void Post(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events) InputQueue.Post(inputEvent);
    }

    /// <summary>
    /// The file must be written before it is loaded, and the callbacks are attached before Enable
    /// so that nothing goes unheard.
    /// </summary>
    InputAction Listen(string binding)
    {
        Author("input/test.yaml", $"maps: {{ Player: {{ actions: {{ Act: {{ {binding} }} }} }} }}");
        var action = Library.Load<InputActions>("input/test")!.FindAction("Player", "Act")!;
        action.Performed += _ => _heard.Add($"on {Clock.Frame}");
        action.Cancelled += _ => _heard.Add($"off {Clock.Frame}");
        action.Enable();
        return action;
    }
}
