/*
 * Feeds key, mouse and focus events to the battle controls and checks what reaches the rig, the
 * gun and the menus. Most tests call OpenControls, post input, let time pass and then read the
 * state of Rig, Gun, Battle or PauseGame. Escape both opens and leaves the pause dialogue, so its
 * taps come in pairs where play has to go on, with a wait for the dialogue to fade. The remaining
 * tests cover the retreat offer, the button layout and the naming of buttons.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class ControlTests : HudTest
{
    /// <summary>
    /// In Hold mode the crouch lasts as long as the key, in Toggle each press flips it, and in
    /// Automatic the key does nothing and has no button.
    /// </summary>
    [Theory]
    [InlineData(DuckMode.Hold, true, false, false)]
    [InlineData(DuckMode.Automatic, false, false, true)]   // a pause ends the look, and with it the standing
    [InlineData(DuckMode.Toggle, true, true, true)]
    public void The_crouch_key_follows_the_mode(DuckMode mode, bool pressed, bool released, bool inPause)
    {
        var controls = OpenControls(mode);
        Assert.Equal(mode == DuckMode.Automatic, controls._utility.GetInstancedObj(CtrlType.Duck) is null);

        Post(InputEvent.KeyDown(Key.LeftShift));
        Assert.Equal(pressed, Rig._hasDuck);
        Post(InputEvent.KeyUp(Key.LeftShift));
        Assert.Equal(released, Rig._hasDuck);
        // Stands a toggled crouch up again, so that the pause below is tested from standing in all
        // modes.
        Tap(Key.LeftShift);
        Assert.False(Rig._hasDuck);

        Post(InputEvent.KeyDown(Key.LeftShift));
        Tap(Key.Escape);
        Assert.Equal(inPause, Rig._hasDuck);
    }

    [Theory]
    [InlineData(Key.LeftShift, "pause")]
    [InlineData(Key.Z, "pause")]
    [InlineData(Key.MouseLeft, "pause")]    // the mouse is free meanwhile, and its buttons are no keys
    [InlineData(Key.MouseRight, "pause")]
    [InlineData(Key.LeftShift, "focus")]    // the window tells of the keys still down when it has focus again
    public void A_key_held_while_play_resumes_acts_as_held(Key key, string stop)
    {
        OpenControls();
        Post(InputEvent.KeyDown(key));
        if (stop == "focus")
        {
            // Losing the focus pauses the game as Escape does, which is why one Escape further
            // down resumes play in both cases.
            Post(InputEvent.FocusLost());
            Post(InputEvent.FocusGained(), InputEvent.KeyDown(key));
        }
        else Tap(Key.Escape);
        StepSeconds(0.5f);
        // Counted during the pause, so that only shots fired after it make the gun count as
        // acting.
        int rounds = Gun.remainBullet.Value;
        bool IsActing() => key switch
        {
            Key.LeftShift => Rig._hasDuck,
            Key.MouseRight => Rig._isInSubAction,
            _ => Gun.remainBullet.Value < rounds,
        };
        Assert.False(IsActing());

        Tap(Key.Escape);
        StepSeconds(0.5f);

        Assert.Equal(0, PauseGame.pauseDepth);
        Assert.True(IsActing());
    }

    [Theory]
    [InlineData("reload")]
    [InlineData("switch")]
    [InlineData("look")]
    public void An_input_just_after_the_pause_dialogue_is_left_acts(string input)
    {
        OpenControls();
        int reloads = 0;
        Battle._onReload.Listener += () => reloads++;
        // Spends a round, so that the reload case has room to fill.
        Post(InputEvent.KeyDown(Key.Z));
        Post(InputEvent.KeyUp(Key.Z));
        StepSeconds(0.5f);
        float yaw = Yaw;
        Tap(Key.Escape);
        StepSeconds(0.5f);

        // The dialogue fades out over the battle, which is on show again from its first frame.
        Tap(Key.Escape);
        // Short enough that the dialogue is still fading when the input comes.
        StepSeconds(0.1f);
        switch (input)
        {
            case "reload": Tap(Key.R); break;
            case "switch": Tap(Key.Space); break;
            default: Post(InputEvent.RawMovement(new Vector2(40, 0))); break;
        }

        Assert.True(input switch
        {
            "reload" => reloads == 1,
            "switch" => MenuEquip.Instance is { IsOpen: true },
            _ => Yaw != yaw,
        });
    }

    [Fact]
    public void A_toggled_crouch_that_a_walk_ended_is_taken_again_by_the_next_press()
    {
        OpenControls(DuckMode.Toggle);
        Tap(Key.LeftShift);
        // Ends the crouch behind the key's back. The next press has to go by the rig's state: a
        // toggle with a memory of its own would take it for standing up.
        Rig.DuckEnd();

        Tap(Key.LeftShift);

        Assert.True(Rig._hasDuck);
    }

    [Fact]
    public void The_fire_button_fires_under_a_finger_but_not_through_a_dialogue()
    {
        SceneObject button = OpenControls()._utility.GetInstancedObj(CtrlType.Fire)!;
        Vector2 pixel = UiCanvas.PixelsOf(button).Translation;
        Post(InputEvent.KeyDown(Key.LeftAlt));
        Press();
        Assert.Equal(Gun._magazine - 1, Gun.remainBullet.Value);

        // Lets the first shot's interval pass, so that only the dialogue can stop the second press
        // from firing.
        StepSeconds(1);
        Tap(Key.Escape);
        Press();
        Tap(Key.Escape);
        // Gives a press wrongly kept through the dialogue time to fire; the count must still be
        // one below the magazine.
        StepSeconds(1);
        Assert.Equal((0, Gun._magazine - 1), (PauseGame.pauseDepth, Gun.remainBullet.Value));

        void Press()
        {
            Post(InputEvent.MouseMoved(pixel));
            Post(InputEvent.KeyDown(Key.MouseLeft));
            Step(2);
            Post(InputEvent.KeyUp(Key.MouseLeft));
        }
    }

    /// <summary>
    /// With the automatic trigger on, the fire button's collider is off, and the key flips the mode
    /// between 1 and 0. A gun without that trigger keeps both its button and its mode of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, 0)]
    [InlineData(true, 0, true, 1)]
    [InlineData(false, 1, true, 1)]   // a manual gun keeps its fire button, and its toggle is locked
    public void The_auto_trigger_takes_the_fire_button_only_from_a_gun_that_has_one(
        bool hasAutoTrigger, int mode, bool isFireUsable, int modeAfterKey)
    {
        (Gun._hasAutoTrigger, Battle._gunFireMode.Value) = (hasAutoTrigger, mode);
        SceneObject fire = OpenControls()._utility.GetInstancedObj(CtrlType.Fire)!;
        Assert.Equal(isFireUsable, fire.Require<Collider>().Enabled);

        Tap(Key.T);
        Assert.Equal(modeAfterKey, Battle._gunFireMode.Value);
    }

    [Fact]
    public void The_gun_switch_holds_the_game_and_outlasts_the_press_that_opened_it()
    {
        var controls = OpenControls();
        Tap(Key.Space);
        // Comes too soon after the opening and is ignored: the switch stays open and still holds
        // the one pause. After 0.4 s a press of Space does close it.
        Tap(Key.Escape);
        Assert.Equal((true, false, 1), (MenuEquip.Instance.IsOpen, controls.IsOpen, PauseGame.pauseDepth));

        StepSeconds(0.4f);
        Tap(Key.Space);
        Assert.Equal((false, true, 0), (MenuEquip.Instance.IsOpen, controls.IsOpen, PauseGame.pauseDepth));
    }

    /// <summary>
    /// A retreat left makes the offer free of doubt; without one it still stands at two lives, but
    /// not at the last, where the button is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "retreatOK", true)]
    [InlineData(0, 2, "retreatNo", true)]
    [InlineData(0, 1, "retreatNo2", false)]
    public void The_pause_says_what_a_retreat_costs(int retreats, int lives, string text, bool isOffered)
    {
        (Run._retreat.Value, Run._life.Value) = (retreats, lives);
        var pause = Open<DialoguePause>();
        Assert.EndsWith(Localization.Get(text), pause._tContents.Text);
        Assert.Equal(isOffered, pause._bRetreat.IsActive);
    }

    [Fact]
    public void A_pause_leaves_the_speed_of_the_look_as_it_was()
    {
        OpenControls();
        float before = Turn();
        Tap(Key.Escape);
        Tap(Key.Escape);
        StepSeconds(1);
        Assert.Equal(before, Turn(), tolerance: 0.01f);

        float Turn()
        {
            float from = Yaw;
            Post(InputEvent.RawMovement(new Vector2(100, 0)));
            Step(2);
            // Without this, a look that does not turn at all would pass as unchanged, zero before
            // and zero after.
            Assert.NotEqual(from, Yaw);
            return Yaw - from;
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_layout_is_read_back_as_it_was_built_in_any_window(int width, int height)
    {
        Viewport.Size = new Vector2(width, height);
        var builder = OpenControls()._utility;

        // Builds the buttons from preset 1, then reads their places back into the user's layout,
        // which must equal the preset although it now bears the custom id. The window size is set
        // before the menu opens, so that the whole round trip happens in that shape.
        builder.AssignButton(prefId: 1);
        builder.GrabToUserData();

        Assert.Equal(CtrlProp.CustomId, User._ctrlProp._id);
        Assert.Equal(Tuning.GetCtrlProp(1)._ctrls, User._ctrlProp._ctrls);
    }

    /// <summary>
    /// The word is found inside the name, so a prefix or a suffix does no harm, and a name without
    /// a known word gives None.
    /// </summary>
    [Theory]
    [InlineData("btn-AutoFire(Clone)", CtrlType.Fire)]
    [InlineData("equip", CtrlType.ChangeWeapon)]
    [InlineData("SubAction", CtrlType.Aiming)]
    [InlineData("btn-granaid", CtrlType.None)]
    public void The_first_known_word_of_a_name_gives_the_kind_of_button(string name, CtrlType kind) =>
        Assert.Equal(kind, CtrlPropUtility.GetCtrlType(name));

    MenuControl OpenControls(DuckMode mode = DuckMode.Hold)
    {
        PlaceCover();
        // Has to be set before the menu opens, which leaves out the crouch button in Automatic
        // mode.
        Battle._duckMode = (int)mode;
        return Open<MenuControl>();
    }
}
