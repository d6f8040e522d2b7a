/*
 * Sells grenades and retreats through SupplyWindow, which sums the steps, charges the player and
 * then calls Deliver. Each window supplies the number held, the price of one step and the
 * delivery, and sets the slider when it opens.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Sells grenades, each dearer than the last.</summary>
public sealed class ModalGranaidSupply : SupplyWindow<ModalGranaidSupply>
{
    protected override int Held => GameData.Instance._granade.Value;

    public override void Opening()
    {
        base.Opening();
        StartChoosing();
    }

    /// <summary>
    /// Indexed by the number held, so going from 1 grenade to 3 costs entries 1 and 2.
    /// </summary>
    protected override long PriceOfStep(int held) => PrefBrasswick.Instance._costGranade[held]._cost;

    protected override void Deliver(int target)
    {
        // The target is the new total, so it replaces the count instead of being added to it.
        GameData.Instance._granade.Value = target;
        Till.ReceiptFor(Localization.Get("granaid"));
        Till.Ring();
    }
}

/// <summary>Sells retreats, all at one price.</summary>
public sealed class ModalRetreatSupply : SupplyWindow<ModalRetreatSupply>
{
    protected override int Held => GameData.Instance._retreat.Value;

    protected override int FirstTarget => Math.Min(_entities.Length - 1, Held + 1);

    public override void Opening()
    {
        base.Opening();
        StartChoosing();
    }

    protected override long PriceOfStep(int held) => PrefBrasswick.Instance._costRetreat._cost;

    protected override void Deliver(int target)
    {
        GameData.Instance._retreat.Value = target;
        Till.ReceiptFor(Localization.Get("retreat"));
    }
}
