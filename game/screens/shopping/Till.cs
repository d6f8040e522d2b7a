namespace ZirkPackage.Brasswick;

/// <summary>What every shop does when money changes hands.</summary>
public static class Till
{
    /// <summary>Takes the price and marks the save, or tells the player which currency is short.</summary>
    public static bool Charge(Cost price)
    {
        if (TryCharge(price)) return true;
        Wallet.Instance.PopCreditShopModal(price);
        return false;
    }

    /// <summary>As <see cref="Charge"/>, but only the hold button hears of a refusal.</summary>
    public static bool TryCharge(Cost price)
    {
        bool paid = Wallet.Instance.ConsumeCredit(price);
        if (paid) MarkSave();
        else UIHoldAnimationConfirm.SetNegativeResult();
        return paid;
    }

    public static void MarkSave() => GameCoreState.Instance._isUserDataChanged = true;

    public static void Receipt(string text) => ToasterMessage.Instance.PopMessage(text, null, "success");

    public static void ReceiptFor(string goods) => Receipt(string.Format(Localization.Get("purchased"), goods));

    public static void Ring() => Audio.PlayOneShot("confirm");

    /// <summary>The bare amount, for a label that has its currency's icon beside it.</summary>
    public static string Tag(Cost price) => $"{price._cost:n0}";
}
