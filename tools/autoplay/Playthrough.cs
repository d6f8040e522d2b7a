using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays a mode from the title on. It keeps no plan, but answers whatever screen is on top, so a tip that opens a
/// screen cannot confuse it.
/// </summary>
public abstract class Playthrough(GameRun run, SkillLevel skill)
{
    const float GlanceSeconds = 0.5f;
    const float LongestBetweenStages = 5 * 60, LongestStage = 20 * 60;

    /// <summary>How often it leaves one screen to its curiosity before it goes on from it itself.</summary>
    const int MostCuriousTurns = 60;

    readonly Fighter _fighter = new(run, skill);

    public int StagesCleared { get; private set; }

    public int StagesFailed { get; private set; }

    protected static GameState Battle => GameState.Instance;

    protected float Seconds => run.Seconds;

    protected Clicker Clicker { get; } = new(run);

    /// <summary>Lets the game play on for so many seconds, as for a view on its way to come to rest.</summary>
    protected void Wait(float seconds) => run.StepFor(seconds);

    /// <summary>The hit points of each kind of enemy, by its name, as the fighter has read them.</summary>
    protected IDictionary<string, float> ReportedHp => _fighter.ReportedHp;

    /// <summary>It has come to its last screen, or given up.</summary>
    protected bool IsOver { get; set; }

    /// <summary>The screen last left to its curiosity, how often in a row, and when last.</summary>
    (Menu? Menu, int Turns, float Last) _wonderedAt;

    static bool IsInBattle => Player.Instance is not null && !Battle._stageIsEnd;

    public void Play(int mostStages)
    {
        while (StagesCleared + StagesFailed < mostStages && GoThroughScreens()) Fight();
    }

    /// <summary>
    /// Leaves a screen that it would only close or pass by to its curiosity, which presses on it in its stead, but for
    /// so long only, as one that it cannot find its way off; then it goes on itself.
    /// </summary>
    protected void WonderAt(Menu menu, Action curiosity, Action own)
    {
        // A turn comes at each glance while the screen is on top; one that came back later is another visit.
        const float LongestBetweenTurns = 5;
        bool isOnVisit = _wonderedAt.Menu == menu && Seconds - _wonderedAt.Last < LongestBetweenTurns;
        _wonderedAt = (menu, isOnVisit ? _wonderedAt.Turns + 1 : 1, Seconds);
        if (_wonderedAt.Turns > MostCuriousTurns) own();
        else curiosity();
    }

    /// <summary>
    /// Reads, in the fighter's stead, a tip that comes up in a fight, and tells whether it did; null for the fighter to
    /// close each itself.
    /// </summary>
    protected virtual Func<bool>? TipReader => null;

    /// <summary>Chooses, in the fighter's stead, a gun of the switch that the fighter opened; null for the fighter to.</summary>
    protected virtual Action? GunChooser => null;

    /// <summary>The fighter opens the gun switch twice a stage for the chooser, whether another gun would serve or not.</summary>
    protected virtual bool LooksOverGuns => false;

    /// <summary>The fighter reads the tips of each fight, but neither aims nor fires.</summary>
    protected virtual bool HoldsFire => false;

    /// <summary>What to do about a menu; null for one that asks nothing.</summary>
    protected abstract Action? AnswerTo(Menu menu);

    protected abstract void OnStageEnd();

    /// <summary>True when they led to a battle.</summary>
    bool GoThroughScreens()
    {
        for (float deadline = run.Seconds + LongestBetweenStages; !IsOver && !IsInBattle; run.StepFor(GlanceSeconds))
        {
            if (run.Seconds > deadline) throw new ToolException($"found no way on\n  {GameRun.Situation}");
            var (menu, answer) = Clicker.OpenMenus.Select(each => (each, AnswerTo(each)))
                .FirstOrDefault(each => each.Item2 is not null);
            if (menu is { IsLive: true }) answer!();
        }
        return !IsOver;
    }

    void Fight()
    {
        (_fighter.TipReader, _fighter.GunChooser, _fighter.LooksOverGuns, _fighter.HoldsFire) =
            (TipReader, GunChooser, LooksOverGuns, HoldsFire);
        if (!_fighter.FightUntil(() => Battle._stageIsEnd, LongestStage))
            throw new ToolException($"the stage did not end\n  {GameRun.Situation}");

        if (Battle._stageIsClear) StagesCleared++;
        else StagesFailed++;
        OnStageEnd();
    }
}
