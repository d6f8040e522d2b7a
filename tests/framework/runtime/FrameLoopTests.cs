/*
 * Covers what happens from frame to frame: the order in which components are updated, the time
 * scale, repeated presses and dated timers. Tests append to _heard as things happen and compare
 * the whole list, so order and number are checked together. Stepper is the probe for updates, Wish
 * asks for a time scale, and ScaleAfter makes a change and reads the scale two steps later.
 */
using ZirkPackage;
using Timer = ZirkPackage.Timer;

namespace Tests;

public sealed class FrameLoopTests : WorldTest
{
    readonly List<string> _heard = [];

    [Fact]
    public void A_component_that_leaves_costs_the_next_its_turn_and_one_that_joins_runs_at_once()
    {
        // In the first frame a leaves during its own turn, the rest move up and b is passed over;
        // c enables d, which joins at the end and still runs. The second frame is then b, c, d.
        Stepper a = Add("a"), _ = Add("b"), c = Add("c"), d = Add("d");
        d.Enabled = false;
        a.Then = () => a.Enabled = false;
        c.Then = () => d.Enabled = true;

        Step(2);

        Assert.Equal(["a", "c", "d", "b", "c", "d"], _heard);
    }

    [Fact]
    public void A_paused_component_takes_no_steps_even_when_enabled_again_and_resumes_last()
    {
        Stepper a = Add("a"), _ = Add("b");
        // Disabling and enabling must not undo the pause, so the first step hears b alone.
        // Resuming puts a behind b, which gives b, a in the second.
        a.Pause();
        a.Enabled = false;
        a.Enabled = true;
        Step();
        a.Resume();
        Step();

        Assert.Equal(["b", "b", "a"], _heard);
    }

    [Fact]
    public void No_manager_is_made_once_the_program_is_quitting()
    {
        // With the manager destroyed, a new component must not bring another into being, so its
        // Stepper gets no turn.
        UpdatableManager.Instance!.Owner.DestroyNow();
        Add("a");
        Step();

        Assert.Null(UpdatableManager.Instance);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Time_runs_at_the_slowest_wish_and_a_stop_is_announced_once()
    {
        TimeScaleManager.isInPause.Listener += paused => _heard.Add($"{paused}");
        TimeScaleBehaviour slowest = Wish(0.3f);
        Wish(0.5f);
        Wish(2);

        Assert.Equal(0.3f, ScaleAfter(() => { }));
        // The default scale competes with the wishes: at 0 it is the slowest and time stops, at 1
        // the wish of 0.3 wins again. With that wish disabled, 0.5 is the lowest left.
        Assert.Equal(0, ScaleAfter(() => TimeScaleManager.Instance._defaultTimeScale = 0));
        Assert.Equal(0.3f, ScaleAfter(() => TimeScaleManager.Instance._defaultTimeScale = 1));
        Assert.Equal(0.5f, ScaleAfter(() => slowest.Enabled = false));
        Assert.Equal(["True", "False"], _heard);
    }

    [Fact]
    public void A_slow_moment_lasts_its_real_time_and_removes_itself()
    {
        TimeScaleBehaviour.InstanceScaleMoment(0.3f, 0.02f, 1, 0.2f);
        // The slow scale still holds after one second and has ended by 1.3, when the object that
        // asked for it is gone too.
        StepSeconds(1);
        Assert.Equal(0.3f, Clock.Scale, precision: 4);

        StepSeconds(0.3f);
        Assert.Equal(1, Clock.Scale);
        Assert.Null(Scenes.FindObject("timeScale"));
    }

    [Fact]
    public void Leaving_a_scene_in_slow_motion_restores_time()
    {
        Author("scenes/next.yaml", "children: []");
        Wish(0.3f);
        Step();

        Scenes.LoadNow("next");

        // Both the scale and the physics interval must be back at their normal values, or the next
        // scene would start slowed.
        Assert.Equal((1, 0.02f), (Clock.Scale, Clock.PhysicsInterval));
        Assert.Null(TimeScaleManager.InstanceDirect);
    }

    [Fact]
    public void A_second_press_is_ignored_for_a_tenth_of_a_second()
    {
        Assert.True(RepeatPrevent.Check());
        // The tenth of a second falls between the fifth and the seventh step. The refused press
        // does not start the wait anew, or the last check would fail.
        Step(5);
        Assert.False(RepeatPrevent.Check());
        Step(2);
        Assert.True(RepeatPrevent.Check());
    }

    [Fact]
    public void A_timer_counts_from_its_date_and_runs_once_more_for_each_stacking()
    {
        Platform.Calendar = new Tools.GameCalendar(new DateTime(2030, 1, 1, 12, 0, 0));
        Timer.InstallTimer();
        Timer.OnNewStartTimer.Listener += _ => _heard.Add("start");
        Timer.OnInterCompleteTimer.Listener += _ => _heard.Add("round");
        Timer.OnCompleteTimer.Listener += _ => _heard.Add("end");
        // Started 59 s ago with a duration of 60, so one second is left. The second insert adds a
        // round to this timer instead of starting another: "start" is heard once, "round" after a
        // second, and skipping the added round brings "end".
        var timer = new TimerEntity { id = 7, duration = 60, startTime = Platform.LocalNow.AddSeconds(-59).ToOADate() };
        Timer.InsertTimer(timer, stackUp: true);
        Timer.InsertTimer(timer, stackUp: true);

        StepSeconds(0.9f);
        Assert.Equal(["start"], _heard);
        StepSeconds(1);
        Timer.SkipTimer(7);
        Step(2);

        Assert.Equal(["start", "round", "end"], _heard);
        Assert.Equal(TimerEntity.Null, Timer.GetTimerEntity(7));
    }

    static float ScaleAfter(Action change)
    {
        change();
        Step(2);
        return Clock.Scale;
    }

    static TimeScaleBehaviour Wish(float scale)
    {
        var request = new SceneObject("wish").Add<TimeScaleBehaviour>();
        request.SetTimeScale(scale, 0);
        return request;
    }

    Stepper Add(string name)
    {
        var stepper = new SceneObject(name).Add<Stepper>();
        stepper.Heard = _heard.Add;
        return stepper;
    }

    /// <summary>
    /// Notes its name before running Then, so a component that disables itself is still heard for
    /// that turn.
    /// </summary>
    sealed class Stepper : UpdatableBehaviour
    {
        public Action<string>? Heard;
        public Action? Then;

        public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
        {
            Heard?.Invoke(Owner.Name);
            Then?.Invoke();
        }
    }
}
