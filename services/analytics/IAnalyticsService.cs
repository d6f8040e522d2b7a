namespace ZirkPackage.Brasswick;

/// <summary>Counts named events, and passes on push messages.</summary>
public interface IAnalyticsService
{
    event Action<string?>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    void Send(string eventName);

    /// <summary>Answers null when all is in order, else what is wrong.</summary>
    void CheckDependencies(Action<string?> answer);
}

public sealed record PushMessage(string Sender, string? Notification);
