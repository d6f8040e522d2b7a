namespace Engine.Physics;

/// <summary>
/// Moves its object by velocity and gravity. The collider beside it stops and bounces at colliders that belong to no
/// body; bodies pass through each other.
/// </summary>
public sealed class Body : Component
{
    public const float Gravity = 9.81f;

    /// <summary>Slower impacts do not bounce, so that a piece comes to rest. Metres a second.</summary>
    const float SlowestBounce = 1;

    /// <summary>The share of its spin that a body loses each second while it touches something.</summary>
    const float RollingDrag = 8;

    public float mass = 1;
    public bool useGravity = true;

    /// <summary>The share of its speed lost each second.</summary>
    public float drag;

    /// <summary>The share of an impact's speed that is given back.</summary>
    public float bounce;

    public float friction = 0.6f;
    public LayerMask collidesWith = LayerMask.All;

    readonly List<Contact> _contacts = [];
    readonly List<Collider> _touched = [];
    Collider? _collider;
    IContactListener[] _listeners = [];
    bool _kinematic;

    /// <summary>
    /// Moved only by others. When it is set free again, what it still touches counts as a new contact.
    /// </summary>
    [Authored]
    public bool Kinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic && !value) _touched.Clear();
            if (value) Halt();
            _kinematic = value;
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A force that acts for one physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!_kinematic) Velocity += force * (Clock.PhysicsInterval / mass);
    }

    /// <summary>A torque that acts for one physics step, on a body taken to turn as easily as it moves.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (!_kinematic) AngularVelocity += torque * float.RadiansToDegrees(Clock.PhysicsInterval / mass);
    }

    /// <summary>A force away from a centre that fades to nothing at the radius; a radius of 0 does not fade.</summary>
    public void AddExplosion(float strength, Vector3 centre, float radius)
    {
        Vector3 away = Owner.Position - centre;
        float distance = away.Length();
        float share = radius > 0 ? MathF.Max(0, 1 - distance / radius) : 1;
        AddForce((distance > 0 ? away / distance : Vector3.UnitY) * (strength * share));
    }

    protected override void OnStart()
    {
        _collider = Owner.Get<Collider>();
        _listeners = Owner.GetAll<IContactListener>();
    }

    protected override void OnDisable()
    {
        Halt();
        _touched.Clear();
    }

    protected override void OnPhysicsStep()
    {
        _contacts.Clear();
        if (!_kinematic) Fly(Clock.PhysicsInterval);
        else if (_touched.Count > 0 && _collider is { IsRunning: true })
        {
            Contacts.Find(_collider, collidesWith, pushOut: false, _contacts);
        }
        TellListeners();
    }

    void Halt() => Velocity = AngularVelocity = Vector3.Zero;

    void Fly(float seconds)
    {
        if (useGravity) Velocity -= Vector3.UnitY * (Gravity * seconds);
        Velocity *= MathF.Max(0, 1 - drag * seconds);
        Spin(seconds);
        if (_collider is { IsRunning: true, isTrigger: false })
        {
            Contacts.Move(_collider, Velocity * seconds, collidesWith, _contacts);
            foreach (Contact contact in _contacts) Rebound(contact.Normal, seconds);
        }
        else if (Velocity != Vector3.Zero) Owner.Position += Velocity * seconds;
    }

    void Spin(float seconds)
    {
        if (AngularVelocity == Vector3.Zero) return;
        Quaternion turn = Rotations.Around(AngularVelocity, AngularVelocity.Length() * seconds);
        Owner.Rotation = Quaternion.Normalize(turn * Owner.Rotation);
    }

    void Rebound(Vector3 normal, float seconds)
    {
        float impact = -Vector3.Dot(Velocity, normal);
        if (impact <= 0) return;
        Vector3 slide = Velocity + normal * impact;
        float slideSpeed = slide.Length();
        if (slideSpeed > 0) slide *= MathF.Max(0, 1 - friction * impact / slideSpeed);
        Velocity = slide + normal * (impact > SlowestBounce ? impact * bounce : 0);
        AngularVelocity *= MathF.Max(0, 1 - RollingDrag * seconds);
    }

    void TellListeners()
    {
        // Most steps touch nothing: then all that was touched has parted, and nobody need be asked.
        if (_contacts.Count == 0)
        {
            if (_touched.Count > 0) _touched.Clear();
            return;
        }
        if (_listeners.Length == 0) return;
        ForgetPartedColliders();
        foreach (Contact contact in _contacts)
        {
            // A listener may have despawned this body.
            if (!IsRunning) return;
            if (_touched.Contains(contact.Other))
            {
                foreach (IContactListener listener in _listeners) listener.OnContactStay(contact);
            }
            else if (!_kinematic)
            {
                _touched.Add(contact.Other);
                foreach (IContactListener listener in _listeners) listener.OnContactEnter(contact);
            }
        }
    }

    void ForgetPartedColliders()
    {
        for (int i = _touched.Count - 1; i >= 0; i--)
        {
            if (!Touches(_touched[i])) _touched.RemoveAt(i);
        }
    }

    bool Touches(Collider collider)
    {
        foreach (Contact contact in _contacts)
        {
            if (contact.Other == collider) return true;
        }
        return false;
    }
}
