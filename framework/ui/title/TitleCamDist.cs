using ZirkPackage;

namespace Mirefold;

/// <summary>Glides the title's camera to a distance that suits the shape of the window.</summary>
public sealed class TitleCamDist : UpdatableBehaviour
{
    /// <summary>The distance, by the window's height over its width.</summary>
    public required Curve _dist;

    public required SceneObject _aCam;
    public float _initDist;
    public float _lerpSpeed;

    protected override void DoOnEnable() => _aCam.LocalPosition = Vector3.UnitZ * _initDist;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        Vector3 target = Vector3.UnitZ * _dist.Evaluate(1 / Viewport.Aspect);
        _aCam.LocalPosition = Maths.Lerp(_aCam.LocalPosition, target, _lerpSpeed * deltaTime);
    }
}
