/*
 * Presents one gun from the static gunId and selectInfo, which Init must set before the window is
 * enabled, as OnEnable draws from them at once. UpdateUI rebuilds the whole window, and a change
 * of tab simply stores the mode and calls it again. ActionBuy charges the price, grants the gun,
 * saves and then leaves by the back event.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Shows a gun as it would be in either mode, and sells it for good. It joins the next run, not this one.
/// </summary>
public sealed class ModalGunMedalBuy : MenuImmediatly<ModalGunMedalBuy>, IMenuManagerEventHandler
{
    /// <summary>0 shows the campaign's stats, 1 the endless mode's.</summary>
    public static int selectInfo;

    public static string gunId = Gun.StarterId;

    public required SceneObject _aGunShowcase;
    public required Label _tName, _tDesc, _tGunType, _tBulletType, _tCost;
    public required Image _iGunType, _iBulletType;
    public required StatLine[] _gunInfo;
    public GunStatBar[] _bars = [];
    public required SceneObject _oSpread, _oPierceHeavy, _oPierceShield;
    public SceneObject? _oPierceTitan;
    public required TabGroupValue _state;

    /// <summary>0 for sale, 1 owned.</summary>
    public required TabSelectValue _buyState;

    /// <summary>
    /// The two fields are static and outlive the window, so a reset puts them back to the
    /// campaign's stats and the starting gun.
    /// </summary>
    static ModalGunMedalBuy() => Statics.OnReset(() => (selectInfo, gunId) = (0, Gun.StarterId));

    static Gun _gun => Data.gun.GetGun(gunId);

    static bool IsEndless => selectInfo != 0;

    static float DamageBonus => PrefBrasswick.Instance._persistGunDamageBonus;

    /// <summary>
    /// Opens on the mode played last: tab 1 after an endless game, otherwise tab 0.
    /// </summary>
    public static void Init(string id) =>
        (gunId, selectInfo) = (id, UserData.Instance._recentGameMode == GameMode.Infinity ? 1 : 0);

    public void UpdateUI()
    {
        _buyState.Select(Data.gun.IsPersistPossessed(gunId) ? 1 : 0);
        _state.Select(selectInfo);
        _tCost.Text = Till.Tag(_gun._buyCost);
        (_tName.Text, _tDesc.Text) = (_gun.Name, _gun.Desc);
        (_iGunType.Sprite, _tGunType.Text) = (_gun.IconType, _gun.NameType);
        (_iBulletType.Sprite, _tBulletType.Text) = (_gun.IconBullet, _gun.NameBullet);
        GunShowcase.Place(_aGunShowcase, gunId);
        ShowStats();
        ShowPiercing();
    }

    /// <summary>
    /// The flag picks the mode to ask about: true for endless, false for the campaign.
    /// </summary>
    public bool HasUpgradeProp(GunPropType type, bool infoMode) => _gun.HasGunProp(type, ModeOf(infoMode));

    public void OnButtonTab(int tab)
    {
        if (tab == selectInfo) return;
        selectInfo = tab;
        UpdateUI();
    }

    public void ActionBuy()
    {
        // Comes before the charge, so that a second press on an owned gun costs nothing.
        if (Data.gun.IsPersistPossessed(gunId))
        {
            Log.Info("alreay possesed");
            return;
        }
        // The last step that can refuse. Past it the price is paid, so the gun is granted next,
        // and the save follows both so that it holds the payment together with the gun.
        if (!Till.TryCharge(_gun._buyCost))
        {
            ToasterMessage.Instance.PopMessage(Localization.Get("noMedal"), null, "warn");
            return;
        }
        Data.gun.PersistBuy(gunId);
        Till.ReceiptFor(_gun.Name);
        GameCoreState.SaveUserData();
        Till.Ring();
        OnBackEvent();
    }

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    protected override void OnEnable() => UpdateUI();

    static GameMode ModeOf(bool isEndless) => isEndless ? GameMode.Infinity : GameMode.Roguelike;

    static string Describe(GunPropType type)
    {
        // The permanent bonus raises damage alone; other stats keep a factor of 1. The bonus is
        // also written after the damage, where 2 reads (x2) and 2.5 reads (x2.5).
        float factor = type == GunPropType.Damage ? DamageBonus : 1;
        string line = IsEndless
            ? Data.infinityGun.GetOriginalDesc(gunId, type, factor)
            : Data.gun.GetOriginalDesc(gunId, type, factor);
        return type == GunPropType.Damage
            ? $"{line} <size=150%><color=green>(x{DamageBonus:0.#})</color></size>"
            : line;
    }

    void ShowStats()
    {
        foreach (StatLine line in _gunInfo)
        {
            line._tValue.Text = Describe(line._type);
            // Upgrade marks belong to the campaign's look: on the endless tab they are all hidden,
            // whatever the gun's properties. A line may also have no mark.
            line._oUpgrade?.SetActive(!IsEndless && HasUpgradeProp(line._type, infoMode: false));
        }
        foreach (GunStatBar bar in _bars) bar.ShowPermanent(_gun, ModeOf(IsEndless), DamageBonus);
        // Shown in the campaign's look for a gun whose final spread is above zero.
        _oSpread.SetActive(!IsEndless && Data.gun.GetFinalValue(gunId, GunPropType.SpreadRange) > 0);
    }

    /// <summary>
    /// The two modes show different marks: heavy armour and shields in the campaign, titans in the
    /// endless mode. Switching tabs therefore hides one set even when the bullet type pierces all
    /// three.
    /// </summary>
    void ShowPiercing()
    {
        _oPierceHeavy.SetActive(!IsEndless && Data.Pierces(_gun._bulletType, EnemyType.HeavyArmor));
        _oPierceShield.SetActive(!IsEndless && Data.Pierces(_gun._bulletType, EnemyType.Shield));
        _oPierceTitan?.SetActive(IsEndless && Data.Pierces(_gun._bulletType, EnemyType.Titan));
    }

    /// <summary>One stat, with the mark that says that a run can upgrade it.</summary>
    public sealed class StatLine
    {
        public GunPropType _type;
        public required Label _tValue;
        public SceneObject? _oUpgrade;
    }
}
