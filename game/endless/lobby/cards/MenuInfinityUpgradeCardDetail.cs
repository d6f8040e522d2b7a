/*
 * Shows the card held in static fields, which a caller sets through one of the Init overloads
 * before the screen is enabled, because OnEnable draws from them. Merging and selling change the
 * player's data and lower the quantity of the held card to match, then redraw. Where the card came
 * from decides how a sale removes it, and the screen closes once nothing of the card is left.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One card from the inventory or from a slot, to read, merge or sell.</summary>
public sealed class MenuInfinityUpgradeCardDetail : LobbyScreen<MenuInfinityUpgradeCardDetail>
{
    const float ResultSeconds = 3, FadeSeconds = 0.5f;

    // Where the card is: on a gun, with a gunner, or else in the inventory.
    static string? _gunId;
    static int _actorIndex = Gunners.Nobody;

    /// <summary>Its quantity is what this screen may still spend.</summary>
    static InfinityUpgrade _upgrade;

    public required Image _icon, _iBg, _iType, _iLevel;
    public required Label _tName, _tType, _tLevel, _tDesc, _tEffect, _tQuantity;
    public required SceneObject _oMerge, _oMergeAll, _oSell, _oSellAll, _oMaxLevel;
    public required Label _tMergeCost, _tMergeAllCost, _tSellCost, _tSellAllCost;
    /// <summary>Shows what a merge has made.</summary>
    public required BInfinityUpgradeEffect _mergeCard;

    Tween? _tween;

    static MenuInfinityUpgradeCardDetail() => Statics.OnReset(() => Init(default));

    public static void Init(InfinityUpgrade upgrade) => Init(upgrade, Gunners.Nobody);

    /// <summary>
    /// Clears the gun as well, so that a place left by an earlier card cannot direct a later sale
    /// to the wrong slot.
    /// </summary>
    public static void Init(InfinityUpgrade upgrade, int actorIndex) =>
        (_upgrade, _gunId, _actorIndex) = (upgrade, null, actorIndex);

    public static void Init(InfinityUpgrade upgrade, string gunId) =>
        (_upgrade, _gunId, _actorIndex) = (upgrade, gunId, Gunners.Nobody);

    public void UpdateUI()
    {
        var card = _upgrade;
        card.Paint(_icon, _iBg, _iType, _iLevel);
        _tLevel.Text = $"<size=80%>lv</size> {card._level + 1}";
        _tName.Text = Data.gunProp.Name(card._propType);
        _tType.Text = Data.infinityUpgrade.TypeName(card);
        _tDesc.Text = Data.gunProp.DescUpgrade(card._propType);
        _tQuantity.Text = $"{card._quantity}";
        _tEffect.Text = card.Effect(" <color=yellow>", "</color>");
        _oMaxLevel.SetActive(Data.infinityUpgrade.IsMaxLevel(card));

        Offer(_oMerge, _tMergeCost, card.Merges > 0, card.MergeCost(1));
        // Offered only from two merges up, as with one it would repeat the single merge. If a
        // merge took 3 cards, a stack of 7 would allow 2 merges and show both buttons, while a
        // stack of 5 would allow 1 and show only the first.
        Offer(_oMergeAll, _tMergeAllCost, card.Merges > 1, card.MergeCost(card.Merges));
        Offer(_oSell, _tSellCost, card._quantity > 0, card.SellReward(1));
        Offer(_oSellAll, _tSellAllCost, card._quantity > 1, card.SellReward(card._quantity));
    }

    public void OnButtonMerge() => Merge(all: false);

    public void OnButtonMergeAll()
    {
        if (_upgrade.Merges > 1) Merge(all: true);
    }

    public void OnButtonSell() => Sell(1);

    public void OnButtonSellAll() => Sell(_upgrade._quantity);

    public void OpenMergeResultCard(InfinityUpgrade original, int quantity)
    {
        // Kills a fade still running from the previous merge, which would otherwise dim and hide
        // the new result.
        HideResult();
        var group = _mergeCard.Owner.Require<UiGroup>();
        // An earlier fade leaves the group partly or fully transparent, so it is made opaque
        // again.
        group.Alpha = 1;
        _mergeCard.Owner.SetActive(true);
        _mergeCard.Init(new InfinityUpgrade(original, original._level + 1, quantity));
        // The result stays opaque for 3 seconds, fades over 0.5 and is then switched off, 3.5
        // seconds after the merge.
        _tween = Tween.To(1, 0, FadeSeconds, alpha => group.Alpha = alpha)
            .Delayed(ResultSeconds).OwnedBy(Owner).OnComplete(() => _mergeCard.Owner.SetActive(false));
    }

    protected override void OnEnable()
    {
        HideResult();
        UpdateUI();
    }

    static void Offer(SceneObject button, Label amount, bool applies, Cost gold)
    {
        button.SetActive(applies);
        amount.Text = $"{gold._cost}";
    }

    static void SellFromSlot()
    {
        // A card in a slot is sold at the price of one copy and taken off its gunner or gun.
        // Setting the quantity to 0 then makes Sell close the screen.
        Lobby.Earn(_upgrade.SellReward(1));
        if (_gunId is null) Data.infinityUpgrade.RemoveFromActor(_actorIndex, _upgrade);
        else Data.infinityUpgrade.RemoveFromGun(_gunId, _upgrade);
        _upgrade._quantity = 0;
    }

    void Merge(bool all)
    {
        // Null means that the stack allows no merge or the charge was refused; neither changes the
        // stack, so there is nothing to redraw.
        if (Cards.Merge(ref _upgrade, all) is not { } made) return;
        // The held card has lost quantity but kept its level, so the result is built from it at
        // one level higher, with the number of cards made.
        OpenMergeResultCard(_upgrade, made._quantity);
        Audio.PlayOneShot("confirm");
        UpdateUI();
    }

    void Sell(int copies)
    {
        // Ignores a further press once the last copy is gone.
        if (_upgrade._quantity <= 0) return;
        if (_gunId is null && _actorIndex == Gunners.Nobody) Cards.Sell(ref _upgrade, copies);
        else SellFromSlot();
        Audio.PlayOneShot("confirm");
        UpdateUI();
        // Selling 1 of 3 copies keeps the screen open with 2; selling the last closes it.
        if (_upgrade._quantity == 0) OnBackEvent();
    }

    void HideResult()
    {
        _tween?.Kill();
        _mergeCard.Owner.SetActive(false);
    }
}
