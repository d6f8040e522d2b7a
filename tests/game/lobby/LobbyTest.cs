using Engine.Canvas;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>The endless lobby with its own scene and machine, a new save and a full purse.</summary>
public abstract class LobbyTest : GameDataTest
{
    protected const long Purse = 1_000_000;

    protected LobbyTest()
    {
        Audio.Init();
        Spawn("AnalyticsManager: {}");
        Endless._gold.Value = Purse;
        FsmEntity.PushFsmEntity("FsmLobby");
        StepSeconds(2);
    }

    protected static PrefInfinity Rules => PrefInfinity.Instance;

    protected static T Find<T>(Func<T, bool>? which = null) where T : class =>
        Scenes.FindAll<T>().First(which ?? (_ => true));

    protected static T Open<T>() where T : Menu => MenuManager.Instance.OpenMenu<T>()!;

    protected static InfinityUpgrade Own(string cardId, int count, int level = 0)
    {
        var kind = Rules._upgrade.Single(row => row._id == cardId);
        var stack = new InfinityUpgrade(kind, level) with { _quantity = count };
        Data.infinityUpgrade.InsertToInventory(stack);
        return stack;
    }

    /// <summary>Lifts a cell and drops it, as the pointer would. True if the target had lit up.</summary>
    protected static bool Drag<TItem>(IDragItemInfo cell, DropTarget<TItem> target) where TItem : FloatingItem
    {
        target._dragItem.Owner.SetActive(true);
        target._dragItem.Lift(cell);
        bool wasLit = target._oHint!.IsActive;
        target.OnDrop(null!);
        target._dragItem.Owner.SetActive(false);
        return wasLit;
    }

    /// <summary>Signs in to the game service, and answers whether an achievement has been announced since.</summary>
    protected static Func<bool> WatchAchievements()
    {
        PlatformServices.Install();
        PlayService.SignIn();
        StepSeconds(1);
        return () =>
        {
            StepSeconds(1);
            return Scenes.FindAll<Label>().Any(label => label.Text.StartsWith("Achievement", StringComparison.Ordinal));
        };
    }
}
