/*
 * Sells supply levels of one ammunition type, using the slider, the pricing and the payment of
 * SupplyWindow. Init has to run before the window is used, since the level held, the maximum, the
 * prices and the texts all depend on _type. Beside the sale it lists the run's built guns that
 * fire this ammunition, or shows the icons of fitting gun classes when there are none.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Raises the supply level of one kind of ammunition, and shows which guns fire it.</summary>
public sealed class ModalAmmoUpgrade : SupplyWindow<ModalAmmoUpgrade>
{
    static readonly Rows GunRows = new(Top: 10, Pitch: 210);

    public required Label _tTitle;
    public required Image _iBullet;

    /// <summary>0 lists the run's guns; 1, when it has none, shows the classes to look for.</summary>
    public required TabSelectValue _useGunState;

    public required ScrollView _gunScroll;
    public required UiRect _aGunList;
    public required AGunAmmoSlot _gunSlot;
    public required Image[] _gunIcon;

    BulletType _type;

    protected override int Held => GameData.Instance._ammoSupplyLevel.GetValue(_type);

    protected override int Most => _pref._maxLevel;

    PrefAmmoBox _pref => PrefBrasswick.Instance.GetPrefAmmoBox(_type);

    string SupplyName => string.Format(Localization.Get("upgradeBulletSupply"), _pref.Name);

    GunType[] UsualClasses => _type switch
    {
        BulletType.Shotgun => [GunType.Shotgun],
        BulletType.Sniper => [GunType.Sniper],
        BulletType.Rocket => [GunType.Rpg],
        _ => [GunType.Pistol, GunType.Rifle],
    };

    public void Init(BulletType type)
    {
        // Set before anything else, because _pref, Held and Most look their values up by it on
        // each read.
        _type = type;
        _iBullet.Sprite = _pref.IconType;
        _tTitle.Text =
            $"<sprite name=c>{SupplyName}  <color=#ffff00>{Localization.Get("upgradeBulletSupply2")}</color>";
        foreach (var (level, mark) in _entities.Index())
        {
            // Mark 0 stands for the step from level 0 to 1, matching UpdateUI, where mark i counts
            // as held once i < Held.
            mark._icon.Sprite = _pref.Icon;
            mark._tAmount.Text = $"+{_pref.RoundsAddedAfter(level)}";
        }
        StartChoosing();
        UpdateGunList();
    }

    public void UpdateGunList()
    {
        Gun[] guns = [.. GameData.Instance.AllGuns.Where(gun => gun.IsBuilt)
            .Select(gun => Data.gun.GetGun(gun._id)).Where(gun => gun._bulletType == _type)];
        _useGunState.Select(guns.Length == 0 ? 1 : 0);
        if (guns.Length == 0) ShowClasses(UsualClasses);
        else ListGuns(guns);
    }

    public void OnSliderChange() => UpdateUI();

    public void OnButtonUpgrade() => OnButtonSupply();

    /// <summary>
    /// Indexed by the level already held, so going from level 1 to 3 costs entries 1 and 2.
    /// </summary>
    protected override long PriceOfStep(int held) => _pref._upgradeCost[held]._cost;

    /// <summary>
    /// Runs only after the price is paid; target is the level to reach, not the number of steps
    /// bought.
    /// </summary>
    protected override void Deliver(int target)
    {
        GameData.Instance._ammoSupplyLevel.SetValue(_type, target);
        Till.Receipt(SupplyName);
        Till.Ring();
    }

    protected override string Amount()
    {
        int total = _pref.RoundsAt(Held + Extra);
        // The gain is measured from the level held: if that gives 30 rounds and the chosen one 50,
        // the label reads 50 with (+20). Without a gain it shows the total alone.
        int more = total - _pref.RoundsAt(Held);
        return more > 0 ? $"{total}\n<size=60%><color=yellow>(+{more})</color></size>" : $"+{total}";
    }

    void ShowClasses(GunType[] classes)
    {
        foreach (var (i, icon) in _gunIcon.Index())
        {
            // Icons past the end of the list are hidden, so a single class shows only the first.
            icon.Owner.SetActive(i < classes.Length);
            if (i < classes.Length) icon.Sprite = Data.gunType.Icon(classes[i]);
        }
    }

    void ListGuns(Gun[] guns)
    {
        _gunScroll.Stop();
        // Fill removes the old rows first, so the height set next depends on this list alone.
        GunRows.Fill(_aGunList.Owner, _gunSlot, guns, (slot, gun) => slot.Init(gun));
        (_aGunList.Height, _aGunList.AnchoredPosition) = (GunRows.HeightOf(guns.Length), Vector2.Zero);
    }
}

/// <summary>A gun in the ammunition window's list.</summary>
public sealed class AGunAmmoSlot : Component
{
    public required Image _icon;
    public Label? _tName;

    public void Init(Gun gun)
    {
        _icon.Sprite = gun.IconSimple;
        _tName?.Text = gun.Name;
    }
}
