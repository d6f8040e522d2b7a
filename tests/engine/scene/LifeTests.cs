/*
 * Checks when the life steps of components run as objects are spawned, switched, rested, pooled,
 * loaded over and destroyed. Small components write a line to a shared static diary from their
 * overrides, and the tests compare that diary with the expected order. Creation and enabling
 * happen during the call that causes them, while start, frame steps and delayed destruction wait
 * for Step, so where a test steps or clears the diary decides what it sees.
 */
namespace Tests;

public sealed class LifeTests : WorldTest
{
    static readonly List<string> Diary = [];

    /// <summary>
    /// The test framework makes a new instance for each test case, so this empties the static diary
    /// before each one.
    /// </summary>
    public LifeTests() => Diary.Clear();

    public sealed class Diarist : Component
    {
        public Action? WhenEnabled { get; set; }

        protected override void OnCreate() => Write("create");

        protected override void OnEnable()
        {
            Write("enable");
            // Called after the line is written, so the diary shows the enabling even when the
            // action throws or switches the object off.
            WhenEnabled?.Invoke();
        }

        protected override void OnStart() => Write("start");

        protected override void OnDisable() => Write("disable");

        protected override void OnDestroy() => Write("destroy");

        /// <summary>
        /// A spawned copy's name carries the clone mark; without it the lines read the same for a
        /// template and its copies.
        /// </summary>
        void Write(string step) => Diary.Add($"{step} {Owner.Name.Replace(SceneObject.CloneMark, "")}");
    }

    public sealed class Stepper : Component
    {
        public void Sleep() => Rest();

        public void Rouse() => Wake();

        protected override void OnPhysicsStep() => Diary.Add("physics");

        protected override void OnFrame() => Diary.Add("frame");

        protected override void OnLateFrame() => Diary.Add("late");
    }

    const string Family =
        "{ name: a, Diarist: {}, children: [{ name: b, Diarist: {} }, { name: c, active: false, Diarist: {} }] }";

    [Fact]
    public void Life_steps_run_parents_first_and_never_for_what_was_never_active()
    {
        SceneObject family = Spawn(Family);
        Assert.Equal(["create a", "create b", "enable a", "enable b"], Diary);

        Diary.Clear();
        family.Destroy();
        Assert.True(family.IsAlive());
        Step();

        // Destroy only marks the family, so the next step still starts both members before it
        // disables and destroys them. The inactive c writes nothing at all, yet is gone with its
        // parent.
        Assert.Equal(["start a", "start b", "disable a", "disable b", "destroy a", "destroy b"], Diary);
        Assert.False(family.Child("c").IsAlive());
    }

    [Fact]
    public void An_enable_step_may_switch_its_own_object_off_again()
    {
        SceneObject family = Spawn(Family);
        family.SetActive(false);
        family.Require<Diarist>().WhenEnabled = () => family.SetActive(false);
        Diary.Clear();

        family.SetActive(true);

        // The switch-off comes while a is being enabled, before its child's turn, so b is neither
        // enabled nor disabled.
        Assert.Equal(["enable a", "disable a"], Diary);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_others_still_run()
    {
        SceneObject family = Spawn(Family);
        family.SetActive(false);
        family.Require<Diarist>().WhenEnabled = () => throw new InvalidOperationException("broken");

        family.SetActive(true);

        Assert.Contains("broken", Assert.Single(Log.TakeErrors()));
        // Parents are enabled first, so b's line can only have come after the failure in a.
        Assert.Equal("enable b", Diary[^1]);
    }

    [Fact]
    public void A_resting_member_keeps_its_place_and_is_met_once_woken_ahead_of_the_walk()
    {
        var roster = new Roster<string>();
        // Members are told apart by reference: these literals are each one string.
        foreach (string name in new[] { "a", "b", "c", "d", "e", "f", "g" }) roster.Add(name);
        roster.Rest("c");
        roster.Rest("g");
        // This leaves c resting, f awake and g resting, with members gone on both sides of c.
        foreach (string gone in new[] { "a", "b", "d", "e" }) roster.Remove(gone);

        List<string> Walk(Action<string>? meeting = null)
        {
            List<string> met = [];
            foreach (string name in roster)
            {
                met.Add(name);
                meeting?.Invoke(name);
            }
            return met;
        }

        // While the walk stands at f, g is still ahead and is met in this same walk; c is already
        // behind and has to wait for the next one.
        Assert.Equal(["f", "g"], Walk(name =>
        {
            if (name != "f") return;
            roster.Wake("g");
            roster.Wake("c");
        }));
        Assert.Equal(["c", "f", "g"], Walk());
        roster.Add("h");
        roster.Rest("f");
        roster.Remove("f");
        roster.Add("f");
        // Removing f drops both its resting state and its place, so when added again it is awake
        // and comes after h.
        Assert.Equal(["c", "g", "h", "f"], Walk());
    }

    [Fact]
    public void A_resting_component_misses_each_of_its_steps_until_it_is_woken_or_enabled_again()
    {
        // With the interval equal to a frame, one Step holds exactly one physics step, so each
        // diary below has a single "physics".
        Clock.PhysicsInterval = FrameTime;
        Stepper stepper = new SceneObject("stepper").Add<Stepper>();
        stepper.Sleep();
        Step();
        Assert.Empty(Diary);

        stepper.Rouse();
        Step();
        Assert.Equal(["physics", "frame", "late"], Diary);

        Diary.Clear();
        stepper.Sleep();
        stepper.Enabled = false;
        Step();
        stepper.Enabled = true;
        Step();
        // Only the last step shows: in the one before it the component was disabled, and enabling
        // it again also ended the rest without a call to Rouse.
        Assert.Equal(["physics", "frame", "late"], Diary);
    }

    [Fact]
    public void Deactivating_ends_routines_but_not_delayed_calls_and_a_pause_holds_only_game_time()
    {
        Diarist sleeper = new SceneObject("sleeper").Add<Diarist>(), waker = new SceneObject("waker").Add<Diarist>();
        Diary.Clear();
        sleeper.Run(WriteAfter(Wait.Frame, "stopped"));
        sleeper.After(0.5f, () => Diary.Add("delayed"));
        waker.Run(WriteAfter(Wait.RealSeconds(1), "real"));
        // The sleeper is switched off before any step, so it never starts and its routine never
        // gets to write "stopped".
        sleeper.Owner.SetActive(false);

        Clock.Scale = 0;
        StepSeconds(2);
        Clock.Scale = 1;
        StepSeconds(1);

        // In the two paused seconds the real-time wait of one second runs out, but the delayed
        // call stands still; it comes half a second after the clock runs again.
        Assert.Equal(["disable sleeper", "start waker", "real", "delayed"], Diary);

        static IEnumerator<Wait> WriteAfter(Wait wait, string line)
        {
            yield return wait;
            Diary.Add(line);
        }
    }

    [Fact]
    public void A_load_takes_away_every_scene_and_pool_but_not_what_persists()
    {
        Author("scenes/all.yaml", "entries: [{ each: [one, two, three], name: $(i), children: [{ name: in-$(i) }] }]");
        Scenes.LoadNow("one");
        Scenes.LoadNow("two", additive: true);
        new SceneObject("keeper").Persist();
        Pools.Named("fx");

        SceneLoad load = Scenes.Load("three");
        Step(2);

        Assert.True(load.IsDone);
        // Both the scene loaded alone and the one added to it are gone, so a load does not replace
        // only the latest.
        Assert.Equal(["in-three", "keeper"], Scenes.Roots.Select(root => root.Name));
        Assert.Null(Pools.Find("fx"));
    }

    [Fact]
    public void A_pooled_copy_is_placed_before_it_is_enabled_and_returns_only_once()
    {
        SceneObject template = Template(Family);
        Pool pool = Pools.Named("fx");
        SceneObject first = pool.Spawn(template, Vector3.One, Quaternion.Identity);
        Vector3 enabledAt = default;
        // Set after the first spawn has enabled the copy, so it records only the position at its
        // reuse.
        first.Require<Diarist>().WhenEnabled = () => enabledAt = first.Position;

        Assert.True(pool.Despawn(first));
        Assert.False(pool.Despawn(first));

        Assert.Same(first, pool.Spawn(template, Vector3.UnitX, Quaternion.Identity));
        // Had the second Despawn put the copy back again, this spawn would hand out the object
        // that is already in use.
        Assert.NotSame(first, pool.Spawn(template, Vector3.UnitY, Quaternion.Identity));
        Assert.Equal(Vector3.UnitX, enabledAt);
    }

    // A used copy keeps its fields, so which copy a spawn finds must not depend on whether the pool was filled. A copy
    // made ahead has also made what its first enabling would.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_filled_pool_hands_out_the_copies_that_it_would_have_made_and_in_their_places(int filled)
    {
        SceneObject template = Template(
            "{ name: a, Animator: { clips: { states: { rest: { b.scale: 2 } } } }, children: [{ name: b, Diarist: {} }] }");
        Pool pool = Pools.Named("fx");
        pool.Fill(template, filled);
        long madeBefore = FirstUse.Bytes;

        SceneObject first = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        SceneObject second = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        pool.Despawn(first);
        SceneObject third = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        SceneObject fourth = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);

        Assert.Same(first, third);
        // The four spawns need three separate copies, just what a fill of 3 provides. Their order
        // under the root must be the order of spawning, filled or not.
        Assert.Equal([first, second, fourth], pool.Root.Children.Where(child => child.IsActive));
        // The animator's first enabling makes something that is counted as first use: an unfilled
        // pool pays for it during these spawns, a filled one has paid before the count was read.
        Assert.Equal(filled > 0, FirstUse.Bytes == madeBefore);
    }
}
