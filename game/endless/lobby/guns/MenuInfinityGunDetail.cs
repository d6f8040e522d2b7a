/*
 * Shows the gun whose id is in the static gunId, which has to be set before the screen opens.
 * Enabling draws the gun, builds the list and scrolls to the selected row; a tap in the list
 * changes the id and repeats the first two steps without scrolling. The gun, its data and its
 * carrier are looked up from the id at each use, so changing the id switches them all. The buttons
 * lead on to the attendance reward, the gun's upgrades or the carrier's cards.
 */
using static ZirkPackage.Brasswick.InfinityUpgPlayerSlotType;

namespace ZirkPackage.Brasswick;

/// <summary>One gun with its stats and the cards that change them, beside a list of all the others.</summary>
public sealed partial class MenuInfinityGunDetail : LobbyScreen<MenuInfinityGunDetail>
{
    /// <summary>Values of <see cref="fromState"/>.</summary>
    public const int FromGuns = 0, FromCards = 1;

    /// <summary>
    /// These are passed to _stateTab as indices, so their order must match its tabs.
    /// </summary>
    const int Spare = 0, Carried = 1, InPackage = 2, OnCalendar = 3;
    const int CellsPerTier = 3;

    public static string gunId = Gun.StarterId;
    public static int fromState;

    public required SceneObject _aShowcase;
    public required Label _tName, _tDesc, _tType, _tDps;
    public required Image _iType;
    public required Info _info;
    public required BInfinityUpgradeForGun[] _upgradeSlot;
    /// <summary>The carrier's cards: three plain, three elite, one for auto-aim.</summary>
    public required BInfinityUpgradeForGunner[] _upgradeGunnerSlot;
    public required Image _iActor, _iActorSlot;
    public required Label _tActorName;
    /// <summary>For a gun that is spare, carried, in a package or on the calendar.</summary>
    public required TabSelectValue _stateTab;
    public required UIElementList _gunList;
    public required BInfinityGunList _gunPrefab;

    /// <summary>
    /// The ids behind the rows of _gunList, in the same order; the row index, the selection mark
    /// and the scroll offset all rely on it.
    /// </summary>
    List<string> _list = [];

    static MenuInfinityGunDetail() => Statics.OnReset(() => Init(Gun.StarterId, FromGuns));

    public static Gun gun => Gun.dict[gunId];

    public static InfinityGunData gunData => Data.infinityGun.GetData(gunId);

    public static int actorIndex => Gunners.CarrierOf(gunId);

    /// <summary>
    /// The first match wins: a gun with a carrier counts as carried whatever IsValidate says, and
    /// the calendar is what remains when nothing else fits.
    /// </summary>
    static int Look =>
        actorIndex != Gunners.Nobody ? Carried
        : gunData.IsValidate ? Spare
        : Data.infinityGun.IsInPackage(gunId) ? InPackage
        : OnCalendar;

    /// <summary>
    /// Leaves fromState alone, so picking another gun from the list keeps the record of where the
    /// player came from.
    /// </summary>
    public static void Init(string id) => gunId = id;

    public static void Init(string id, int from) => (gunId, fromState) = (id, from);

    public static void Show(string id, int from)
    {
        // The id goes in before the event, because OnEnable reads it when the screen opens.
        Init(id, from);
        FsmEntity.Send("GUN_DETAIL");
    }

    public void UpdateUI()
    {
        _aShowcase.FillObject(gun.ModelShowcase);
        (_tName.Text, _tDesc.Text, _tType.Text, _iType.Sprite) = (gun.Name, gun.Desc, gun.NameType, gun.IconType);
        string dps = Armoury.DpsText(gunId, Armoury.PackageBonus(gunId));
        _tDps.Text = $"<color=yellow><size=80%>dps</size></color> {dps}";
        _info.Show();
        ShowSlots(_upgradeSlot, Data.infinityGun.GunSlots(gunId));
        _stateTab.Select(Look);
        // ShowCarrier uses actorIndex as an array index, so it may run only when somebody carries
        // the gun.
        if (Look == Carried) ShowCarrier();
    }

    /// <summary>
    /// The sort is stable, so guns with equal keys keep their catalogue order.
    /// </summary>
    public void MakeList() =>
        _list = [.. Gun.list.OrderBy(SortKey).Select(each => each.id).Where(id => !Armoury.IsReserved(id))];

    public void UpdateGunList()
    {
        MakeList();
        _gunList.UpdateList(_gunPrefab, _list.Count, (index, row) => row.Init(_list[index]));
        _gunList.UpdateSelectMark<BInfinityGunList>(_list.IndexOf(gunId), null);
    }

    /// <summary>
    /// The offset is row height plus spacing, times the index: with a height of 100 and a spacing
    /// of 10, row 3 lies at 330.
    /// </summary>
    public void GunListFocusToSelectedGun() =>
        _gunList.CentreOn((_gunPrefab.Owner.Require<UiRect>().Height + _gunList.spacing.Y) * _list.IndexOf(gunId));

    public void OnGunListScrollUpate() => _gunList.HideOffScreenUI();

    public void OnSelectGun(BInfinityGunList row)
    {
        Init(row._gunId);
        UpdateUI();
        UpdateGunList();
    }

    public void OnButtonAttReward()
    {
        MenuAttendanceReward._FocusToGun = gunId;
        FsmEntity.Send("ATT_REWARD");
    }

    public void OnButtonToGunUpgrade()
    {
        // The list learns which gun to focus before its tab opens.
        UIInfinityGunUpgradeList.FocusOnOpen(gunId);
        UIInfinityUpgrade.OpenTab(UIInfinityUpgrade.GunTab);
    }

    /// <summary>
    /// Gunner tabs are shifted by one, so gunner 0 has tab 1.
    /// </summary>
    public void OnButtonToActorUpgrade() => UIInfinityUpgrade.OpenTab(actorIndex + 1);

    protected override void OnEnable()
    {
        UpdateUI();
        UpdateGunList();
        GunListFocusToSelectedGun();
    }

    /// <summary>
    /// Follows the sort type chosen on the shop page, but not its direction: this list is always
    /// ascending. ByType falls to the last arm.
    /// </summary>
    static double SortKey(Gun each) => UIInfinityGunShopList._sortType switch
    {
        UIInfinityGunShopList.ByPrice => each._infinityBuyCost._cost,
        UIInfinityGunShopList.ByDps => each.GetInfinityDPS(),
        _ => (int)each._type,
    };

    /// <summary>Slots not yet bought show as locked; without a list the cells are hidden.</summary>
    static void ShowSlots(IEnumerable<CardSlot> cells, List<InfinityUpgrade>? slots)
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.Owner.SetActive(slots is not null);
            // With two slots, cells 0 and 1 are open and cell 2 onwards is locked. Comparing with
            // a missing count gives false, so a missing list locks nothing.
            cell.SetStateLockedState(index >= slots?.Count);
            cell.Init(slots?.ElementAtOrDefault(index) ?? default);
        }
    }

    void ShowCarrier()
    {
        _iActor.Sprite = Lobby.Tuning.GetGunnerSprite(actorIndex);
        _iActorSlot.Colour = Lobby.Tuning._gunOwnerColor[actorIndex];
        _tActorName.Text = Lobby.Tuning.GetGunnerName(actorIndex);
        // Seven cells are cut into groups of 3, 3 and 1, which pair in order with the three tiers;
        // the order of _upgradeGunnerSlot therefore decides which cards a cell shows.
        foreach (var (cells, tier) in _upgradeGunnerSlot.Chunk(CellsPerTier).Zip([GunManagemenst, Elite, AutoAim]))
            ShowSlots(cells, Gunners.SlotsOf(actorIndex, tier));
    }
}
