namespace ZirkPackage.Brasswick;

/// <summary>Rolls a part by how fast this object moves sideways, as a flyer banks.</summary>
public sealed class EnemyTiltControl : UpdatableBehaviour
{
    const float NominalFrame = 1f / 60;
    const float RollRate = 5;

    public required SceneObject _aTarget;
    /// <summary>Degrees. A negative one dips the leading side.</summary>
    public float _maxTilt;
    /// <summary>The metres in a sixtieth of a second that give the full roll.</summary>
    public required float _maxDelta;

    Vector3 _oldPos;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (deltaTime <= 0) return;
        float sideways = Owner.DirectionToLocal(Owner.Position - _oldPos).X * NominalFrame / deltaTime;
        float tilt = _maxTilt * Maths.Clamp(sideways / _maxDelta, -1, 1);
        var angles = _aTarget.LocalEuler;
        _aTarget.LocalEuler = angles with { Z = Maths.LerpAngle(angles.Z, tilt, RollRate * deltaTime) };
        _oldPos = Owner.Position;
    }

    protected override void DoOnEnable() => _oldPos = Owner.Position;
}
