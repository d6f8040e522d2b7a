namespace Engine.Physics;

/// <summary>A circle on the ground that agents walk round while it is enabled.</summary>
public sealed class Obstacle : Component
{
    public float radius = 0.4f;

    /// <summary>
    /// One of the crowd standing still: an agent that finds no way round squeezes past it in the end.
    /// </summary>
    internal bool Yields { get; private set; }

    protected override void OnEnable()
    {
        Yields = Owner.Get<Agent>() is not null;
        Crowd.Obstacles.Add(this);
    }

    protected override void OnDisable() => Crowd.Obstacles.Remove(this);
}
