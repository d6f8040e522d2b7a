/*
 * Copies the target's world height in each update and leaves X and Z alone, so sideways movement
 * stays free.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Keeps its object level with another.</summary>
public sealed class FollowHeight : UpdatableBehaviour
{
    public required SceneObject _target;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) =>
        Owner.Position = Owner.Position with { Y = _target.Position.Y };
}
