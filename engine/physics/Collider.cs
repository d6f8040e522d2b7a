namespace Engine.Physics;

/// <summary>A shape that follows its object, and that probes and bodies meet while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>
    /// Stops nothing and is found by no probe, but tells an <see cref="ITriggerListener"/> what enters it.
    /// </summary>
    public bool isTrigger;

    Solid _solid;
    bool _isStale = true;

    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 Centre { get; set => Reshape(ref field, value); }

    public Bounds Bounds => Solid.Bounds;

    /// <summary>Part of something that has a <see cref="Body"/>, and so no obstacle to other bodies.</summary>
    internal bool IsCarried { get; private set; }

    /// <summary>What it last measured, as it moved, against the colliders that it met.</summary>
    internal DepthMemo Depths { get; } = new();

    /// <summary>Its place in the <see cref="BroadPhase"/>, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal Solid Solid
    {
        get
        {
            // A collider that is not running is not told when it moves.
            if (_isStale || !IsRunning)
                _solid = Place(Owner.PointToWorld(Centre), Owner.Rotation, Vector3.Abs(Owner.WorldScale));
            _isStale = false;
            return _solid;
        }
    }

    /// <summary>A point inside comes back unchanged.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Solid.ClosestPoint(point);

    protected override void OnCreate()
    {
        Owner.Moved += MarkStale;
        Owner.Relayered += Relayer;
    }

    protected override void OnEnable()
    {
        _isStale = true;
        IsCarried = Owner.GetAbove<Body>() is not null;
        if (isTrigger) Triggers.Add(this);
        else BroadPhase.Add(this);
    }

    protected override void OnDisable()
    {
        BroadPhase.Remove(this);
        Triggers.Remove(this);
        Depths.Forget();
    }

    private protected abstract Solid Place(Vector3 centre, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        MarkStale();
    }

    void Relayer()
    {
        if (Slot >= 0) BroadPhase.MarkRelayered(Slot, Owner.Layer);
    }

    void MarkStale()
    {
        _isStale = true;
        if (Slot >= 0) BroadPhase.MarkMoved(Slot);
    }
}
