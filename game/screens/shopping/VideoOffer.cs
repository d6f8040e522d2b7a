namespace ZirkPackage.Brasswick;

/// <summary>
/// The two ends of paying with a video: the question before it, and the word on one that earned nothing.
/// </summary>
public static class VideoOffer
{
    public static void Ask(string messageKey, Action onYes) =>
        Dialogue.Ask("rewardAds", messageKey, onYes, menu: Dialogue.Reward);

    /// <summary>Passes a video's result on, after telling the player if it failed.</summary>
    public static bool Earned(bool success)
    {
        if (!success) ToasterMessage.Instance.PopMessage(Localization.Get(RewardAds.FailedText), null, "warn");
        return success;
    }
}
