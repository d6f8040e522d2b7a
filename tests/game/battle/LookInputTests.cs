/*
 * Checks how mouse, keys and fingers turn the view, and when they are ignored. Desktop tests first
 * call OpenControls, which ties the controls to the rig's own action asset; finger tests post
 * touches straight away and measure the turn with TurnBy. The _steering list, filled from the
 * constructor on, records the start of steering as true and its end as false.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class LookInputTests : RigTest
{
    readonly List<bool> _steering = [];

    public LookInputTests() => Battle._onAimMoveStart.Listener += _steering.Add;

    /// <summary>
    /// The mouse moves 400 units within one second whatever the frame rate, split into 400 / fps
    /// per frame. At 30 or 144 frames the view must end at the same 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_mouse_turns_the_view_at_once_and_equally_at_any_frame_rate(int fps)
    {
        OpenControls();
        Rig._rotSpeed = 40;
        for (int frame = 0; frame < fps; frame++)
        {
            InputQueue.Post(InputEvent.RawMovement(new Vector2(400f / fps, 0)));
            World.Step(1f / fps);
        }
        Assert.Equal(30, Yaw, tolerance: 0.01f);
        // A further second without movement must add nothing, which rules out smoothing that
        // trails behind the mouse.
        StepSeconds(1);
        Assert.Equal(30, Yaw, tolerance: 0.01f);
    }

    [Fact]
    public void The_mouse_is_captured_only_while_the_layer_is_open_the_game_runs_and_Alt_is_up()
    {
        var controls = OpenControls();
        // Starts with the state right after opening, then gains one entry per change, so the six
        // expected values read: open, Alt down, Alt up, paused, resumed, closed.
        List<bool> captured = [Mouse.IsCaptured];
        Action[] changes =
        [
            () => Post(InputEvent.KeyDown(Key.LeftAlt)), () => Post(InputEvent.KeyUp(Key.LeftAlt)),
            PauseGame.Pause, PauseGame.Resume, () => controls.SetActive(false),
        ];
        foreach (var change in changes)
        {
            change();
            Step();
            captured.Add(Mouse.IsCaptured);
        }
        Assert.Equal([true, false, true, false, true, false], captured);
    }

    [Fact]
    public void A_key_pressed_in_a_pause_does_nothing_then_and_only_one_that_is_held_acts_afterwards()
    {
        var (shots, throws) = (0, 0);
        InputActions actions = OpenControls().Require<DesktopControls>()._inputAsset;
        actions.FindAction("Player", "Fire")!.Performed += _ => shots++;
        actions.FindAction("Player", "Granaid")!.Performed += _ => throws++;
        PauseGame.Pause();
        Step();
        // Both keys stay down through the resume. The difference therefore lies in the actions:
        // Fire picks up a key that is still held, while Granaid wants a new press.
        Post(InputEvent.KeyDown(Key.Z), InputEvent.KeyDown(Key.G));
        Assert.Equal((0, 0), (shots, throws));

        PauseGame.Resume();
        Step(5);
        Assert.Equal((1, 0), (shots, throws));

        // Z is lifted first so that the mouse button, also bound to Fire, counts as a press of its
        // own.
        Post(InputEvent.KeyUp(Key.Z));
        Post(InputEvent.KeyDown(Key.MouseLeft));
        Assert.Equal(2, shots);
    }

    [Fact]
    public void Quick_clicks_count_as_one_look_touch()
    {
        OpenControls();
        // The clicks follow each other 0.2 seconds apart, too soon for steering to end between
        // them. Its end is reported once, during the longer wait that follows.
        for (int click = 0; click < 3; click++)
        {
            Post(InputEvent.KeyDown(Key.MouseLeft));
            Post(InputEvent.KeyUp(Key.MouseLeft));
            StepSeconds(0.2f);
        }
        StepSeconds(1);
        Assert.Equal([true, false], _steering);
    }

    [Fact]
    public void Only_the_first_finger_steers_and_the_next_takes_over_when_it_lifts()
    {
        // Finger 1 lands first and owns the view, so the 20 pixels that finger 2 moves next turn
        // nothing.
        Post(Finger(1, TouchPhase.Began, 100), Finger(2, TouchPhase.Began, 500));
        Assert.Equal(0, TurnBy(Finger(2, TouchPhase.Moved, 520)));
        Assert.True(TurnBy(Finger(1, TouchPhase.Moved, 120)) > 1);
        TurnBy(Finger(1, TouchPhase.Ended, 120));
        // Finger 2 goes from 520 back to 500, where it once landed. The turn to the left shows
        // that movement is measured from its last position and not from its landing point.
        Assert.True(TurnBy(Finger(2, TouchPhase.Moved, 500)) < -1);
        // The handover is no new start: steering goes on without a false and a second true.
        Assert.Equal([true], _steering);

        Post(Finger(2, TouchPhase.Ended, 500));
        Assert.False(_steering[^1]);
    }

    [Fact]
    public void A_finger_that_lands_on_the_HUD_never_steers()
    {
        Spawn("""
            size: [1920, 1080]
            UiCanvas: {}
            children: [{ anchor: fillLeft, size: [300, 0], Shape: { takesTouches: true } }]
            """);
        // The finger lands on the strip along the left edge and then moves out to 700. Where it
        // landed decides, so it stays without effect beyond the strip.
        Post(Finger(1, TouchPhase.Began, 100));
        Assert.Equal(0, TurnBy(Finger(1, TouchPhase.Moved, 700)));
        Assert.Empty(_steering);
    }

    static InputEvent Finger(int id, TouchPhase phase, float x) => InputEvent.Finger(id, phase, new Vector2(x, 300));

    /// <summary>
    /// Posts one event and returns the change of yaw over the following second, which leaves time
    /// for a smoothed turn to finish.
    /// </summary>
    float TurnBy(InputEvent touch)
    {
        float before = Yaw;
        Post(touch);
        StepSeconds(1);
        return Yaw - before;
    }

    SceneObject OpenControls()
    {
        // Loading the asset anew would part it from the one that the rig listens to.
        var controls = new SceneObject("controls");
        // The object stays inactive until the component has its asset, so that enabling it finds
        // the actions to listen to.
        controls.SetActive(false);
        controls.Add<DesktopControls>()._inputAsset = Rig.Owner.Require<ActionRelay>().Actions;
        controls.SetActive(true);
        Step();
        return controls;
    }
}
