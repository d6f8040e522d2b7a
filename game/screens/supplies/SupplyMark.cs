namespace ZirkPackage.Brasswick;

/// <summary>One step of a supply window's slider: held, about to be bought, or still to be had.</summary>
public sealed class SupplyMark
{
    const float TakenScale = 1.2f;

    static readonly Colour Shadow = Colour.Black.WithAlpha(0.5f), Yellow = new(1, 0.92f, 0.016f);

    /// <summary>Its per-frame animator runs while it is about to be bought.</summary>
    public required Image _icon;

    public required Image _iAmount;
    public required Label _tAmount;

    internal void Show(bool isHeld, bool isWanted)
    {
        bool isTaken = isHeld || isWanted;
        _icon.Colour = isTaken ? Colour.White : Shadow;
        _icon.Owner.LocalScale = new Vector3(isTaken ? TakenScale : 1);
        _icon.Owner.LocalRotation = Quaternion.Identity;
        _icon.Owner.Get<UpdatableBehaviour>()?.Enabled = isWanted && !isHeld;
        _iAmount.Colour = isHeld ? Colour.White : isWanted ? Yellow : Colour.Black;
        _tAmount.Colour = isTaken ? Colour.Black : Colour.White;
    }
}
