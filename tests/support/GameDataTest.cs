using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>A test with the game's own tuning and tables loaded and a new save, but no scene.</summary>
public abstract class GameDataTest : WorldTest
{
    protected GameDataTest()
    {
        UseGameContent();
        LoadData();
    }

    protected static UserData User => UserData.Instance;

    protected static GameData Run => GameData.Instance;

    protected static InfinityGameData Endless => InfinityGameData.Instance;

    protected static GameState Battle => GameState.Instance;

    /// <summary>Loaded anew for each test, which may change it.</summary>
    protected static PrefBrasswick Tuning => PrefBrasswick.Instance;

    public override void Dispose()
    {
        GameCoreState.Instance.WaitForWrite();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the program as closing its window does, and starts it again on the same data folder.</summary>
    protected static void QuitAndStartAgain()
    {
        ModelStable.OnUnload();
        StartAgain();
    }

    /// <summary>The same without a farewell: only what is on disk by now survives.</summary>
    protected static void StartAgain()
    {
        World.Reset();
        LoadData();
    }

    static void LoadData()
    {
        Pref.OnLoad();
        Localization.LoadLocalOption();
        ModelList.OnLoad();
        ModelStable.OnLoad();
    }
}
