namespace ZirkPackage.Brasswick;

/// <summary>A gunner's gun slots, shown once the gunner is active.</summary>
public abstract class GunnerGunRow : LobbyWidget
{
    public int _playerIndex;
    /// <summary>0 for an active gunner, 1 for a bot not yet bought.</summary>
    public required TabSelectValue _state;
    public required BInfinityGunnerEquipSlot[] _slots;

    protected bool _isActivate => Gunners.IsActive(_playerIndex);

    public override void UpdateUI()
    {
        _state.Select(_isActivate ? 0 : 1);
        if (_isActivate) GunnerSlot.ShowAll(_slots, _playerIndex);
    }

    protected abstract ref ZirkAction Changes { get; }

    protected override void OnEnable()
    {
        UpdateUI();
        Changes.Listener += UpdateUI;
    }

    protected override void OnDisable() => Changes.Listener -= UpdateUI;
}

/// <summary>A gunner's row on the gun page, where a bot is also bought.</summary>
public sealed class UIInfinityGunnerEquip : GunnerGunRow
{
    /// <summary>A gunner's guns have changed, or a bot was bought.</summary>
    public static ZirkAction onChange;

    public required Label _tActivateCost;
    public UIHoldAnimationConfirm? _hUnlock;

    protected override ref ZirkAction Changes => ref onChange;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (!_isActivate) _tActivateCost.Text = Gunners.BotPrice.ToString(false);
    }

    public void OnButtonActivate() => Gunners.OfferBot(ActionActivate);

    public void ActionActivate() => Gunners.BuyBot(_playerIndex);

    protected override void OnCreate() => _hUnlock?._onClick.Add(ActionActivate);
}

/// <summary>A gunner's first gun, on the stage panel.</summary>
public sealed class UIInfinityGunnerEquipSimple : GunnerGunRow
{
    public static ZirkAction onChange;

    protected override ref ZirkAction Changes => ref onChange;

    public void OnButtonActivate() => UIInfinityUpgrade.OpenTab(_playerIndex + 1);
}
