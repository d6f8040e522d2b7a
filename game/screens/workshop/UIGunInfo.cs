/*
 * Fills a gun panel from a gun's id. Init looks the gun up and keeps it in _gun; UpdateUI then
 * writes the model, the identity, the stats and, if asked for, the upgrades. While enabled, the
 * panel also listens for gun data changes and redraws itself when its own gun is named. The single
 * displays are optional, so a screen wires up just the ones it has.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// The panel about one gun that every gun screen embeds. It fills whichever of its displays it is given.
/// </summary>
public sealed class UIGunInfo : Component
{
    public Label? _tName, _tDesc, _tGunType, _tBulletType;
    public Image? _icon, _iconSimple, _iGunType, _iBulletType;
    public SceneObject? _pierceHeavy, _pierceShield;

    /// <summary>The stats are written without their names.</summary>
    public bool _valueOnly;

    public Label? _tDamage, _tRange, _tFireInterval, _tReloadInterval, _tMagazineSize, _tRecoilSize, _tSpread;
    public SceneObject? _aSpread;
    public GunStatBar[] _bars = [];

    public bool _useUpgradeProp;
    public UIGunUpgrade[] _upProps = [];
    public UIGunPropUpgradeStep[] _upPropsStep = [];

    public SceneObject? _aGunShowcase;
    public bool _isBluePrintMode;

    /// <summary>The model waits for <see cref="UpdateShowcaseModel"/>.</summary>
    public bool _dontShowcaseAtEnable;

    Gun? _gun;

    public GunShowcase? _gunInstance { get; private set; }

    public void Init(string id)
    {
        _gun = Data.gun.GetGun(id);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Without a gun nothing is written or cleared, so the displays keep what they last showed.
        if (_gun is null) return;
        if (!_dontShowcaseAtEnable) UpdateShowcaseModel();
        ShowIdentity(_gun);
        ShowStats(_gun);
        if (!_useUpgradeProp) return;
        UIGunUpgrade.ShowAll(_upProps, _gun);
        foreach (var step in _upPropsStep) step.Show(_gun.id);
    }

    public void UpdateShowcaseModel()
    {
        if (_aGunShowcase is null || _gun is null) return;
        _gunInstance = GunShowcase.Place(_aGunShowcase, _gun.id);
        if (_isBluePrintMode) _gunInstance?.AssingBlueprintMat();
    }

    public void OnGunDataChange(string id)
    {
        if (id == _gun?.id) UpdateUI();
    }

    /// <summary>
    /// Enabling only subscribes and does not redraw: a change made while the panel was disabled
    /// shows at the next UpdateUI.
    /// </summary>
    protected override void OnEnable() => GameData.Instance._onGunDataChange.Listener += OnGunDataChange;

    protected override void OnDisable() => GameData.Instance._onGunDataChange.Listener -= OnGunDataChange;

    void ShowIdentity(Gun gun)
    {
        // Where the display on the left is null, the assignment is skipped and its right-hand side
        // is not evaluated.
        _tName?.Text = gun.Name;
        _tDesc?.Text = gun.Desc;
        _icon?.Sprite = gun.Icon;
        _iconSimple?.Sprite = gun.IconSimple;
        _iGunType?.Sprite = gun.IconType;
        _tGunType?.Text = gun.NameType;
        _iBulletType?.Sprite = gun.IconBullet;
        _tBulletType?.Text = gun.NameBullet;
        GunCard.MarkPiercing(gun._bulletType, _pierceHeavy, _pierceShield);
    }

    void ShowStats(Gun gun)
    {
        // A gun whose final spread is 0 hides this object, though the text below is still written.
        _aSpread?.SetActive(Data.gun.GetFinalValue(gun.id, GunPropType.SpreadRange) > 0);
        _tSpread?.Text = Stat(GunPropType.SpreadRange);
        _tDamage?.Text = Stat(GunPropType.Damage);
        _tRange?.Text = Stat(GunPropType.Range);
        _tFireInterval?.Text = Stat(GunPropType.FireInterval);
        _tReloadInterval?.Text = Stat(GunPropType.ReloadInterval);
        _tMagazineSize?.Text = Stat(GunPropType.Magazine);
        _tRecoilSize?.Text = Stat(GunPropType.RecoilSize);
        foreach (GunStatBar bar in _bars) bar.ShowHeld(gun);

        string Stat(GunPropType type) => Data.gun.GetFinalDesc(gun.id, type, _valueOnly);
    }

    /// <summary>The level of one stat's upgrade, shown if the gun has that upgrade.</summary>
    public sealed class UIGunPropUpgradeStep
    {
        public GunPropType _type;
        public required SceneObject _anchor;
        public required Label _tLevel;

        internal void Show(string gunId)
        {
            // Without the upgrade the anchor is hidden; the level text is written either way.
            _anchor.SetActive(Data.gun.HasGunProp(gunId, _type));
            _tLevel.Text = $"{Data.gun.GetPropLevel(gunId, _type)}";
        }
    }
}
