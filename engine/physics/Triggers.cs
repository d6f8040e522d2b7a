namespace Engine.Physics;

/// <summary>A component beside a trigger collider that is told what comes into it and leaves it.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Also comes, at once, when either collider stops running.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>Tracks which colliders are inside each trigger that has a listener.</summary>
static class Triggers
{
    sealed record Watch(Collider Trigger, ITriggerListener Listener)
    {
        public List<Collider> Inside { get; } = [];
    }

    static readonly List<Watch> Watches = [];
    static readonly List<Collider> Overlapping = [];

    static Triggers() => Statics.OnReset(Watches.Clear);

    public static void Add(Collider trigger)
    {
        if (trigger.Owner.Get<ITriggerListener>() is { } listener) Watches.Add(new Watch(trigger, listener));
    }

    /// <summary>Ends every overlap that the collider has a part in.</summary>
    public static void Remove(Collider collider)
    {
        for (int i = Watches.Count - 1; i >= 0; i--)
        {
            if (i >= Watches.Count) continue;
            Watch watch = Watches[i];
            if (watch.Trigger != collider)
            {
                Leave(watch, collider);
                continue;
            }
            Watches.RemoveAt(i);
            while (watch.Inside.Count > 0) Leave(watch, watch.Inside[^1]);
        }
    }

    // Listeners may switch colliders off, which shortens these lists: hence the indices.
    public static void Step()
    {
        for (int i = 0; i < Watches.Count; i++)
        {
            Watch watch = Watches[i];
            FindOverlapping(watch.Trigger);
            for (int j = watch.Inside.Count - 1; j >= 0; j--)
            {
                if (j < watch.Inside.Count && !Overlapping.Contains(watch.Inside[j])) Leave(watch, watch.Inside[j]);
            }
            foreach (Collider other in Overlapping) Enter(watch, other);
        }
    }

    static void FindOverlapping(Collider trigger)
    {
        Overlapping.Clear();
        Solid solid = trigger.Solid;
        foreach (Collider other in BroadPhase.Near(solid.Bounds, LayerMask.All))
        {
            if (solid.DepthIn(other.Solid, out _, out _) > 0) Overlapping.Add(other);
        }
    }

    static void Enter(Watch watch, Collider other)
    {
        if (!watch.Trigger.IsRunning || !other.IsRunning || watch.Inside.Contains(other)) return;
        watch.Inside.Add(other);
        watch.Listener.OnTriggerEnter(other);
    }

    static void Leave(Watch watch, Collider other)
    {
        if (watch.Inside.Remove(other)) watch.Listener.OnTriggerExit(other);
    }
}
