namespace Engine.Physics;

/// <summary>A body's touch with a collider. The normal points away from that collider.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>A component beside a <see cref="Body"/> that is told what the body touches.</summary>
public interface IContactListener
{
    void OnContactEnter(in Contact contact);

    /// <summary>Every later physics step of the touch, also while the body is kinematic.</summary>
    void OnContactStay(in Contact contact);
}
