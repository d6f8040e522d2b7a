namespace ZirkPackage.Brasswick;

// The stacks of cards that are in no slot, and merging them into higher levels.
public sealed partial class RefInfinityUpgrade
{
    const int AtEnd = -1;

    static List<InfinityUpgrade> Inventory => Progress._upgradeInventory;

    public int IndexOf(InfinityUpgrade up) => IndexIn(Inventory, up);

    /// <summary>
    /// Adds the card's quantity, which may be negative, to its stack. True when that used the stack up.
    /// </summary>
    /// <param name="insertIndex">Where a new stack goes; negative for the end.</param>
    public bool InsertToInventory(InfinityUpgrade up, int insertIndex = AtEnd) =>
        InsertToInventory(IndexOf(up), up, insertIndex);

    public bool InsertToInventory(int upgradeIndex, InfinityUpgrade up, int insertIndex) =>
        Insert(Inventory, upgradeIndex, up, insertIndex);

    public void MergeUpgrade(InfinityUpgrade up, bool multiple)
    {
        if (IndexOf(up) is >= 0 and var index) MergeUpgrade(index, multiple);
    }

    /// <summary>Merges once or as often as the stack allows. The caller minds the highest level.</summary>
    public void MergeUpgrade(int upgradeIndex, bool multiple)
    {
        int possible = Inventory[upgradeIndex]._quantity / Tuning._cardMergeCount;
        if (possible > 0) Merge(Inventory, upgradeIndex, multiple ? possible : 1);
    }

    public Cost GetCostOfUpgradeMergeAll() => new(
        CostType.Point2,
        MergeAll(Sorted(Inventory)).Sum(merge => merge.Times * Tuning.GetUpgradeCardMergeCost(merge.Card)._cost));

    /// <summary>
    /// Merges all that can be, in a new sorted inventory. Returns the cards made and not merged again.
    /// </summary>
    public List<InfinityUpgrade> MergeAllUpgrade()
    {
        Progress._upgradeInventory = Sorted(Inventory);
        List<InfinityUpgrade> made = [];
        foreach (var (card, times) in MergeAll(Inventory))
        {
            Insert(made, IndexIn(made, card), card with { _quantity = -times * Tuning._cardMergeCount }, AtEnd);
            made.Add(new InfinityUpgrade(card, card._level + 1, times));
        }
        return made;
    }

    static int IndexIn(List<InfinityUpgrade>? cards, InfinityUpgrade card) =>
        cards?.FindIndex(other => other == card) ?? -1;

    static List<InfinityUpgrade> Sorted(List<InfinityUpgrade> stacks) =>
        [.. stacks.OrderBy(card => card._level).ThenBy(card => card._propType)
            .ThenByDescending(card => card._quantity)];

    static bool Insert(List<InfinityUpgrade> stacks, int stack, InfinityUpgrade card, int insertIndex)
    {
        if (stack < 0)
        {
            if (card._quantity > 0) stacks.Insert(insertIndex < 0 ? stacks.Count : insertIndex, card);
            return false;
        }
        int quantity = stacks[stack]._quantity + card._quantity;
        if (quantity > 0) stacks[stack] = stacks[stack] with { _quantity = quantity };
        else stacks.RemoveAt(stack);
        return quantity <= 0;
    }

    static void Merge(List<InfinityUpgrade> stacks, int index, int times)
    {
        var card = stacks[index];
        bool usedUp = Insert(stacks, index, card with { _quantity = -times * Tuning._cardMergeCount }, AtEnd);
        var merged = new InfinityUpgrade(card, card._level + 1, times);
        Insert(stacks, IndexIn(stacks, merged), merged, usedUp ? index : index + 1);
    }

    /// <summary>One pass does it, as the stacks are sorted by level and a merge only feeds later ones.</summary>
    List<(InfinityUpgrade Card, int Times)> MergeAll(List<InfinityUpgrade> sorted)
    {
        List<(InfinityUpgrade, int)> merges = [];
        for (int index = 0; index < sorted.Count;)
        {
            var card = sorted[index];
            int times = IsMaxLevel(card) ? 0 : card._quantity / Tuning._cardMergeCount;
            if (times == 0)
            {
                index++;
                continue;
            }
            merges.Add((card, times));
            Merge(sorted, index, times);
        }
        return merges;
    }
}
