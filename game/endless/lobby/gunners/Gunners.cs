namespace ZirkPackage.Brasswick;

/// <summary>The player (gunner 0) and the two bots (1 and 2), as the lobby sees them.</summary>
static class Gunners
{
    public const int Nobody = -1, Player = 0;

    /// <summary>Of whichever bot is bought next.</summary>
    public static Cost BotPrice => Lobby.Tuning._botUnlockCost[Lobby.Progress.ActiveBotNum()];

    public static bool IsActive(int gunner) =>
        gunner == Player || (gunner > Player && Lobby.Progress._botStats[gunner - 1]._isActive);

    public static List<string> GunsOf(int gunner) => Data.infinityGun.GetActorGunList(gunner);

    public static int CarrierOf(string gunId) => Data.infinityGun.IsUsed(gunId) - 1;

    /// <summary>The bot not yet bought whose list holds the gun, or <see cref="Nobody"/>.</summary>
    public static int UnboughtKeeperOf(string gunId)
    {
        int bot = Lobby.Progress._botStats.FindIndex(bot => !bot._isActive && bot._gun.Contains(gunId));
        return bot < 0 ? Nobody : bot + 1;
    }

    /// <summary>Tells why a gun that an unbought bot keeps cannot be given, or that the list has no room.</summary>
    public static void RefuseGift(string gunId, string textKey) =>
        Lobby.Refuse(UnboughtKeeperOf(gunId) == Nobody ? textKey : "gunOfBotToRecruit");

    /// <summary>The saved list itself; none when the gunner has no such slots.</summary>
    public static List<InfinityUpgrade>? SlotsOf(int gunner, InfinityUpgPlayerSlotType tier) =>
        Data.infinityGun.ActorSlots(gunner, tier);

    public static void OfferBot(Action onYes) =>
        Lobby.OfferPurchase("unlockBotInf", "unlockBotInfDesc", BotPrice, "no", onYes);

    /// <summary>False when the gunner is already active or the price is too high.</summary>
    public static bool BuyBot(int gunner)
    {
        if (gunner <= Player || IsActive(gunner) || !Till.Charge(BotPrice)) return false;
        Data.infinityBot.AddBotSlot(gunner - 1);
        if (Lobby.Progress.ActiveBotNum() == InfinityGameData.BotCount)
            PlayService.UnlockAchievement(ServiceIds.SecondGunBot);
        Audio.PlayOneShot("unlock");
        UIInfinityGunnerEquip.onChange.Raise();
        return true;
    }

    /// <summary>
    /// Adds a gun that nobody holds to the end of a list that has room. A bot not yet bought holds its gun too: a
    /// battle cannot start with one gun in two lists.
    /// </summary>
    public static bool Give(int gunner, string gunId)
    {
        var guns = GunsOf(gunner);
        if (guns.Count >= Lobby.Tuning._botMaxGun || Data.infinityGun.IsEquipped(gunId)) return false;
        guns.Add(gunId);
        Till.MarkSave();
        return true;
    }

    /// <summary>The player must keep one gun.</summary>
    public static bool CanSpareGun(int gunner) => gunner != Player || GunsOf(Player).Count > 1;

    /// <summary>The list closes up, and the gun that was last in hand stays so.</summary>
    public static void Take(int gunner, string gunId)
    {
        int slot = GunsOf(gunner).IndexOf(gunId);
        if (slot < 0) return;
        GunsOf(gunner).RemoveAt(slot);
        ref int inHand = ref gunner == Player
            ? ref Lobby.Progress._playerStats._recentUsedGunIndex
            : ref Lobby.Progress._botStats[gunner - 1]._recentUsedGunIndex;
        if (slot < inHand) inHand--;
        Till.MarkSave();
    }
}
