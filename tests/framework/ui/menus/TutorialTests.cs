/*
 * Checks tutorials end to end: a scripted lesson runs over a shop menu, borrows one of its
 * buttons, and sets flags. The constructor registers this class as the store for saved flags,
 * opens the shop and starts the lesson, so each test begins in the teach state with its steps menu
 * open. NextTutorial then moves the steps along. Other tests use that running lesson as the
 * setting for markers, state tests, flag buttons and hints.
 */
using ZirkPackage;

namespace Tests;

public class TutorialTests : MenuTest, IFlag
{
    /// <summary>
    /// Holds the saved flags. FlagArray returns it by reference, so the flag system can replace the
    /// array as well as change its entries.
    /// </summary>
    FlagEntity[] _flags = [];

    public TutorialTests()
    {
        Flag.Instance.Init(this);
        SpawnMenus("""
            - name: shop
              active: false
              MenuImmediatlyCommon: { backControl: CloseMenu }
              children: [{ name: buy, at: [300, -200], size: 100, NamedUI: { uiName: buy } }, { name: sell }]
            - name: hint
              active: false
              MenuImmediatlyCommon: {}
              UISimpleTip: { _anchor: bubble, _checkFlag: read }
              children: [{ name: bubble }]
            """);
        Manager.OpenMenu("shop");
        // The steps run in the order written: lift buy out of the shop, wait half a second, set a
        // flag. With chainToNext the delay goes on to the flag by itself. When the sequence ends,
        // NEXT takes the machine to its end state.
        Author("Tutorial/lesson.yaml", """
            TutorialEntity: { fsm: self, instanceFlags: [begun] }
            Machine: { states: { teach: { do: [tutorialMenus: steps], on: { NEXT: end } }, end: [endTutorial] } }
            TutorialMenuPanel: {}
            children:
              - name: steps
                active: false
                MenuImmediatlyCommon: {}
                MenuOptTutoAction: {}
                TuaAttachTransform: { uiName: buy, newParent: self }
                TuaDelay: { waitTime: 0.5, chainToNext: true }
                TuaSetInstantFlag: { flagName: waited, flagValue: 7 }
            """);
        Tutorials.CheckAndStartTutorial("lesson");
        Step();
    }

    static TutorialManager Tutorials => TutorialManager.Instance;

    ref FlagEntity[] IFlag.FlagArray() => ref _flags;

    [Fact]
    public void A_tutorial_runs_its_steps_once_holds_the_back_key_and_puts_everything_back()
    {
        SceneObject buy = Manager.FindNamedUI("buy")!;
        Assert.Equal(("steps", 1), (buy.Parent?.Name, Tutorials.GetFlag("begun")));
        PressBack();
        Assert.Equal(["shop"], OpenNames);

        Tutorials.NextTutorial();
        // The first call starts the delay and the second arrives during it. The flag is still 0,
        // so the extra call has not skipped the wait.
        Tutorials.NextTutorial();
        Assert.Equal(0, Tutorials.GetFlag("waited"));
        StepSeconds(Settle);
        Assert.Equal(7, Tutorials.GetFlag("waited"));

        Tutorials.NextTutorial();
        Step();
        // Ending the lesson returns buy to its old place before sell and drops the lesson's own
        // flags. A finished lesson cannot be started again, and the back key works once more.
        Assert.Equal(("shop", 0, 0), (buy.Parent?.Name, buy.SiblingIndex, Tutorials.GetFlag("waited")));
        Assert.False(Tutorials.CheckAndStartTutorial("lesson"));
        PressBack();
        Assert.Empty(OpenNames);
    }

    [Fact]
    public void A_sequence_hidden_during_a_delay_starts_over()
    {
        Tutorials.NextTutorial();
        // Hiding the menu in mid-delay must reset the sequence, so after reopening one call starts
        // the delay afresh and Settle outlasts it.
        TutorialMenuManager.Instance.DisableAllMenu();
        TutorialMenuManager.Instance.OpenMenu("steps");
        Tutorials.NextTutorial();
        StepSeconds(Settle);
        Assert.Equal(7, Tutorials.GetFlag("waited"));
    }

    [Fact]
    public void Steps_can_put_a_lifted_element_back_early_and_destroy_it()
    {
        SceneObject buy = Manager.FindNamedUI("buy")!;

        Spawn("""
            MenuOptTutoAction: {}
            TuaReturnTransform: { uiName: buy }
            TuaDestroyUI: { uiName: buy }
            """);
        // The return takes effect on spawning, while the destroy step waits for NextTutorial and a
        // step.
        Assert.Equal(("shop", 0), (buy.Parent?.Name, buy.SiblingIndex));
        Tutorials.NextTutorial();
        Step();

        Assert.False(buy.IsAlive());
    }

    [Fact]
    public void A_marker_sits_over_its_element_in_a_window_of_any_shape()
    {
        // A 4:3 window changes how the canvas maps to the screen, yet the marker must still land
        // on the button's authored position.
        Viewport.Size = new Vector2(1024, 768);
        var follow = Spawn(
            "size: 10\nTuaUIFollow: { followUIName: buy, moveTarget: marker }\nchildren: [{ name: marker, size: 8 }]")
            .Require<TuaUIFollow>();
        follow.Next(null);
        Step();
        Assert.Equal(0, Vector2.Distance(new Vector2(300, -200), follow.moveTarget.AnchoredPosition), 0.5f);
    }

    /// <summary>
    /// The running state is lesson.teach. Terms are separated by semicolons and spaces are ignored;
    /// an empty list holds, and so does a term without a state part, even for another tutorial.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("other.x; lesson . teach", true)]
    [InlineData("lesson.end", false)]
    [InlineData("other.teach", false)]
    [InlineData("other", true)]
    public void A_state_test_holds_if_any_term_does(string terms, bool holds) =>
        Assert.Equal(holds, Tutorials.IsInTutorialState(terms));

    /// <summary>
    /// Above includes the number itself, as a level of 3 passes "Above 3". The last case fails
    /// because a tutorial is running.
    /// </summary>
    [Theory]
    [InlineData("flagName: level, enableCondition: Above, num: 3", true)]
    [InlineData("flagName: level, enableCondition: Below, num: 2", false)]
    [InlineData("flagName: begun, enableCondition: Equal, num: 1", true)] // the tutorial's flag hides the saved one
    [InlineData("disableOnTutorialState: true", false)]
    public void A_flag_button_works_only_while_its_condition_holds(string condition, bool works)
    {
        Flag.Instance.SetFlag("level", 3);
        Flag.Instance.SetFlag("begun", 5);
        Assert.Equal(works, Spawn($"FlagButton: {{ {condition} }}").Require<FlagButton>().ConditionCheck());
    }

    /// <summary>
    /// The two times lie on either side of the one-second limit.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.2f, false)]
    public void A_hint_returns_until_it_has_been_there_for_a_second(float seconds, bool returns)
    {
        Menu screen = Manager.OpenMenu("hint")!;
        StepSeconds(seconds);
        screen.Close();
        screen.Open();
        Assert.Equal(returns, screen.Owner.Child("bubble")!.IsActive);
    }
}
