using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays one run from the title to its last screen: it takes the suggested stages, shops before each, and watches no
/// videos. It keeps no plan, but answers whatever screen is on top, so a tip that opens a screen cannot confuse it.
/// </summary>
public sealed class Campaigner(GameRun run, SkillLevel skill, int difficulty)
{
    const float GlanceSeconds = 0.5f;
    const float LongestBetweenStages = 5 * 60, LongestStage = 20 * 60;

    readonly Fighter _fighter = new(run, skill);
    readonly Clicker _clicker = new(run);
    bool _isOver;

    public int StagesCleared { get; private set; }

    public int StagesFailed { get; private set; }

    public bool HasWon { get; private set; }

    static GameState Battle => GameState.Instance;

    static bool IsInBattle => Player.Instance is not null && !Battle._stageIsEnd;

    public void Play(int mostStages)
    {
        while (StagesCleared + StagesFailed < mostStages && GoThroughScreens()) Fight();
    }

    /// <summary>True when they led to a battle, false when the run is over.</summary>
    bool GoThroughScreens()
    {
        for (float deadline = run.Seconds + LongestBetweenStages; !_isOver && !IsInBattle; run.StepFor(GlanceSeconds))
        {
            if (run.Seconds > deadline) throw new ToolException($"found no way on\n  {GameRun.Situation}");
            var (menu, answer) = Clicker.OpenMenus.Select(each => (each, AnswerTo(each)))
                .FirstOrDefault(each => each.Item2 is not null);
            if (menu is { IsLive: true }) answer!();
        }
        return !_isOver;
    }

    void Fight()
    {
        if (!_fighter.FightUntil(() => Battle._stageIsEnd, LongestStage))
            throw new ToolException($"the stage did not end\n  {GameRun.Situation}");

        if (Battle._stageIsClear) StagesCleared++;
        else StagesFailed++;
        Console.WriteLine(DescribeStage());
    }

    Action? AnswerTo(Menu menu) => menu switch
    {
        MenuStartPage => () => _clicker.Press(menu, nameof(MenuStartPage.OnButtonStart)),
        MenuGameSelect => () => _clicker.Press(menu, nameof(MenuGameSelect.OnButtonRoguelike)),
        MenuMainMenu when HasWon => () => _isOver = true,
        MenuMainMenu => () => _clicker.Press(menu, nameof(MenuMainMenu.OnButtonNewStart)),
        MenuSelectDifficult => () => ChooseDifficulty(menu),
        MenuStageMap => () => _clicker.Press(menu, nameof(MenuStageMap.OnButtonBattleReady)),
        Dialogue dialogue => () => _clicker.Press(AnswerOf(dialogue)),
        MenuTip or MenuEquipMyGun or MenuRank or MenuNewGunBuild or ModalDoubleReward => _clicker.Back,
        MenuIntro or MenuEnding or MenuGameResult or MenuGameFailed => () => _clicker.Press(menu, "OnButtonNext"),
        ModalDiscoverBlueprint or ModalDiscoverGunToCredit or ModalDiscoverCredit => () => TakeFind(menu),
        MenuCompleteEnd => () => LeaveVictory(menu),
        MenuCompleteFailed => () => _isOver = true,
        _ => Shopping.AnswerTo(menu, _clicker),
    };

    /// <summary>No to the tutorial and to videos, yes to dropping an old run, and OK to a notice.</summary>
    static Button AnswerOf(Dialogue dialogue) =>
        dialogue.noButton is { IsRunning: true } no && !Sight.IsShowing(nameof(MenuSelectDifficult))
            ? no
            : dialogue.yesButton!;

    void ChooseDifficulty(Menu menu)
    {
        _clicker.Press(menu, nameof(MenuSelectDifficult.OnButtonSelect), difficulty);
        _clicker.Press(menu, nameof(MenuSelectDifficult.OnButtonNewStart));
    }

    void TakeFind(Menu menu)
    {
        _clicker.Press(menu, nameof(ModalDiscoverBlueprint.OnButtonOpenBox));
        _clicker.Back();
    }

    void LeaveVictory(Menu menu)
    {
        HasWon = true;
        _clicker.Press(menu, nameof(MenuCompleteEnd.OnButtonNext));
    }

    string DescribeStage()
    {
        var (stage, stat) = (Battle._targetPosBeforeBattle, Battle._stat);
        string outcome = Battle._stageIsClear ? "cleared" : Battle._currentHp.Value > 0 ? "too slow" : "died";
        string kind = Data.area.GetPoint(stage).IsBoss ? "boss" : "";
        return $"{stage.x}-{stage.y,-2} {kind,-4} {outcome,-8} {stat._playTime,4:0} of {Battle._stageLimitTime,3:0} s,"
            + $" {Battle._currentHp.Value,3:0} hp, {stat._hitCount * 100 / Math.Max(1, stat._fireCount),3}% hits,"
            + $" {GameData.Instance._coin.Value,4} coins, {string.Join(' ', stat._gunUseCount.Keys)}";
    }
}
