namespace Engine;

/// <summary>The frame loop. The host hands it the time that has passed, and draws what it leaves behind.</summary>
public static class World
{
    static readonly Roster<Component> Starting = new();
    static readonly Roster<Component> PhysicsSteppers = new();
    static readonly Roster<Component> FrameSteppers = new();
    static readonly Roster<Component> LateSteppers = new();
    static readonly Queue<Action> FrameEnd = new();

    static readonly (LifeSteps Step, Roster<Component> Steppers)[] Rosters =
    [
        (LifeSteps.PhysicsStep, PhysicsSteppers),
        (LifeSteps.Frame, FrameSteppers),
        (LifeSteps.LateFrame, LateSteppers),
    ];

    static World() => Statics.OnReset(() =>
    {
        Starting.Clear();
        PhysicsSteppers.Clear();
        FrameSteppers.Clear();
        LateSteppers.Clear();
        FrameEnd.Clear();
    });

    public static void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Scenes.AdvanceLoads();
        StartNewcomers();
        Input.InputQueue.Step();
        Canvas.Pointers.Step();

        while (Clock.TryTakePhysicsStep())
        {
            Take(LifeSteps.PhysicsStep, PhysicsSteppers);
            Physics.Triggers.Step();
            Routine.ResumeAll(RoutinePhase.PhysicsStep);
        }

        Take(LifeSteps.Frame, FrameSteppers);
        Routine.ResumeAll(RoutinePhase.Frame);
        Physics.Crowd.Step();
        Motion.Animator.StepAll();
        Motion.Tween.StepAll();

        Take(LifeSteps.LateFrame, LateSteppers);

        Routine.ResumeAll(RoutinePhase.EndOfFrame);
        while (FrameEnd.TryDequeue(out Action? action)) action();
    }

    /// <summary>Forgets every object and all static state, without life steps.</summary>
    public static void Reset() => Statics.Reset();

    internal static void AtFrameEnd(Action action) => FrameEnd.Enqueue(action);

    internal static void Join(Component component, bool mustStart)
    {
        LifeSteps steps = component.TypeSteps ??= TypePlan.Of(component.GetType()).LifeSteps;
        // Masks, not HasFlag: until the runtime has optimised a method, HasFlag boxes on every call.
        if (mustStart && (steps & LifeSteps.Start) != 0) Starting.Add(component);
        foreach (var (step, steppers) in Rosters)
        {
            if ((steps & step) != 0) steppers.Add(component);
        }
    }

    // Each of these touches only the rosters that the component's type joins: a lookup in each of the others would
    // find nothing.
    internal static void Leave(Component component)
    {
        component.IsResting = false;
        LifeSteps steps = component.TypeSteps ?? LifeSteps.None;
        if ((steps & LifeSteps.Start) != 0) Starting.Remove(component);
        foreach (var (step, steppers) in Rosters)
        {
            if ((steps & step) != 0) steppers.Remove(component);
        }
    }

    /// <summary>
    /// Leaves a running component out of its frame steps, in which it has nothing to do, until it is woken. It keeps
    /// its place among the others, so it is stepped in the same order as ever once it is awake again.
    /// </summary>
    internal static void Rest(Component component)
    {
        if (component.IsResting || !component.IsRunning) return;
        component.IsResting = true;
        foreach (var (step, steppers) in Rosters)
        {
            if ((component.TypeSteps & step) != 0) steppers.Rest(component);
        }
    }

    /// <summary>Brings a resting component back into its frame steps. Nothing happens to one that is awake.</summary>
    internal static void Wake(Component component)
    {
        if (!component.IsResting) return;
        component.IsResting = false;
        foreach (var (step, steppers) in Rosters)
        {
            if ((component.TypeSteps & step) != 0) steppers.Wake(component);
        }
    }

    static void Take(LifeSteps step, Roster<Component> steppers)
    {
        StartNewcomers();
        foreach (Component component in steppers) component.Take(step);
    }

    static void StartNewcomers()
    {
        while (Starting.Count > 0)
        {
            foreach (Component component in Starting)
            {
                Starting.Remove(component);
                component.Start();
            }
        }
    }
}
