namespace ZirkPackage.Brasswick;

/// <summary>Buys the next card slot of a row, and stands where that slot will be.</summary>
public class BInfinityUpgradeUnlock : Component
{
    /// <summary>Is sent "UnlockNewSlot" after a purchase.</summary>
    public SceneObject? _parentUI;
    public required Label _tCost;

    List<InfinityUpgrade> _upgrade = [];
    Cost _cost = Cost.NotAvailable;

    /// <param name="upgrade">The saved list to extend.</param>
    public void Init(Cost cost, List<InfinityUpgrade> upgrade)
    {
        (_cost, _upgrade) = (cost, upgrade);
        UpdateUI();
    }

    /// <summary>Fills a row's cells from its slots, and offers the next one while there is a price for it.</summary>
    public void ShowRow(CardCell[] cells, List<InfinityUpgrade> slots, Cost[] prices)
    {
        Lobby.Fill(cells, slots, (cell, card) => cell.Init(card));
        Owner.SetActive(slots.Count < prices.Length);
        if (slots.Count >= prices.Length) return;
        Init(prices[slots.Count], slots);
        Owner.MoveOnto(cells[slots.Count].Owner);
    }

    public void UpdateUI() => _tCost.Text = _cost.ToString(false);

    public void OnButtonSelect()
    {
        if (!Till.Charge(_cost)) return;
        _upgrade.Add(FirstCard());
        Audio.PlayOneShot("unlock");
        _parentUI?.Send("UnlockNewSlot");
    }

    /// <summary>What the new slot holds.</summary>
    protected virtual InfinityUpgrade FirstCard() => default;
}

public sealed class BInfinityUpgradeUnlockElite : BInfinityUpgradeUnlock;

/// <summary>The slot comes with a card, so that the bot aims at once.</summary>
public sealed class BInfinityUpgradeUnlockAutoAim : BInfinityUpgradeUnlock
{
    protected override InfinityUpgrade FirstCard() =>
        new(Data.infinityUpgrade.GetRandomUpgradeOfType(RefInfinityUpgrade.AutoAimKind), 0);
}
