namespace ZirkPackage.Brasswick;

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
