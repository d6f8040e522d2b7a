namespace Engine;

/// <summary>The frame loop. The host hands it the time that has passed, and draws what it leaves behind.</summary>
public static class World
{
    static readonly Roster<Component> Starting = new();
    static readonly Roster<Component> PhysicsSteppers = new();
    static readonly Roster<Component> FrameSteppers = new();
    static readonly Roster<Component> LateSteppers = new();
    static readonly Queue<Action> FrameEnd = new();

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
        LifeSteps steps = TypePlan.Of(component.GetType()).LifeSteps;
        // Masks, not HasFlag: until the runtime has optimised a method, HasFlag boxes on every call.
        if (mustStart && (steps & LifeSteps.Start) != 0) Starting.Add(component);
        if ((steps & LifeSteps.PhysicsStep) != 0) PhysicsSteppers.Add(component);
        if ((steps & LifeSteps.Frame) != 0) FrameSteppers.Add(component);
        if ((steps & LifeSteps.LateFrame) != 0) LateSteppers.Add(component);
    }

    internal static void Leave(Component component)
    {
        component.IsResting = false;
        Starting.Remove(component);
        PhysicsSteppers.Remove(component);
        FrameSteppers.Remove(component);
        LateSteppers.Remove(component);
    }

    /// <summary>
    /// Leaves a running component out of its frame steps, in which it has nothing to do, until it is woken. It keeps
    /// its place among the others, so it is stepped in the same order as ever once it is awake again.
    /// </summary>
    internal static void Rest(Component component)
    {
        if (component.IsResting || !component.IsRunning) return;
        component.IsResting = true;
        PhysicsSteppers.Rest(component);
        FrameSteppers.Rest(component);
        LateSteppers.Rest(component);
    }

    /// <summary>Brings a resting component back into its frame steps. Nothing happens to one that is awake.</summary>
    internal static void Wake(Component component)
    {
        if (!component.IsResting) return;
        component.IsResting = false;
        PhysicsSteppers.Wake(component);
        FrameSteppers.Wake(component);
        LateSteppers.Wake(component);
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
