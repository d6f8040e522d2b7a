/*
 * Moves its owner to the target's position on each update while the target is alive, writing only
 * when they differ.
 */
namespace ZirkPackage;

/// <summary>Keeps its object on a target.</summary>
public sealed class ToasterAnchor : UpdatableBehaviour
{
    public SceneObject? target;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target.IsAlive() && Owner.Position != target.Position) Owner.Position = target.Position;
    }
}
