namespace Engine;

/// <summary>What the host, a window or a tool, hands to the game, and what the game asks of it in return.</summary>
public static class Platform
{
    static Platform() => Statics.OnReset(() =>
    {
        (Calendar, SystemLanguage) = (TimeProvider.System, "en");
        (IsQuitRequested, WantsVerticalSync, HasFocus) = (false, true, true);
        Opener = null;
        (FocusChanged, FullScreenSize) = (null, null);
    });

    public static event Action<bool>? FocusChanged;

    /// <summary>Where saves, settings and the log are kept.</summary>
    public static string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brasswick");

    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => DateTime.SpecifyKind(Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>A two-letter code such as "en".</summary>
    public static string SystemLanguage { get; set; } = "en";

    public static string Version => typeof(Platform).Assembly.GetName().Version?.ToString(3) ?? "";

    public static bool WantsVerticalSync { get; set; } = true;

    /// <summary>When set, the game wants the whole screen, drawn at this many pixels.</summary>
    public static Vector2? FullScreenSize { get; set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool HasFocus
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            FocusChanged?.Invoke(value);
        }
    } = true;

    /// <summary>Shows an address in the player's browser or file manager. Only a host with a window has one.</summary>
    public static Action<string>? Opener { get; set; }

    public static void Open(string address)
    {
        Log.Info($"Opening {address}");
        Opener?.Invoke(address);
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;
}
