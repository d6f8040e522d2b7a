/*
 * Sells a pack of random cards whose price and level range are both looked up in Lobby.Tuning by
 * _index. A tap leads to a video or a charge, and both paths meet in GetRandomCard.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Three random cards of a pack's levels, for that pack's price or a video, without a reveal.</summary>
public sealed class BRandomUpgradeCard : LobbyWidget
{
    internal const int CardCount = 3;

    public required UIInfinityUpgradeInventory _uiInventory;
    /// <summary>The pack.</summary>
    public int _index;
    public required Label _tLevelRange;
    public Label? _tCost;

    Cost _cost => Lobby.Tuning._randomCardUpgradeCost[_index];

    Range _range => Lobby.Tuning._randomCardLevelRange[_index];

    public override void UpdateUI()
    {
        _tLevelRange.Text = $"Lv {_range.min}-{_range.max}";
        _tCost?.Text = _cost.ToString(false);
    }

    public void OnButtonSelect()
    {
        // Tested first, so a pack priced as a video never reaches Till.Charge.
        if (_cost == Cost.RewardAd) RewardAds.ViewRewardAd(ActionForRewardAds);
        else if (Till.Charge(_cost)) GetRandomCard();
    }

    public void ActionForRewardAds(bool isSuccess)
    {
        if (VideoOffer.Earned(isSuccess)) GetRandomCard();
    }

    /// <summary>
    /// Takes no payment itself, so callers must settle that first.
    /// </summary>
    public void GetRandomCard()
    {
        Cards.DrawPack(_range, CardCount);
        _uiInventory.UpdateUI();
    }
}
