namespace ZirkPackage.Brasswick;

/// <summary>The card slots of one gun, with the button that buys its next slot.</summary>
public abstract class GunCardPanel : Component
{
    public required Image _icon;
    public required CardCell[] _upCard;
    public required BInfinityUpgradeUnlock _unlock;

    public string _gunId { get; private set; } = "";

    /// <summary>The saved list itself.</summary>
    protected List<InfinityUpgrade> Slots => Data.infinityGun.GunSlots(_gunId) ?? [];

    public void Init(string? gunId)
    {
        _gunId = gunId ?? "";
        UpdateUI();
    }

    public virtual void UpdateUI() => _unlock.ShowRow(_upCard, Slots, Lobby.Tuning._gunUpgradeSlotUnlockCost);

    public void UnlockNewSlot() => UpdateUI();
}

/// <summary>The panel of the gun chosen in a tap list.</summary>
public sealed class UIInfinityGunDetail : GunCardPanel
{
    /// <summary>0 while no gun is chosen, else 1.</summary>
    public required TabSelectValue _stateTab;
    public required Label _tName;

    public override void UpdateUI()
    {
        _stateTab.Select(_gunId == "" ? 0 : 1);
        if (_gunId == "") return;
        (_icon.Sprite, _tName.Text) = (Data.gun.IconSimple(_gunId), Data.gun.Name(_gunId));
        base.UpdateUI();
    }

    /// <summary>Puts a copy into the first empty slot, without taking one from the inventory.</summary>
    public bool InsertUpgrade(InfinityUpgrade card) => card.IsForGun && Cards.FillFirstEmpty(Slots, card);
}
