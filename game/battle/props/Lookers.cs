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

/// <summary>Turns its object to the player's eyes, and enlarges it with distance so that it stays readable.</summary>
public sealed class LookToCamara : UpdatableBehaviour
{
    public float _speedTurn;
    public Range _dist;
    public Range _distToScale = new(1, 1);

    SceneObject? _target;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_target.IsAlive()) return;
        var toEyes = _target.Position - Owner.Position;
        Owner.LocalScale = new(_distToScale.Lerp(_dist.InverseLerp(toEyes.Length())));
        Owner.Rotation = Rotations.Slerp(Owner.Rotation, Rotations.Look(toEyes), _speedTurn * deltaTime);
    }

    protected override void DoOnEnable()
    {
        _target = Player.Instance?._camPos;
        if (_target is not null) Owner.LookAt(_target.Position);
    }
}

/// <summary>A diagnostic: points a child at a target by pitch and yaw, and logs them.</summary>
public sealed class LookTest : Component
{
    public SceneObject? target;
    public SceneObject? lookRot;

    protected override void OnFrame()
    {
        if (!target.IsAlive() || !lookRot.IsAlive()) return;
        var direction = Owner.DirectionToLocal(target.Position - Owner.Position);
        lookRot.LocalEuler = direction.PitchAndYaw().WithZ();
        Log.Info($"dir {direction} / {lookRot.LocalEuler}");
    }
}
