namespace ZirkPackage.Brasswick;

/// <summary>Feeds an object's smoothed speed to an animator's parameter.</summary>
public sealed class SpeedToAnimValue : UpdatableBehaviour
{
    public required SceneObject _aMove;
    public required Animator _anim;
    public required string _speedValueName;
    /// <summary>The weight of each axis of the movement.</summary>
    public Vector3 _multiplayer = Vector3.One;
    /// <summary>The share of the gap that is closed each frame.</summary>
    public float _speedLerp = 0.1f;

    Vector3 _oldPos;
    float _curretSpd;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float moved = ((_aMove.Position - _oldPos) * _multiplayer).Length();
        _oldPos = _aMove.Position;
        if (deltaTime != 0) _curretSpd = Maths.Lerp(_curretSpd, moved / deltaTime, _speedLerp);
        _anim.SetFloat(_speedValueName, deltaTime == 0 ? 0 : _curretSpd);
    }

    protected override void DoOnEnable() => (_oldPos, _curretSpd) = (_aMove.Position, 0);
}
