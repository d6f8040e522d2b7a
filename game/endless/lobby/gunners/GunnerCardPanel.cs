using static ZirkPackage.Brasswick.InfinityUpgPlayerSlotType;

namespace ZirkPackage.Brasswick;

/// <summary>A gunner's three rows of card slots, each with the button that buys its next slot.</summary>
public abstract class GunnerCardPanel : Component
{
    /// <summary>0 for a bot not yet bought, 1 for an active gunner.</summary>
    public required TabSelectValue _stateTab;
    public required Label _tName;
    public required CardCell[] _upCard, _eliteCard, _autoAimCard;
    public required BInfinityUpgradeUnlock _unlock, _eliteUnlock, _autoAimUnlock;
    /// <summary>The row that only bots have.</summary>
    public required SceneObject _oAutoAim;

    public int _actorIndex { get; private set; }

    public void Init(int actorIndex)
    {
        _actorIndex = actorIndex;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        bool isActive = Gunners.IsActive(_actorIndex);
        _stateTab.Select(isActive ? 1 : 0);
        if (!isActive) return;

        var tuning = Lobby.Tuning;
        _oAutoAim.SetActive(_actorIndex != Gunners.Player);
        ShowRow(GunManagemenst, _upCard, _unlock, tuning._actorUpgradeSlotUnlockCost);
        ShowRow(Elite, _eliteCard, _eliteUnlock, tuning._actorEliteUpgradeSlotUnlockCost);
        ShowRow(AutoAim, _autoAimCard, _autoAimUnlock, tuning._actorAutoAimUpgradeSlotUnlockCost);
    }

    public void UnlockNewSlot() => UpdateUI();

    /// <summary>Puts a copy into the first empty plain slot, without taking one from the inventory.</summary>
    public bool InsertUpgrade(InfinityUpgrade upgrade)
    {
        if (!upgrade.IsForGunner) return false;
        if (Gunners.IsActive(_actorIndex))
            return Cards.FillFirstEmpty(Gunners.SlotsOf(_actorIndex, GunManagemenst), upgrade);
        _stateTab.Select(0);
        return false;
    }

    void ShowRow(InfinityUpgPlayerSlotType tier, CardCell[] cells, BInfinityUpgradeUnlock unlock, Cost[] prices)
    {
        if (Gunners.SlotsOf(_actorIndex, tier) is { } slots) unlock.ShowRow(cells, slots, prices);
    }
}

/// <summary>The compact panel beside the tap lists.</summary>
public sealed class UIInfinityActorDetail : GunnerCardPanel
{
    static readonly string[] Names = ["PLAYER", "BOT A", "BOT B"];

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (Gunners.IsActive(_actorIndex)) _tName.Text = Names[_actorIndex];
    }
}
