namespace ZirkPackage.Brasswick;

/// <summary>A network of videos and banners. It raises every event through the <see cref="Mailbox"/>.</summary>
public interface IAdService
{
    void Initialise(Action done);

    IAd Create(AdKind kind, string unitId, AdEvents events);
}

public enum AdKind { Rewarded, Interstitial, Banner }

/// <summary>A full-screen one shows once; a banner comes and goes.</summary>
public interface IAd
{
    bool IsLoaded { get; }

    void Load();

    void Show();

    void Hide();
}

/// <summary>A showing ends in exactly one of <see cref="Closed"/> and <see cref="FailedToShow"/>.</summary>
public sealed record AdEvents
{
    public Action? Loaded { get; init; }
    public Action<string>? FailedToLoad { get; init; }
    public Action? Opening { get; init; }
    public Action<string>? FailedToShow { get; init; }
    public Action<double, string>? Earned { get; init; }
    public Action? Closed { get; init; }
}
