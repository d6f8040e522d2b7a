namespace ZirkPackage.Brasswick;

/// <summary>Counts events in memory. Nothing is sent anywhere, and no push message ever comes.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    readonly Dictionary<string, int> _counts = [];

    public event Action<string?>? TokenReceived { add { } remove { } }

    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public IReadOnlyDictionary<string, int> Counts => _counts;

    public void Send(string eventName) => _counts[eventName] = _counts.GetValueOrDefault(eventName) + 1;

    public void CheckDependencies(Action<string?> answer) => Mailbox.Instance.Post(answer, null);
}
