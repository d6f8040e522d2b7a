/*
 * Lists the blueprints of one class and builds the chosen one. Request stores the class and asks
 * the state machine for the screen; OnEnable then passes it to Init, which fills the picker. Both
 * ways to pay end in GunBuild and a BUILD event: coins through the picker's Charge, a video
 * through the rewarded callback, which uses up one of the run's video builds.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Builds a gun from its blueprint, for coins or, a few times a run, for a video.</summary>
public sealed class MenuGunBuild : MenuImmediatly<MenuGunBuild>, IBlueprintScreen, IMenuManagerEventHandler
{
    const string VideoTip = "tipGunAds";

    static readonly Rows Entries = new(Top: 40, Pitch: 230);

    /// <summary>The class whose blueprints the next opening lists.</summary>
    public static GunType selectedType;

    public required BlueprintPicker _picker;
    public required SceneObject _bRewardAdsBuy, _bRewardAdsTip, _oRewardAdsTip;
    public required Label _tRewardAdsTip, _tRewardAdsBuy;

    GunType _type;

    static MenuGunBuild() => Statics.OnReset(() => selectedType = default);

    /// <summary>Explains which guns a video can build.</summary>
    public static string VideoRule => string.Format(Localization.Get(VideoTip), $"{Tuning._adsGunBuyMaxCost:n0}");

    static PrefBrasswick Tuning => PrefBrasswick.Instance;

    /// <summary>Asks the current machine for this screen.</summary>
    public static void Request(GunType type)
    {
        // Set before the event is sent, because OnEnable reads it when the screen opens.
        selectedType = type;
        FsmEntity.Send("GUN_BUILD");
    }

    public void Init(GunType type)
    {
        // The list must be filled first: UpdateUI places the marker by the entries and reads the
        // price of entry 0.
        _picker.List(_type = type, Entries);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Comes before the video test, which needs the price of the newly chosen gun; the offer
        // can therefore change with each choice.
        _picker.ShowChoice();
        int remaining = Tuning._adsGunBuyMax - GameData.Instance._adsGunBuyCount;
        // The price must be strictly below the limit, so a gun that costs exactly the limit gets
        // no video, nor does any Rpg. With a maximum of 3 and 1 used, 2 remain.
        bool offersVideo = remaining > 0 && _type != GunType.Rpg && _picker.Price._cost < Tuning._adsGunBuyMaxCost;
        _bRewardAdsBuy.SetActive(offersVideo);
        _bRewardAdsTip.SetActive(offersVideo);
        if (!offersVideo) return;

        string timesLeft = string.Format(Localization.Get("timeLeft"), remaining);
        _tRewardAdsBuy.Text = $"{Localization.Get("crafting")} <size=75%><color=yellow>{timesLeft}</color></size>";
        // A full class hides the button that the tip would press.
        if (Data.gun.GetList(_type).HasRoom) MenuTip.OpenTip(VideoTip, 0);
    }

    public void SelectBlueprint(BBlueprint entry)
    {
        _picker.Choose(entry);
        UpdateUI();
    }

    public void OnButtonBuild()
    {
        // False when there is no blueprint, when it has been built already or when the till
        // refuses; nothing is built then.
        if (!_picker.Charge()) return;
        GunBuild(isEasyProperty: false);
        FsmEntity.Send("BUILD");
    }

    public void OnButtonRewardAds() => VideoOffer.Ask("rewardAdsGunBuy", ActionRewardAd);

    public void ActionRewardAd() => RewardAds.ViewRewardAd(ActionGunBuild);

    public void ActionGunBuild(bool success)
    {
        if (!VideoOffer.Earned(success)) return;
        // Counted only for an earned video, so a failed one leaves the remaining number as it was.
        GameData.Instance._adsGunBuyCount++;
        GunBuild(isEasyProperty: true);
        FsmEntity.Send("BUILD");
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdGunBuild);
    }

    public void GunBuild(bool isEasyProperty)
    {
        // MenuNewGunBuild reads this id when it is enabled, so it must be set before the callers
        // send BUILD.
        GameState.Instance._recentBuildGun = _picker._selectGunData?._id;
        _picker.Build(isEasyProperty);
        Till.MarkSave();
    }

    public void OnPointDownAdsTip() => _oRewardAdsTip.SetActive(true);

    public void OnPointUpAdsTip() => _oRewardAdsTip.SetActive(false);

    public void OnButtonCancel() => OnBackEvent();

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    protected override void OnEnable()
    {
        Init(selectedType);
        _oRewardAdsTip.SetActive(false);
        _tRewardAdsTip.Text = VideoRule;
    }
}
