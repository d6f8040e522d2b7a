/*
 * Checks animation clips written in YAML by playing them on a small puppet whose one child, arm,
 * rests at height 1 with a turn of 10. Animate puts the clips into the puppet's template and
 * spawns it; the tests then let time pass, play states or set parameters, and read the pose. Clip
 * events call the public methods of Puppet by name, which note what was called or act back on the
 * animator. Expected heights are the rest height plus the offset of the clip.
 */
namespace Tests;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// The arm rests at 1: a quarter of the way to 4 gives 1 + 1 = 2, and inQuad at half time gives
    /// the same, 0.5 * 0.5 * 4 = 1. A jump keeps the earlier key until its time. In the loop, 3.75
    /// is 1.75 into the second lap, three quarters of the way back from 4 to 0.
    /// </summary>
    [Theory]
    [InlineData("arm.move.y: { 0: 0, 1: 4 }", 0.25f, 2)]
    [InlineData("arm.move.y: { 1 inQuad: 4 }", 0.5f, 2)] // out of the rest pose
    [InlineData("arm.move: { 0: 0, 1: [0, 4, 0] }", 3, 5)] // holds the last pose
    [InlineData("arm.move.y: { 0: 2, 1 jump: 4 }", 0.9f, 3)]
    [InlineData("length: 2, loop: true, arm.move.y: { 0: 0, 1: 4 }", 3.75f, 2)] // returns to its first key
    [InlineData("speed: 2, arm.move.y: { 1: 4 }", 0.25f, 3)]
    public void Keys_are_offsets_from_the_rest_pose(string clip, float seconds, float height)
    {
        Puppet puppet = Animate($"states: {{ only: {{ ease: linear, {clip} }} }}");

        StepSeconds(seconds);

        Assert.Equal(height, puppet.Height, 0.001f);
    }

    [Fact]
    public void A_clip_turns_switches_and_sets_fields_and_the_next_state_returns_them_to_rest()
    {
        Puppet puppet = Animate("""
            states:
              wave: { length: 1, next: rest, arm.turn.y: 30, arm.active: { 0.25: false }, self.Puppet.glow.a: 0.5 }
              rest: {}
            """);
        SceneObject arm = puppet.Owner.Children[0];
        // Read before any step: a state's first pose, 10 + 30, is there as soon as the object is
        // spawned.
        Assert.Equal((40, true), (MathF.Round(arm.LocalEuler.Y), arm.IsActive));
        // The clip has a key for alpha only, so red stays with the code that sets it, both during
        // the clip and after it.
        puppet.glow = puppet.glow with { R = 0 };

        StepSeconds(0.5f);
        Assert.Equal((false, new Colour(0, 1, 1, 0.5f)), (arm.IsActive, puppet.glow));

        StepSeconds(0.6f);
        Assert.Equal((10, true, new Colour(0, 1, 1)), (MathF.Round(arm.LocalEuler.Y), arm.IsActive, puppet.glow));
    }

    /// <summary>
    /// The last event, at 0.5, ends the lap of walk, so 0.8 seconds hold one full lap and the first
    /// two events of the next. In swing, Flinch starts another state, which drops the rest of its
    /// own list as well as the event at 0.2.
    /// </summary>
    [Fact]
    public void Events_come_once_a_lap_in_order_and_never_from_an_interrupted_clip()
    {
        Puppet puppet = Animate("""
            states:
              walk: { loop: true, events: { 0: Note(start), 0.25: Note(step), 0.5: Note(end) } }
              swing: { events: { 0.1: [Flinch, Note(never)], 0.2: Note(never) } }
              hurt: { events: { 0.1: Note(ouch) } }
              striding: { blend: pace, of: { walk: 0, swing: 1 } }
            """);

        StepSeconds(0.8f);
        puppet.Animator.Play("swing");
        StepSeconds(1);

        // A blend has no events of its own: those of the state that it plays most of are called.
        puppet.Animator.Play("striding");
        StepSeconds(0.3f);

        Assert.Equal(["start", "step", "end", "start", "step", "ouch", "start", "step"], puppet.Notes);
    }

    /// <summary>
    /// With pace at 0 the two states count half each. After 0.5 seconds at double speed high has
    /// reached 4, so the height is 1 + (-1 + 4) / 2 = 2.5. Later high holds its last key of 8, and
    /// a pace of 5, beyond the end of the range, plays it alone: 1 + 8 = 9.
    /// </summary>
    [Fact]
    public void Parameters_blend_states_and_set_their_speed()
    {
        Puppet puppet = Animate("""
            states:
              moving: { blend: pace, of: { low: -1, high: 1 }, speedBy: haste }
              low: { arm.move.y: -1 }
              high: { ease: linear, arm.move.y: { 2: 8 } }
            """);
        puppet.Animator.SetFloat("haste", 2);

        StepSeconds(0.5f);
        Assert.Equal(2.5f, puppet.Height, 0.001f);

        StepSeconds(1);
        puppet.Animator.SetFloat("pace", 5);
        Step();
        Assert.Equal(9, puppet.Height, 0.001f);
    }

    [Fact]
    public void A_fade_starts_from_the_pose_shown_and_layers_replace_or_add()
    {
        Puppet puppet = Animate("""
            states: { low: { arm.move.y: 2 }, high: { arm.move.y: 6 } }
            layers:
              - { states: { none: {}, held: { arm.move.y: -1 } } }
              - { additive: true, states: { none: {}, nudged: { arm.move.y: 0.5 } } }
            """);

        puppet.Animator.CrossFade("high", 1);
        StepSeconds(0.5f);
        // The first fade is half done, at an offset of 4, and the second starts there: halfway
        // from 4 to 2 is 3, on top of the rest height of 1. Starting from the full pose of high
        // would give 5.
        puppet.Animator.CrossFade("low", 1);
        StepSeconds(0.5f);
        Assert.Equal(4, puppet.Height, 0.001f);

        puppet.Animator.Play("nudged", layer: 2);
        Assert.Equal(4.5f, puppet.Height, 0.001f);
        // The replacing layer sets the offset to -1 whatever lies below it, which gives height 0;
        // the additive layer still adds its 0.5.
        puppet.Animator.Play("held", layer: 1);
        Assert.Equal(0.5f, puppet.Height, 0.001f);

        // A state without keys still fades out what its layer added, and a fade from it starts from nothing.
        puppet.Animator.CrossFade("none", 1, layer: 2);
        StepSeconds(0.5f);
        Assert.Equal(0.25f, puppet.Height, 0.001f);

        puppet.Animator.Play("nudged", layer: 2);
        puppet.Animator.Play("none", layer: 2);
        puppet.Animator.CrossFade("nudged", 1, layer: 2);
        StepSeconds(0.5f);
        Assert.Equal(0.25f, puppet.Height, 0.001f);
    }

    [Fact]
    public void What_the_model_lacks_of_its_optional_objects_is_passed_over()
    {
        Puppet puppet =
            Animate("optional: [leg]\nstates: { only: { ease: linear, leg.turn.x: 9, arm.move.y: { 1: 4 } } }");

        StepSeconds(0.5f);

        Assert.Equal(3, puppet.Height, 0.001f);
    }

    /// <summary>
    /// The state open does not take the trigger, so it stays pending. In real time open ends after
    /// 0.5 seconds, and live takes the waiting trigger at once.
    /// </summary>
    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_and_real_time_ignores_a_pause()
    {
        Puppet puppet =
            Animate("states: { open: { length: 0.5, next: live }, live: { on: { exit: close } }, close: {} }");
        Clock.Scale = 0;
        puppet.Animator.SetTrigger("exit");

        StepSeconds(1);
        Assert.Equal("open", puppet.Animator.StateOn());

        puppet.Animator.realTime = true;
        StepSeconds(0.6f);
        Assert.Equal("close", puppet.Animator.StateOn());
    }

    /// <summary>
    /// The object has moved itself by 2, and its place is set while it is inactive. That place
    /// becomes the new rest position: x is 10 and not 12, and half the clip then adds 1 to it.
    /// </summary>
    [Fact]
    public void Reuse_restarts_from_the_rest_pose_wherever_the_object_is_put()
    {
        Puppet puppet = Animate(
            "states: { rise: { ease: linear, arm.move.y: { 1: 4 }, arm.turn.y: { 1: 30 }, self.move.x: { 1: 2 } } }");
        StepSeconds(1);

        puppet.Owner.SetActive(false);
        puppet.Owner.Position = Vector3.UnitX * 10;
        puppet.Owner.SetActive(true);
        Assert.Equal((1, 10, 10), (puppet.Height, puppet.Owner.Position.X, puppet.Turn));

        puppet.Animator.Play("rise", from: 0.5f);
        Assert.Equal((3, 11, 25), (puppet.Height, puppet.Owner.Position.X, puppet.Turn));
    }

    /// <summary>
    /// Puppet stands before Animator in the template, so its enable step plays hurt before the
    /// animator's own has run, which must not put the first state back.
    /// </summary>
    [Fact]
    public void A_state_played_by_an_earlier_enable_step_is_not_lost()
    {
        Puppet puppet = Animate("states: { idle: {}, hurt: {} }");

        puppet.Owner.SetActive(false);
        puppet.FlinchesOnEnable = true;
        puppet.Owner.SetActive(true);

        Assert.Equal("hurt", puppet.Animator.StateOn());
    }

    /// <summary>
    /// A restarted puppet that still took its step in the same frame would be one frame ahead of
    /// the other. Exactly equal heights show that neither did.
    /// </summary>
    [Fact]
    public void One_restarted_by_another_in_a_frame_waits_for_the_next_frame_wherever_it_lies_in_the_walk()
    {
        SceneObject template =
            Template(Yaml("states: { rise: { ease: linear, arm.move.y: { 1: 4 }, events: { 0.25: Shake } } }"));
        Puppet[] puppets = [.. Enumerable.Range(0, 6).Select(_ => template.Clone().Require<Puppet>())];
        // The walk has already met the fourth when the first steps, and has yet to meet the last.
        puppets[0].Shaken = [puppets[3], puppets[5]];

        StepSeconds(0.5f);

        Assert.Equal(3, puppets[1].Height, 0.001f);
        Assert.True(puppets[3].Height < puppets[1].Height);
        Assert.Equal(puppets[5].Height, puppets[3].Height);
    }

    /// <summary>
    /// The clip's line is the eighth: five lines of Yaml end with clips, then come states and only.
    /// The leg is refused here because it is not listed as optional.
    /// </summary>
    [Theory]
    [InlineData("leg.move.y: 1", "has nothing for 'leg.move.y' to move")]
    [InlineData("arm.mvoe: 1", "did you mean 'move'?")]
    [InlineData("self.Puppet.gloww: red", "unknown Puppet field 'gloww'")]
    [InlineData("next: nowhere", "unknown state 'nowhere'")]
    [InlineData("events: { 0: Flinsh }", "has a method 'Flinsh'")]
    [InlineData("events: { 0: Note }", "Note takes String")]
    public void A_mistake_is_reported_with_its_line_when_the_template_is_loaded(string clip, string problem)
    {
        Template(Yaml($"states:\n  only:\n    {clip}"));

        string error = Assert.Single(Log.TakeErrors());
        Assert.Contains("fixture.yaml:8: ", error);
        Assert.Contains(problem, error);
    }

    /// <summary>
    /// The clips are indented by four more spaces to lie under clips. The order of the components
    /// and the number of lines above are both relied on by tests.
    /// </summary>
    static string Yaml(string clips) => $$"""
        name: puppet
        children: [{ name: arm, position: [0, 1, 0], rotation: 10 }]
        Puppet: {}
        Animator:
          clips:
            {{clips.Replace("\n", "\n    ")}}
        """;

    Puppet Animate(string clips) => Spawn(Yaml(clips)).Require<Puppet>();

    sealed class Puppet : Component
    {
        public Colour glow = Colour.White;

        public List<string> Notes { get; } = [];

        public bool FlinchesOnEnable { get; set; }

        public Puppet[] Shaken { get; set; } = [];

        public Animator Animator => Owner.Require<Animator>();

        public float Height => Owner.Children[0].LocalPosition.Y;

        /// <summary>
        /// Rounded, since an angle read back from a rotation is rarely exact.
        /// </summary>
        public float Turn => MathF.Round(Owner.Children[0].LocalEuler.Y);

        public void Note(string note) => Notes.Add(note);

        public void Flinch() => Animator.Play("hurt");

        /// <summary>
        /// Switching an object off and on restarts its animation, here from within another
        /// animator's event.
        /// </summary>
        public void Shake()
        {
            foreach (Puppet shaken in Shaken)
            {
                shaken.Owner.SetActive(false);
                shaken.Owner.SetActive(true);
            }
        }

        protected override void OnEnable()
        {
            if (FlinchesOnEnable) Flinch();
        }
    }
}
