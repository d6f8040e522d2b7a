namespace Engine.Physics;

/// <summary>Moves the collider beside it by hand, sliding along what is in the way.</summary>
public sealed class CharacterMover : Component
{
    /// <summary>The steepest slope that counts as ground, in degrees.</summary>
    public float steepestGround = 45;

    public LayerMask collidesWith = LayerMask.All;

    readonly List<Contact> _contacts = [];

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    public void Move(Vector3 motion)
    {
        Contacts.Move(Owner.Require<Collider>(), motion, collidesWith, _contacts);
        float leastUpright = MathF.Cos(float.DegreesToRadians(steepestGround));
        IsGrounded = false;
        foreach (Contact contact in _contacts) IsGrounded |= contact.Normal.Y >= leastUpright;
    }
}
