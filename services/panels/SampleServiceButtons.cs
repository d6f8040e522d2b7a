namespace ZirkPackage.Brasswick;

/// <summary>Uses the services as the game's screens do: a medal for a video, an achievement, the cloud copy.</summary>
public sealed class SampleServiceButtons : Component
{
    public required Label tally;

    public void OnButtonEarn() => RewardAds.ViewRewardAd(earned =>
    {
        if (earned) Wallet.Instance.AddCredit(CostType.CashPoint, 1);
        else ToasterMessage.Instance.PopMessage(Localization.Get(RewardAds.FailedText), null, "warn");
        ShowMedals();
    });

    public void OnButtonUnlock() => PlayService.UnlockAchievement(ServiceIds.Stage50);

    public void OnButtonCloudSave() => PlayService.CloudSave();

    public void OnButtonCloudLoad() => PlayService.CloudLoad();

    protected override void OnEnable() => ShowMedals();

    void ShowMedals() => tally.Text = $"{Wallet.Instance.GetCredit(CostType.CashPoint)} medals";
}
