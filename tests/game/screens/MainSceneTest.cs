using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A test in the game's own main scene, with a new run and no machine to answer its screens.</summary>
public abstract class MainSceneTest : MenuTest
{
    protected MainSceneTest()
    {
        Startup.Run("blank", [typeof(GameControl)]);
        Scenes.Entered -= FsmEntity.OnSceneLoaded;
        SceneLoad load = Scenes.Load("main");
        while (!load.IsDone) Step();
        Step(2);
        Run.Restart(difficult: 0);
        GameState.Instance._currentGameMode = GameMode.Roguelike;
    }

    protected static GameData Run => GameData.Instance;

    public override void Dispose()
    {
        GameCoreState.Instance.WaitForWrite();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Pushes a machine that counts each of these events in a variable of the same name.</summary>
    protected Machine CountEvents(params string[] events)
    {
        var machine = Spawn($$"""
            FsmEntity: {}
            Machine:
              variables: { {{string.Join(", ", events.Select(name => $"{name}: 0"))}} }
              any: { {{string.Join(", ", events.Select(name => $"{name}: on{name}"))}} }
              states:
                idle: []
            {{string.Join('\n', events.Select(name => $"    on{name}: [set: {name} += 1]"))}}
            """);
        FsmEntity.fsmStack.Push(machine.Require<FsmEntity>());
        Step();
        return machine.Require<Machine>();
    }

    protected static T Open<T>(string name) where T : Menu
    {
        T menu = Manager.OpenMenu<T>(name)!;
        StepSeconds(Settle);
        return menu;
    }
}
