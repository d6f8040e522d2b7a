namespace ZirkPackage.Brasswick;

/// <summary>Holds the merge panel beside a grid of cards.</summary>
public sealed class MenuInfinityUpgMerge : MenuImmediatly<MenuInfinityUpgMerge>;

/// <summary>Merges one group, or sells one card, of the stack that was tapped.</summary>
public sealed class UIInfinityUpgMerge : LobbyWidget
{
    /// <summary>0 with a card, 1 without.</summary>
    public required TabSelectValue _stateTab;
    public required BInfinityUpgradeCard _upcard;
    public required UIInfinityUpgradeInventory _invUI;
    public required Label _tSellReward, _tMergeCost;
    public required SceneObject _oMerge;

    /// <summary>Its quantity is what the panel may still spend.</summary>
    InfinityUpgrade _upgrade;

    public void Init(InfinityUpgrade up)
    {
        _upgrade = up._quantity > 0 ? up : default;
        UpdateUI();
    }

    public override void UpdateUI()
    {
        _upcard.Init(_upgrade);
        _stateTab.Select(_upgrade.isActived ? 0 : 1);
        _oMerge.SetActive(_upgrade.Merges > 0);
        _tMergeCost.Text = _upgrade.MergeCost(1).ToString(false);
        _tSellReward.Text = _upgrade.SellReward(1).ToString(false);
    }

    public void OnButtonMerge()
    {
        if (Cards.Merge(ref _upgrade, all: false) is not null) ShowChange();
    }

    public void OnButtonSell()
    {
        if (_upgrade._quantity <= 0) return;
        Cards.Sell(ref _upgrade, 1);
        ShowChange();
    }

    // The stack may have been spent on another screen since.
    protected override void OnEnable() => Init(default);

    void ShowChange()
    {
        Init(_upgrade);
        _invUI.UpdateUI();
    }
}
