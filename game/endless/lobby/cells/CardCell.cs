namespace ZirkPackage.Brasswick;

/// <summary>Anything that shows one card, or an empty slot. It holds a copy, and its host refills it.</summary>
public abstract class CardCell : Component, IScrollCell
{
    public InfinityUpgrade _upgrade { get; private set; }

    public void Init(InfinityUpgrade upgrade)
    {
        _upgrade = upgrade;
        UpdateUI();
    }

    public abstract void UpdateUI();
}

/// <summary>A card's icon on the background of its kind, with its effect and the stack's size.</summary>
public abstract class PictureCard : CardCell
{
    public required Image _icon, _iBg;
    public Label? _tEffect, _tLevel;
    /// <summary>Shown for a stack of more than one.</summary>
    public SceneObject? _oQuantity;
    public Label? _tQuantity;

    protected void UpdateContents(Image? accent)
    {
        _upgrade.Paint(_icon, _iBg, accent);
        _tEffect?.Text = _upgrade.Effect("\n");
        _oQuantity?.SetActive(_upgrade._quantity > 1);
        _tQuantity?.Text = $"{_upgrade._quantity}";
    }
}
