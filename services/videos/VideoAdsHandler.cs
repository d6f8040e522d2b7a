namespace ZirkPackage.Brasswick;

/// <summary>The place of a second video network. None is connected, so it pays without showing anything.</summary>
public static class VideoAdsHandler
{
    public static void Initialize() { }

    public static bool IsReady() => true;

    public static void ShowAd(Action<bool> callback) => callback(true);
}

public sealed class VideoAdsState : Pref<VideoAdsState>
{
    public string androidGameId = "", iosGameId = "";

    public string GetGameID() => androidGameId;
}
