/*
 * Plays both sides of a join. Join hands NetworkBase a callback and raises onJoinMatch; Answer,
 * listening while this is enabled, replies through OnJoinMatch, which runs that callback.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Answers requests to join a match at once, as a match maker on another machine would.</summary>
public sealed class SampleMatchMaker : Component
{
    const int MatchId = 7, CharacterId = 2;

    public required Label label;

    NetworkTunBaseManager? _manager;

    public void SetUp()
    {
        (_manager ??= new NetworkTunBaseManager()).SetUp();
        NetworkBase.SettingNetwork();
        label.Text = $"Set up: {NetworkBase.isNetworkInit}";
    }

    public void Join() => NetworkBase.JoinMatch((success, match, character) =>
        label.Text = success ? $"Match {match}, player {character}" : "Not connected");

    public void ToggleOffline()
    {
        // Offline mode counts as connected, so Join still succeeds in it; otherwise
        // PlatformServices.AreReachable decides.
        NetworkBase.OfflineMode = !NetworkBase.OfflineMode;
        label.Text = NetworkBase.OfflineMode ? "Offline" : "Online";
    }

    protected override void OnEnable() => NetworkBase.onJoinMatch.Listener += Answer;

    protected override void OnDisable() => NetworkBase.onJoinMatch.Listener -= Answer;

    void Answer()
    {
        // SetUp must have run first: without a manager the request gets no answer and the label
        // stays as it was.
        if (NetworkTunBaseManager.Instance is not null) NetworkBase.OnJoinMatch(true, MatchId, CharacterId);
    }
}
