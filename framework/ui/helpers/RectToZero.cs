/*
 * Covers a share of the remaining distance on each update, so the glide slows as it nears zero: at
 * speed 10, a 0.02-second step covers a fifth.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Glides a canvas element back onto its anchors.</summary>
public sealed class RectToZero : UpdatableBehaviour
{
    public required UiRect _rect;
    public float _speed = 10;
    public bool _realtime;

    float _oldTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        float seconds = _realtime ? currentRealTime - _oldTime : deltaTime;
        // Stored in both modes, so that turning _realtime on midway gives no huge step.
        _oldTime = currentRealTime;
        _rect.AnchoredPosition = Maths.Lerp(_rect.AnchoredPosition, Vector2.Zero, seconds * _speed);
    }
}
