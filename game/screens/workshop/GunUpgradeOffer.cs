/*
 * Holds one gun upgrade and the level it had at Init, for a window to show and sell. The window
 * calls Init, then Show; a sale is Charge followed by Grant, while a video goes straight to Grant
 * and then SpendVideo.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The next level of one gun upgrade, as a window shows and sells it.</summary>
public sealed class GunUpgradeOffer
{
    public required Image _icon;
    public required Label _tDesc, _tCost;
    public Label? _tCurrentProp, _tNextProp;
    public required SceneObject _bRewardAds;

    PrefGunProp _pref = new();
    int _level;

    /// <summary>A video pays for at most one upgrade between two stages.</summary>
    public static bool TakesVideo => GameData.Instance._battleCountBeforeRewardAds > 0;

    public int _propIndex => Data.gun.GetPropIndex(_pref._gunId, _pref._type);

    internal static void SpendVideo()
    {
        GameData.Instance._battleCountBeforeRewardAds = 0;
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdUpgrade);
    }

    /// <summary>
    /// The level is read once, so the text, the price and the granted level agree: at level 2 the
    /// cost is UpgradeCost(2) and Grant sets 3. Another sale needs a new Init.
    /// </summary>
    internal void Init(PrefGunProp prop) => (_pref, _level) = (prop, Data.gun.GetPropLevel(prop._gunId, prop._type));

    internal void Show()
    {
        _icon.Sprite = _pref.Icon;
        _tDesc.Text = _pref.DescUpgrade;
        _tCurrentProp?.Text = _pref.PropDesc(_level);
        _tNextProp?.Text = _pref.PropDesc(_level + 1);
        _tCost.Text = Till.Tag(_pref.UpgradeCost(_level));
        _bRewardAds.SetActive(TakesVideo);
    }

    internal bool Charge() => Till.Charge(_pref.UpgradeCost(_level));

    /// <summary>
    /// Takes no payment itself.
    /// </summary>
    internal void Grant()
    {
        Data.gun.SetPropLevel(_pref._gunId, _pref._type, _level + 1);
        Till.Receipt(_pref.PropDesc(_level + 1));
        Till.MarkSave();
    }
}
