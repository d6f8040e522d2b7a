/*
 * Compares the position with the last update's and turns part of the way toward the movement;
 * without movement there is no direction, so the rotation stays.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Turns its object the way it is moving.</summary>
public sealed class LookAtForward : UpdatableBehaviour
{
    public float _speedSpin;

    Vector3 _oldPos;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        var moved = Owner.Position - _oldPos;
        if (moved != Vector3.Zero)
            Owner.Rotation = Rotations.Slerp(Owner.Rotation, Rotations.Look(moved), _speedSpin * deltaTime);
        _oldPos = Owner.Position;
    }
}
