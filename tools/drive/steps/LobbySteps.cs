/*
 * Opens the endless lobby directly, and adds guns and cards to what the player owns. "enter lobby"
 * starts the game and pushes the lobby's machine, then waits for its menu. The other two only add
 * to data of the running game, so a step that starts it must come first.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Short cuts into the endless lobby, and to belongings that take long to earn.</summary>
static class LobbySteps
{
    [Step("enter lobby", "Opens the endless lobby, without the screens before it.")]
    static void EnterLobby(Journey journey)
    {
        journey.Run.Start("blank");
        FsmEntity.PushFsmEntity("FsmLobby");
        journey.Await(() => Sight.IsLive("menuInfinityGame"), () => "the lobby did not open");
    }

    [Step("own gun", "Adds a spare gun to the endless mode.")]
    static void OwnGun(Journey journey, string id) =>
        InfinityGameData.Instance._gunData.Add(new InfinityGunData(id, InfinityGunData.Ordinary));

    [Step("own cards", "Adds a stack of cards by their id in the catalogue: Gun-Damage-Number 5")]
    static void OwnCards(Journey journey, string id, int count = 1, int level = 0)
    {
        // Single throws unless exactly one row has the id, so a misspelt id stops the script.
        var row = PrefInfinity.Instance._upgrade.Single(each => each._id == id);
        // Adds one entry with a quantity, not many entries: "Gun-Damage-Number 5" gives a single
        // stack of 5 at level 0.
        Data.infinityUpgrade.InsertToInventory(new InfinityUpgrade(row, level) with { _quantity = count });
    }
}
