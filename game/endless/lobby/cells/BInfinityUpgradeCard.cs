namespace ZirkPackage.Brasswick;

/// <summary>A card in words, in a frame of its kind's colour, for the tap lists.</summary>
public sealed class BInfinityUpgradeCard : CardCell
{
    const float BackgroundAlpha = 0.2f;

    /// <summary>By <see cref="CardKind"/>.</summary>
    static readonly Colour[] Frames = [new(0.2f, 0.5f, 0.9f), new(0.7f, 0.6f, 0.1f), new(1, 0, 1), new(0, 1, 0.5f)];

    public UIUpgradeSelect? _parentUI;
    /// <summary>0 empty, 1 with a card.</summary>
    public required TabSelectValue _statTab;
    public required Image _iBg, _iBgFrame;
    public required Label _tName, _tLevel, _tValue, _tQuantity, _tSlotType;

    public Colour GetFrameColor() => _upgrade.isActived ? Frames[(int)_upgrade.Kind] : Colour.White;

    public Colour GetBgColor() => GetFrameColor() with { A = BackgroundAlpha };

    public override void UpdateUI()
    {
        (_iBg.Colour, _iBgFrame.Colour) = (GetBgColor(), GetFrameColor());
        _statTab.Select(_upgrade.isActived ? 1 : 0);
        // An empty slot has no card to take off, so it is dimmed rather than pressed for nothing.
        Owner.Get<Button>()?.Interactable = _upgrade.isActived;
        if (!_upgrade.isActived) return;

        _tName.Text = Data.gunProp.Name(_upgrade._propType);
        _tValue.Text = _upgrade.Effect("");
        _tLevel.Text = $"level {_upgrade._level + 1}";
        _tQuantity.Text = $"{_upgrade._quantity}";
        _tSlotType.Text = Localization.Get(_upgrade.IsForGun ? "gunOnly" : "actorOnly");
    }

    public void OnButtonSelect() => _parentUI?.OnSelect(_upgrade);
}
