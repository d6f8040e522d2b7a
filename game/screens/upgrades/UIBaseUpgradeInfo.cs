namespace ZirkPackage.Brasswick;

/// <summary>The panel on the chosen permanent upgrade.</summary>
public sealed class UIBaseUpgradeInfo : BaseUpgradeWatcher
{
    const int Upgradable = 0, Locked = 1, AtTop = 2;

    public required Image _icon, _iShowcase, _iconPrebuild;
    public required Label _tTitle, _tLevel, _tDesc, _tCurrentProp, _tNextProp, _tUpgradeCost, _tPrebuild;
    public Image? _iLevel;

    /// <summary>Only its first look may hold the buttons: buying tests neither the lock nor the top level.</summary>
    public required TabSelectValue _stateTab;

    BaseUpgradeOffer Offer => new(_type);

    public void Init(BasePropType type)
    {
        _type = type;
        UpdateUI();
    }

    public override void UpdateUI()
    {
        PrefBaseProp row = Offer.Row;
        (_icon.Sprite, _iShowcase.Sprite) = (row.Icon, row.IconShowcase);
        (_tTitle.Text, _tDesc.Text, _tLevel.Text) = (row.Name, row.Desc, $"{Level}");
        _iLevel?.FillAmount = (float)Level / row._maxLevel;
        _stateTab.Select(Offer.IsLocked ? Locked : Offer.IsAtTop ? AtTop : Upgradable);
        Offer.Show(_tCurrentProp, _tNextProp, _tUpgradeCost);
        if (Offer.IsLocked) (_iconPrebuild.Sprite, _tPrebuild.Text) = (row.IconPrebuild, row.DescPrebuild);
    }

    public void OnButtonBaseUpgrade()
    {
        if (RepeatPrevent.Check())
            MenuManager.Instance.OpenMenu<ModalBaseUpgrade>("dlgBaseUpgrade")?.Init(_type, OnDialogueComplete);
    }

    public void OnButtonHoldClickUpgrade() => OnDialogueComplete(Offer.Buy());

    /// <summary>A life bought during a run counts in that run too.</summary>
    public void OnDialogueComplete(bool isLevelUp)
    {
        if (isLevelUp && _type == BasePropType.Life && GameData.Instance._isStarted) GameData.Instance._life.Value++;
    }
}
