/*
 * Sells add-ons for the cell in selectedPos, which Init must set before an offer is tapped. An
 * offer checks the cell, charges the price, and only then has the shop place the add-on, announce
 * the change and go back.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Sells an add-on for a free cell.</summary>
public sealed class MenuInfinityAddOnShop : LobbyScreen<MenuInfinityAddOnShop>
{
    static MenuInfinityAddOnShop() => Statics.OnReset(() => Init(default));

    public static ZirkVector2Int selectedPos { get; private set; }

    public static void Init(ZirkVector2Int cell) => selectedPos = cell;

    public static void InsertAddonToSelectedPos(InfinityFieldAddOnType type)
    {
        AddOns.Placed.Add(new InfinityFieldAddon { _type = type, _pos = selectedPos });
        AddOns.Changed();
        FsmEntity.Send(FsmEntity.BackEvent);
    }
}

/// <summary>The offer of one kind of add-on. Its price rises with each one owned.</summary>
public sealed class UIInfinityAddOnBuy : LobbyWidget
{
    const int PlacedForAchievement = 6;

    public InfinityFieldAddOnType _type;
    /// <summary>0 for sale, 1 sold out.</summary>
    public required TabSelectValue _state;
    public required Label _tCost;

    /// <summary>
    /// Worked out at each read, so the charge follows the present price and not the one last drawn.
    /// </summary>
    Cost _cost => Data.infinityAddOn.BuyCost(_type);

    public override void UpdateUI()
    {
        _state.Select(_cost == Cost.NotAvailable ? 1 : 0);
        _tCost.Text = _cost.ToString(false);
    }

    public void OnButtonSelect()
    {
        // The cell is checked before the charge, so a second tap after a purchase finds it taken
        // and costs nothing.
        if (AddOns.At(MenuInfinityAddOnShop.selectedPos).IsActived || !Till.Charge(_cost)) return;
        MenuInfinityAddOnShop.InsertAddonToSelectedPos(_type);
        // Counts what stands on the field after this purchase: the sixth reaches the mark, while
        // stored add-ons do not count.
        if (AddOns.Placed.Count >= PlacedForAchievement) PlayService.UnlockAchievement(ServiceIds.FieldAddOns);
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AddOnBought(_type));
    }
}
