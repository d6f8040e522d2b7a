namespace ZirkPackage.Brasswick;

/// <summary>In the order of the tuning's card colours.</summary>
public enum CardKind { Gun, Gunner, Elite, AutoAim }

/// <summary>What the card screens do with cards, with the gold that it takes or brings.</summary>
static class Cards
{
    /// <summary>Shown as 20.</summary>
    const int AchievementLevel = 19;

    extension(InfinityUpgrade card)
    {
        public bool IsForGun => card._slotType == InfinityUpgradeSlotType.GunUpgrade;

        public bool IsForGunner => card._slotType == InfinityUpgradeSlotType.PlayerUpgrade;

        public CardKind Kind => card.IsForGunner ? CardKind.Gunner + (int)card._propType.CardTier() : CardKind.Gun;

        /// <summary>How many merges the stack allows.</summary>
        public int Merges => Data.infinityUpgrade.IsMaxLevel(card) ? 0 : card._quantity / Lobby.Tuning._cardMergeCount;

        public Cost MergeCost(int times) => Times(Lobby.Tuning.GetUpgradeCardMergeCost(card), times);

        public Cost SellReward(int copies) => Times(Lobby.Tuning.GetUpgradeCardSellReward(card), copies);

        public string Effect(string split, string postfix = "") =>
            Data.infinityUpgrade.GetValueString(card, split, postfix);

        /// <summary>The icon and the background; the icon and the accents take the colour of the card's kind.</summary>
        public void Paint(Image icon, Image background, params ReadOnlySpan<Image?> accents)
        {
            icon.Sprite = Data.infinityUpgrade.GetICon(card);
            background.Sprite = Lobby.Tuning.GetUpgradeCardBgImage(card);
            icon.Colour = Lobby.Tuning.GetUpgradeCardColor(card);
            foreach (var accent in accents) accent?.Colour = icon.Colour;
        }
    }

    /// <summary>
    /// Pays for one merge of an inventory stack, or for all that it allows, and lowers the caller's copy of the stack.
    /// </summary>
    /// <returns>The cards made, or none.</returns>
    public static InfinityUpgrade? Merge(ref InfinityUpgrade stack, bool all)
    {
        int times = all ? stack.Merges : Math.Min(1, stack.Merges);
        if (times == 0 || !Till.Charge(stack.MergeCost(times))) return null;
        Data.infinityUpgrade.MergeUpgrade(stack, all);
        stack._quantity -= times * Lobby.Tuning._cardMergeCount;
        var made = new InfinityUpgrade(stack, stack._level + 1, times);
        Celebrate([made]);
        return made;
    }

    /// <summary>Sells from an inventory stack, and lowers the caller's copy of it.</summary>
    public static void Sell(ref InfinityUpgrade stack, int copies)
    {
        Lobby.Earn(stack.SellReward(copies));
        Data.infinityUpgrade.InsertToInventory(stack with { _quantity = -copies });
        stack._quantity -= copies;
    }

    /// <param name="levels">As shown, from 1.</param>
    public static List<InfinityUpgrade> DrawPack(Range levels, int count) =>
        Keep(Data.infinityUpgrade.MakeRandomUpgradeSet((int)levels.min - 1, (int)levels.max - 1, count));

    public static List<InfinityUpgrade> Keep(List<InfinityUpgrade> cards)
    {
        foreach (var card in cards) Data.infinityUpgrade.InsertToInventory(card);
        Till.MarkSave();
        return cards;
    }

    public static void Celebrate(List<InfinityUpgrade> gained)
    {
        if (gained.Exists(card => card._level >= AchievementLevel)) PlayService.UnlockAchievement(ServiceIds.TopCard);
    }

    public static bool FillFirstEmpty(List<InfinityUpgrade>? slots, InfinityUpgrade card)
    {
        if (slots?.FindIndex(slot => !slot.isActived) is not (>= 0 and int empty)) return false;
        slots[empty] = new InfinityUpgrade(card);
        return true;
    }

    // Cost's own multiplication rounds in single precision, which would make or lose gold on a large stack.
    static Cost Times(Cost each, int count) => new(each._type, each._cost * count);
}
