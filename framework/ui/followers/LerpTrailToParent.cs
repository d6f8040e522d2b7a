namespace ZirkPackage;

/// <summary>Lets a child lag behind its parent. It is idle after every enabling until <see cref="Init"/>.</summary>
public sealed class LerpTrailToParent : UpdatableBehaviour
{
    public required SceneObject _trailParent, _trailChild;
    public float _lerpSpeed;

    Vector3 _pos, _offset;
    bool _inited;

    public void Init() =>
        (_inited, _pos, _offset) = (true, _trailChild.Position, _trailParent.Position - _trailChild.Position);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_inited) return;
        _pos = Maths.Lerp(_pos, _trailParent.Position - _offset, _lerpSpeed * deltaTime);
        _trailChild.Position = _pos;
    }

    protected override void DoOnDisable() => _inited = false;
}
