namespace ZirkPackage.Brasswick;

/// <summary>Plays a sound at once, and again at every interval while it is enabled.</summary>
public sealed class BeepRepeat : UpdatableBehaviour
{
    [Names(NameKind.Sound)] public required string _soundName;
    public float _interval;

    float _nextTime;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (currentTime <= _nextTime) return;
        _nextTime = currentTime + _interval;
        Audio.PlayOneShot(_soundName);
    }
}
