/*
 * Sets the velocity from the keys on the ground; in the air it is kept and only gravity changes
 * it, so a jump cannot be steered.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Walks freely by the keys, for looking round a place. No battle uses it.</summary>
public sealed class PlayerMove : Component
{
    public float speed = 25;
    public float jumpSpeed = 8;
    public float gravity = 20;

    Vector3 moveDirection;

    protected override void OnFrame()
    {
        var mover = Owner.Require<CharacterMover>();
        if (mover.IsGrounded)
        {
            moveDirection = speed * Owner.DirectionToWorld(new(Axis(Key.A, Key.D), 0, Axis(Key.S, Key.W)));
            if (Keyboard.IsHeld(Key.Space)) moveDirection.Y = jumpSpeed;
        }
        // A jump at 8 against a gravity of 20 climbs for about 0.4 s.
        moveDirection.Y -= gravity * Clock.Delta;
        mover.Move(moveDirection * Clock.Delta);
    }

    static float Axis(Key less, Key more) => (Keyboard.IsHeld(more) ? 1 : 0) - (Keyboard.IsHeld(less) ? 1 : 0);
}
