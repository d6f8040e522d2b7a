namespace ZirkPackage.Brasswick;

/// <summary>Hangs a bot's shoulders and body between the ends of its arms, which the gun's clips move.</summary>
public sealed class GunBotShoulderLink : UpdatableBehaviour
{
    public required SceneObject _a, _b;
    public required SceneObject _aShoulder, _bShoulder, _bodyTr;

    // Clips move the arms after the ordinary step.
    public GunBotShoulderLink() => (onUpdate, onLateUpdate) = (false, true);

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        Owner.Position = _bodyTr.Position = (_a.Position + _b.Position) / 2;
        Owner.Rotation = Rotations.Look(_a.Position - _b.Position);
        (_aShoulder.Position, _bShoulder.Position) = (_a.Position, _b.Position);
    }
}
