namespace ZirkPackage.Brasswick;

/// <summary>Changes between walking ("idle") and striking as a zombie reaches and leaves a barrier.</summary>
public sealed class ZombieAnimation : UpdatableBehaviour
{
    public float _checkInterval = 0.1f;
    /// <summary>Enabled while the zombie stands at a barrier.</summary>
    public required Obstacle _obstacle;
    public required Animator _animator;
    public int _animLayerIndex;

    float _nextCheckTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime < _nextCheckTime) return;
        _nextCheckTime = currentTime + _checkInterval;
        switch (_obstacle.Enabled, _animator.StateOn())
        {
            case (true, "idle"):
                _animator.Play("attack", _animLayerIndex);
                break;
            case (false, "attack" or "stand"):
                _animator.Play("idle", _animLayerIndex);
                break;
        }
    }
}
