/*
 * Turns _aLook towards a point 20 metres behind the barrier, worked out once when the component is
 * enabled. Enabling also clears the local rotation and starts a wait of _delayTime, during which
 * nothing is turned.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Keeps a body facing the defenders, whichever way it walks.</summary>
public sealed class InfinityLookToBarrier : UpdatableBehaviour
{
    const float MetresBehindBarrier = 20;
    const float TurnRate = 10;

    public required SceneObject _aLook;
    public float _delayTime = 1;

    float _startTime;
    Vector3 _tPos;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime < _startTime + _delayTime) return;
        var facing = Rotations.Look((_tPos - Owner.Position).Level());
        _aLook.Rotation = Rotations.Lerp(_aLook.Rotation, facing, TurnRate * deltaTime);
    }

    protected override void DoOnEnable()
    {
        // Without a barrier the earlier point stays, at first the world origin.
        if (InfinityBarrier.main is { Owner: var barrier })
            _tPos = barrier.Position - barrier.Forward * MetresBehindBarrier;
        _startTime = Clock.Now;
        _aLook.LocalRotation = Quaternion.Identity;
    }
}
