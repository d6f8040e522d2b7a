/*
 * Checks state machines written in YAML: their steps, events, waits, variables and the errors
 * reported for mistakes. Start spawns an object with a machine and steps one frame, after which a
 * test sends events or lets time pass and looks at the active state. The methods that the YAML
 * calls on Script leave their traces in Script.Notes, so the order of the notes is the order in
 * which steps ran. Mistakes are read from Log.TakeErrors instead, after loading a template that is
 * not spawned.
 */
namespace Tests;

public sealed class MachineTests : WorldTest
{
    /// <summary>
    /// GO takes effect only after its call has returned, so "sent GO" comes before "exit". The exit
    /// step that was reached runs on leaving; the one after GO was not reached and does not.
    /// UNKNOWN has no taker, so it is recorded as dropped and the state carries on.
    /// </summary>
    [Fact]
    public void An_event_from_a_step_skips_the_rest_of_the_state_once_the_step_has_returned()
    {
        Machine machine = Start("""
            states:
              first:
                do:
                  - { call: Script.Note(exit), actInExitState: true }
                  - call: Script.Send(UNKNOWN)
                  - call: Script.Send(GO)
                  - call: Script.Note(skipped)
                  - { call: Script.Note(skippedExit), actInExitState: true }
                on: { GO: second, done: first }
              second:
                - call: Script.Note(second)
            """);

        Assert.Equal(["sent UNKNOWN", "sent GO", "exit", "second"], Script.Notes);
        Assert.Equal(("second", "first"), (machine.ActiveState, machine.PreviousState));
        Assert.Equal([("flow", "first", "UNKNOWN")], Machine.DroppedEvents);
    }

    /// <summary>
    /// The first event decides and the next is judged by the state it led to: CLEAR FAILED ends in
    /// won, where FAILED has no taker, while WAVE CLEAR passes through walk. The states fight and
    /// sending have the same transitions, so only the place of the call differs.
    /// </summary>
    [Theory]
    [InlineData("won", "CLEAR FAILED")]
    [InlineData("lost", "FAILED CLEAR")]
    [InlineData("won", "WAVE CLEAR")]
    public void Two_events_in_one_call_act_alike_from_inside_and_from_outside(string ending, string events)
    {
        Machine machine = Start($$"""
            any: { AGAIN: fight, INSIDE: sending }
            states:
              fight: { on: { WAVE: walk, CLEAR: won, FAILED: lost } }
              sending: { do: [call: Script.Send({{events}})], on: { WAVE: walk, CLEAR: won, FAILED: lost } }
              walk: { on: { CLEAR: won, FAILED: lost } }
              won: []
              lost: []
            """);

        Script.Send(events);
        Assert.Equal(ending, machine.ActiveState);
        // Leaves the ending for fight, so that the second assertion cannot pass on the result of
        // the first.
        machine.Send("AGAIN");
        machine.Send("INSIDE");
        Assert.Equal(ending, machine.ActiveState);
    }

    [Fact]
    public void A_wait_holds_back_what_follows_while_a_repeated_call_does_not()
    {
        Machine machine = Start("""
            variables: { pause: 9.0 }
            states:
              idle: { on: { GO: waiting } }
              waiting:
                do: [{ call: Script.Note(tick), everyFrame: true }, wait: pause, call: Script.Note(after), send: NEXT]
                on: { NEXT: paused }
              paused: { do: [{ wait: 0.5, realTime: true }], on: { done: idle } }
            """);
        // Set before the state is entered: the wait has to read the variable's present value, as
        // the 9 seconds in the YAML would outlast the test.
        machine.Set("pause", 1);
        machine.Send("GO");

        StepSeconds(0.9f);
        // Nothing but ticks also shows that the steps after the wait have not run yet.
        Assert.Equal(Enumerable.Repeat("tick", 55), Script.Notes);
        StepSeconds(0.2f);
        Assert.Equal(("after", "paused"), (Script.Notes[^1], machine.ActiveState));
        // With the clock stopped, only a wait in real time can still end.
        Clock.Scale = 0;
        StepSeconds(0.5f);
        Assert.Equal("idle", machine.ActiveState);
    }

    /// <summary>
    /// The state counting repeats itself through done until laps is 3. Twice(3) then stores 6, and
    /// 9.5 is the sum of 1, 2.5, 4 and 2. The branch takes the first equal entry, twice, so the 6
    /// after it does not send WRONG. Deactivating the object stops the machine in the middle of its
    /// list, which is why "stopped" is not noted.
    /// </summary>
    [Fact]
    public void Variables_count_compare_branch_and_carry_values_to_and_from_methods()
    {
        Machine machine = Start("""
            variables: { laps: 0, twice: 0, sizes: { Single: [1, 2.5] }, place: { Vector3: [0, 4, 0] } }
            states:
              counting:
                do: [set: laps += 1, { send: ENOUGH, when: laps >= 3 }]
                on: { ENOUGH: choosing, done: counting }
              choosing:
                do:
                  - { call: Script.Twice(laps), storeResult: twice }
                  - call: Script.Measure(sizes, place, 2)
                  - { branch: Script.Twice(3), compareTo: [1, twice, 6], sendEvent: [WRONG, RIGHT, WRONG] }
                on: { RIGHT: right, WRONG: counting }
              right: [invoke: SceneObject.SetActive(false), call: Script.Note(stopped)]
            """);

        Assert.Equal((3, 6), (machine.Get<int>("laps"), machine.Get<int>("twice")));
        Assert.Equal(["9.5"], Script.Notes);
        Assert.Empty(Machine.Running);
    }

    /// <summary>
    /// Entering home again runs its steps from the start, hence the second "in". Destruction comes
    /// while home is active, and a second "out" would show that its exit step had run.
    /// </summary>
    [Fact]
    public void Going_back_enters_the_previous_state_again_and_destruction_runs_no_exit_step()
    {
        Machine machine = Start("""
            states:
              home: { do: [call: Script.Note(in), { call: Script.Note(out), actInExitState: true }], on: { GO: away } }
              away: [back]
            """);

        machine.Send("GO");
        machine.Owner.DestroyNow();

        Assert.Equal(["in", "out", "in"], Script.Notes);
    }

    /// <summary>
    /// The failed call does not hold up the state: done still leads to round, which has no steps
    /// and goes to itself without end. The machine then stops itself and logs the state's name.
    /// </summary>
    [Fact]
    public void A_failing_step_is_logged_and_an_endless_round_is_stopped()
    {
        Machine machine = Start("""
            states:
              first: { do: [call: Script.Fail], on: { done: round } }
              round: { on: { done: round } }
            """);

        Assert.Collection(Log.TakeErrors(),
            error => Assert.Contains("broken step", error),
            error => Assert.Contains("flow in 'round' goes round", error));
        Assert.False(machine.IsRunning);
    }

    [Theory]
    [InlineData("do: [wiat: 1]", "unknown action 'wiat' (did you mean 'wait'?)")]
    [InlineData("on: { GO: frist }", "unknown state 'frist'")]
    [InlineData("do: [wait: never]", "'never' is neither a number nor a variable")]
    [InlineData("do: [send: LOST]", "nothing takes the event 'LOST'")]
    [InlineData("do: [set: laps = 1]", "there is no variable 'laps'")]
    [InlineData("do: [call: Skript.Fail]", "Class is invalid: Skript")]
    [InlineData("do: [call: Script.Fial]", "Invalid Method Name or Parameters: Fial")]
    [InlineData("do: [call: Script.Twice(1.5)]", "Parameter 1 (System.Single) should be of type: System.Int32")]
    [InlineData("do: [invoke: Machine.Sned]", "Invalid Method Name or Parameters: Sned")]
    public void A_mistake_is_reported_with_its_line_when_the_machine_is_loaded(string state, string problem)
    {
        Template($"name: flow\nMachine:\n  states:\n    first:\n      {state}");

        string error = Assert.Single(Log.TakeErrors());
        Assert.Contains("fixture.yaml:5: ", error);
        Assert.Contains(problem, error);
    }

    /// <summary>
    /// Indents the whole text by two spaces to put it under Machine. The object is named before the
    /// step because tests expect "flow" in errors and dropped events.
    /// </summary>
    Machine Start(string yaml)
    {
        Machine machine = Spawn($"name: flow\nMachine:\n  {yaml.Replace("\n", "\n  ")}").Require<Machine>();
        machine.Owner.Name = "flow";
        Step();
        return machine;
    }
}
