namespace ZirkPackage.Brasswick;

/// <summary>What the endless player and the bots have in common. Saved records cannot share a base class.</summary>
public interface IGunner
{
    /// <summary>Gun ids in slot order; the saved list itself.</summary>
    List<string> Guns { get; }

    /// <summary>0, 1 or 2, from the left.</summary>
    int Stand { get; set; }

    /// <summary>The saved card slots of that kind; null when this gunner has no such list.</summary>
    List<InfinityUpgrade>? GetUpgradeList(InfinityUpgPlayerSlotType type);
}
