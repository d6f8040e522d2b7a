namespace ZirkPackage.Brasswick;

/// <summary>The hook for an online mode: whoever listens to <see cref="onJoinMatch"/> finds the match.</summary>
public class NetworkBase
{
    public static ZirkAction OnSetting, onJoinMatch;

    static JoinAnswer? _joinMatchCallback;

    static NetworkBase() => Statics.OnReset(() =>
        (OnSetting, onJoinMatch, _joinMatchCallback, isNetworkInit, OfflineMode) =
            (default, default, null, false, false));

    public delegate void JoinAnswer(bool success, int matchId, int characterId);

    public static bool isNetworkInit { get; private set; }

    /// <summary>Play without a connection, which counts as connected.</summary>
    public static bool OfflineMode { get; set; }

    public static bool IsConnected => OfflineMode || PlatformServices.AreReachable;

    public static void SettingNetwork()
    {
        isNetworkInit = true;
        OnSetting.Raise();
    }

    public static void JoinMatch(JoinAnswer? callback)
    {
        if (!IsConnected)
        {
            callback?.Invoke(false, 0, 0);
            return;
        }
        _joinMatchCallback = callback;
        onJoinMatch.Raise();
    }

    /// <summary>The listener's answer. Each request is answered at most once.</summary>
    public static void OnJoinMatch(bool success, int matchId, int characterId) =>
        Interlocked.Exchange(ref _joinMatchCallback, null)?.Invoke(success, matchId, characterId);
}

public sealed class NetworkTunBaseManager : NetworkBase
{
    static NetworkTunBaseManager() => Statics.OnReset(() => Instance = null);

    public static NetworkTunBaseManager? Instance { get; private set; }

    public void SetUp() => Instance = this;
}
