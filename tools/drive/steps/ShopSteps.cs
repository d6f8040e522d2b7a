/*
 * Puts guns, finds, statistics and spare windows straight into the running game, so that a journey
 * reaches a shop without fighting for its state. The gun steps go through Data.gun, while the
 * others write to the live GameState, GameData and MenuManager singletons. None of them starts the
 * game.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>What takes many battles to come by, for journeys through the shops.</summary>
static class ShopSteps
{
    [Step("own guns", "Makes these guns permanent.")]
    static void OwnGuns(Journey journey, string[] ids) => Array.ForEach(ids, Data.gun.PersistBuy);

    [Step("give blueprint", "Adds a blueprint to the run.")]
    static void GiveBlueprint(Journey journey, string id) =>
        Data.gun.RegistGun(id, isEasyProperty: false, stateActive: false);

    [Step("discover", "Presents a find as a stage's end does: coins, or a gun's blueprint, which the run may have.")]
    static void Discover(Journey journey, int coins, string? gun = null)
    {
        GameState battle = GameState.Instance;
        // A gun without data counts as new and goes into _discoveredItem; one with data goes into
        // _discoveredAlreadyHaveItem. Without a gun both end up null, which clears what an earlier
        // find left there. The fields are filled before the dialog is opened.
        bool isNew = gun is not null && Data.gun.GetData(gun) is null;
        (battle._discoveredItem, battle._discoveredAlreadyHaveItem) = isNew ? (gun, null) : ((string?)null, gun);
        battle._discoveredCredit = new Cost(CostType.Point, coins);
        GameControl.OpenDiscoverItem();
    }

    [Step("record", "Counts a gun's battles, or a machine's wrecks, in the run's statistics.")]
    static void Record(Journey journey, string id, int count)
    {
        // An id that is not a gun's is taken for a machine's. The count replaces the old one:
        // recording 5 twice leaves 5, not 10.
        Stat stat = GameData.Instance._areaState;
        (Gun.Exists(id) ? stat._gunUseCount : stat._destroyCount)[id] = count;
    }

    [Step("open spare window", "Opens one of the gun windows marked spare, which no screen leads to.")]
    static void OpenSpareWindow(Journey journey, string name, string gunId)
    {
        Gun gun = Data.gun.GetGun(gunId);
        // The type of the opened menu picks its Init. The upgrade window takes the gun's first
        // upgrade property, so that gun needs at least one.
        switch (MenuManager.Instance.OpenMenu(name))
        {
            case ModalGunInfo info: info.Init(gunId, null); break;
            case ModalGunBuild build: build.Init(gun._type); break;
            case ModalGunPropUpgradeOld upgrade: upgrade.Init(gun._stat._upgradeProp[0]); break;
            default: throw new ToolException($"'{name}' is no such window");
        }
    }
}
