namespace ZirkPackage.Brasswick;

/// <summary>A gauge that shrinks until an attack comes.</summary>
public sealed class InfoReadyAttack : InfoMarker
{
    public required SpriteView _timeGauge;
    /// <summary>Its size at the end, and at the start.</summary>
    public required Range _timeSize;

    float _startTime, _duration;

    public void Init(SceneObject target, float duration)
    {
        Follow(target);
        (_startTime, _duration) = (Clock.Now, duration);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        base.OnUpdate(deltaTime, smoothDeltaTime, currentTime, currentRealTime);
        float left = 1 - (currentTime - _startTime) / _duration;
        _timeGauge.Size = new Vector2(_timeSize.Lerp(left));
        if (left < 0) PutAway();
    }
}
