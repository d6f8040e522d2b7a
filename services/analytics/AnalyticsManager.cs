/*
 * Logs each event, then hands it to whichever service PlatformServices.Analytics holds at that
 * moment. CheckAndFixDependencies asks that service whether it can start, and attaches the two
 * push handlers when the answer comes back good.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Sends the game's <see cref="AnalyticsEvents"/>.</summary>
public sealed class AnalyticsManager : ModelOnScene<AnalyticsManager>
{
    public void LogEvent(string msg)
    {
        Log.Info(msg);
        PlatformServices.Analytics.Send(msg);
    }

    public void EventLogin() => LogEvent(AnalyticsEvents.Login);

    public void CheckAndFixDependencies() => PlatformServices.Analytics.CheckDependencies(problem =>
    {
        // Null means all is in order; any text is the problem, and then no handler is attached.
        if (problem is not null)
        {
            Log.Error($"Analytics cannot start: {problem}");
            return;
        }
        Log.Info("Analytics is ready");
        PlatformServices.Analytics.TokenReceived += OnTokenReceived;
        PlatformServices.Analytics.MessageReceived += OnMessageReceived;
    });

    /// <summary>The token is a secret and stays out of the log.</summary>
    public void OnTokenReceived(string? token)
    {
        if (token is not null) Log.Info("A push token arrived");
    }

    public void OnMessageReceived(PushMessage message)
    {
        if (message.Notification is not null) Log.Info($"Push message from {message.Sender}");
    }
}
