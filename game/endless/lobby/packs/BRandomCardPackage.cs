/*
 * Sells a pack whose price and level range stand at _packageIndex in the tuning tables. A click
 * charges the price, and only then does ActionGetPackage draw the cards, pass them to the dealing
 * screen, save and move on. The free pack replaces the click but ends in the same
 * ActionGetPackage.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The page of card packs.</summary>
public sealed class MenuRandomCardShop : LobbyScreen<MenuRandomCardShop>;

/// <summary>A pack of random cards for its price.</summary>
public class BRandomCardPackage : LobbyWidget
{
    public int _packageIndex;
    public required Label _tCost, _tMinLevel, _tMaxLevel, _tContents;

    Cost _cost => Lobby.Tuning._randomCardUpgradeCost[_packageIndex];

    Range _range => Lobby.Tuning._randomCardLevelRange[_packageIndex];

    public override void UpdateUI()
    {
        _tContents.Text = string.Format(
            Localization.Get("upgradeCardCount"), $"<color=green>{Lobby.Tuning._randomCardCount}</color>");
        (_tMinLevel.Text, _tMaxLevel.Text, _tCost.Text) = ($"{_range.min}", $"{_range.max}", _cost.ToString(false));
    }

    public virtual void OnButtonSelect()
    {
        // A failed charge ends the click here, with nothing logged or drawn.
        if (!Till.Charge(_cost)) return;
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.CardPackBought(_packageIndex));
        ActionGetPackage();
    }

    public void ActionGetPackage()
    {
        DialogueInfUpgradeSet.Init(Cards.DrawPack(_range, Lobby.Tuning._randomCardCount));
        // The cards are already in the inventory, so saving before the deal keeps them even if the
        // game is closed during it.
        Lobby.SaveNow();
        FsmEntity.Send("NEXT");
    }

    public void OnDlgConfirm() => FsmEntity.Send(FsmEntity.BackEvent);
}
