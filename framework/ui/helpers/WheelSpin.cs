namespace ZirkPackage.Brasswick;

/// <summary>Turns a wheel by how far its own object moves forward.</summary>
public sealed class WheelSpin : Keeper
{
    public required SceneObject _aWheel;

    /// <summary>The wheel's axis and sense.</summary>
    public Vector3 _forwardSpin;

    /// <summary>Degrees for each unit travelled.</summary>
    public float _spinSpeed = 25000;

    Vector3 _oldPos;

    protected override void DoOnEnable() => _oldPos = Owner.Position;

    protected override void Keep()
    {
        float forward = -Owner.PointToLocal(_oldPos).Z;
        _aWheel.Turn(_forwardSpin * forward * _spinSpeed);
        _oldPos = Owner.Position;
    }
}
