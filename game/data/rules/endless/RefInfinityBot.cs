/*
 * Reads and changes the saved state of the bots and the stand of each gunner, the player included.
 * GetCurrentGunOfBot and AddBotSlot take a bot index, while the stand methods and BoxSprite take a
 * gunner index.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The gun bots, and who stands where. A bot's index is 0 or 1; its gunner index is one more.</summary>
public sealed class RefInfinityBot
{
    static InfinityGameData Progress => InfinityGameData.Instance;

    public void AddBotSlot(int index)
    {
        Progress._botStats[index]._isActive = true;
        GameState.Instance._onNewBotAdded.Raise();
    }

    /// <summary>
    /// A recent-gun index outside the bot's list also ends in null, since GetGun accepts a missing
    /// id.
    /// </summary>
    public Gun? GetCurrentGunOfBot(int index) => Progress._botStats[index] is { _isActive: true } bot
        ? Data.infinityGun.GetGun(bot._gun.ElementAtOrDefault(bot._recentUsedGunIndex))
        : null;

    public GunState? GetCurrentGunStateOfBot(int index) =>
        GetCurrentGunOfBot(index) is { } gun ? GameState.Instance._gunStates.GetValueOrDefault(gun.id) : null;

    public int PosOf(int gunnerIndex) => Progress.GetGunner(gunnerIndex).Stand;

    public int GunnerIndexOf(int posIndex) =>
        Enumerable.Range(0, InfinityGameData.GunnerCount).FirstOrDefault(gunner => PosOf(gunner) == posIndex, -1);

    /// <summary>Whoever stood there takes the stand that the gunner leaves.</summary>
    public void SetGunnerPos(int gunnerIndex, int posIndex)
    {
        var gunner = Progress.GetGunner(gunnerIndex);
        // The displaced gunner moves first, while the old stand is still readable: with gunner 0
        // on 2 and gunner 1 on 4, sending 0 to 4 puts 1 on 2.
        if (GunnerIndexOf(posIndex) is >= 0 and var displaced) Progress.GetGunner(displaced).Stand = gunner.Stand;
        gunner.Stand = posIndex;
    }

    public Sprite? BoxSprite(int gunnerIndex) => gunnerIndex is >= 0 and < InfinityGameData.GunnerCount
        ? Art.Shared(PrefInfinity.GunnerSpriteName(gunnerIndex) + "-slot")
        : null;
}
