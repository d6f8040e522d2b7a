/*
 * Prepares a shop test in its constructor and offers helpers to open menus, build guns and read
 * sent events.
 */
using Engine.Machines;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A new run with a full purse, the game's own menus, and a machine that only notes what it is sent.</summary>
public abstract class ShopTest : GameDataTest
{
    protected const long Purse = 10_000;

    protected ShopTest()
    {
        // The machine has one state and no transitions, so events sent to it are dropped, and Sent
        // reads them from that list.
        Author("Fsm/FsmDeaf.yaml", "FsmEntity: {}\nMachine: { states: { idle: {} } }");
        Audio.Init();
        Spawn("use: uiRoot");
        Run.Restart(0);
        (Run._coin.Value, User._cashPoint.Value) = (Purse, Purse);
        // Cleared after the purse is filled, so that a mark seen later comes from the test's own
        // action.
        IsSaveMarked = false;
        FsmEntity.PushFsmEntity("FsmDeaf");
        Step();
    }

    protected static bool IsSaveMarked
    {
        get => GameCoreState.Instance._isUserDataChanged;
        set => GameCoreState.Instance._isUserDataChanged = value;
    }

    protected static string[] Sent => [.. Machine.DroppedEvents.Select(dropped => dropped.Event)];

    protected static T Open<T>(string name) where T : Menu => MenuManager.Instance.OpenMenu<T>(name)!;

    protected static void Build(params string[] ids)
    {
        // Registered as active, that is as built guns and not as blueprints.
        foreach (string id in ids) Data.gun.RegistGun(id, isEasyProperty: false, stateActive: true);
    }

    protected static Cost[] Coins(params int[] prices) => [.. prices.Select(price => new Cost(CostType.Point, price))];
}
