namespace ZirkPackage.Brasswick;

/// <summary>Keeps a rewarded video loaded, and delivers the outcome of each a moment after it closes.</summary>
public sealed class AdvertiseUpdatable : UpdatableBehaviour
{
    const float PreloadInterval = 5;
    const float DeliverySeconds = 0.5f;

    float _timer;
    Routine? _delivery;

    static AdvertiseUpdatable() => Statics.OnReset(() => Instance = null!);

    public static AdvertiseUpdatable Instance { get; private set; } = null!;

    public bool IsDelivering => _delivery is { IsDone: false };

    public static void InstallAdvertise()
    {
        if (Instance.IsAlive()) return;
        // The first video is asked for by the preload tick.
        Instance = Utility.CreatePersistent<AdvertiseUpdatable>("[AdvertiseUpdatable]");
    }

    /// <summary>Takes the place of a delivery that is still waiting.</summary>
    public void WaitCalBack(Action<bool> callback)
    {
        _delivery?.Stop();
        _delivery = Run(Perform(callback));
    }

    /// <summary>Answers false after the usual wait, and leaves the delivery alone.</summary>
    public void Refuse(Action<bool> callback) =>
        Tween.Wait(DeliverySeconds).InRealTime().OnComplete(() => callback(false));

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (AdNetworkHandler.isFullAdOpen || !PlatformServices.AreReachable) return;
        _timer += deltaTime;
        if (_timer <= PreloadInterval) return;
        _timer = 0;
        if (!AdNetworkHandler.IsVideoReady()) AdNetworkHandler.RequestRewardVideo();
    }

    IEnumerator<Wait> Perform(Action<bool> callback)
    {
        Log.Info($"Video outcome awaited at {Clock.Now}");
        yield return Wait.RealSeconds(DeliverySeconds);
        // Read only now: a service may report the reward just after the close.
        bool earned = AdNetworkHandler.isReward;
        Log.Info($"Video outcome {earned} at {Clock.Now}");
        // The callback may ask for the next video.
        _delivery = null;
        callback(earned);
    }
}
