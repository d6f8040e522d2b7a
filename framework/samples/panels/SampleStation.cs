namespace ZirkPackage.Sample;

/// <summary>An exhibit in the world that answers the taps which a <see cref="TouchHandler"/> finds on it.</summary>
public sealed class SampleStation : Component
{
    const string PoolName = "fx";

    public Signal tapped = new();

    /// <summary>Spawned above the station at every tap.</summary>
    public SceneObject? effect;

    protected override void OnEnable() => TouchHandler.OnTouchSceneObject.Listener += OnTap;

    protected override void OnDisable() => TouchHandler.OnTouchSceneObject.Listener -= OnTap;

    void OnTap(Hit hit)
    {
        if (hit.Collider.Owner != Owner) return;

        Utility.Spawn(PoolName, effect, Owner);
        tapped.Raise();
    }
}
