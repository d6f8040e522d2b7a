namespace ZirkPackage.Brasswick;

/// <summary>The campaign's steps, which the state machines call by name. Most answer with an event.</summary>
public sealed partial class GameControl : ModelOnScene<GameControl>
{
    static GameControl() => Statics.OnReset(() => (_turnCountDelayCallback, interCount) = (null, 0));

    static GameData Campaign => GameData.Instance;

    static GameState Battle => GameState.Instance;

    static PrefBrasswick Tuning => PrefBrasswick.Instance;

    public static void Init() =>
        (Audio.VolumeBgm, Audio.VolumeEff) = (PrefStandard.Instance.volumeBGM, PrefStandard.Instance.volumeEffect);

    public static void BranchGameMode() => FsmEntity.Send(UserData.Instance._recentGameMode switch
    {
        GameMode.Roguelike => "ROGUELIKE_GAME",
        GameMode.Infinity => "INFINITY_GAME",
        _ => "SELECT",
    });

    public static void SetRecentModeToRoguelike() => UserData.Instance._recentGameMode = GameMode.Roguelike;

    public static void SetRecentModeToInfinity() => UserData.Instance._recentGameMode = GameMode.Infinity;

    /// <summary>
    /// The campaign's screens ask the battle's mode too, for their tips: before the first battle since the game
    /// started, or after an endless one, it would be another's.
    /// </summary>
    public static void EnterCampaignMode() => Battle._currentGameMode = GameMode.Roguelike;

    public static void BranchRouguelikeNewGame() => FsmEntity.Send(Campaign._isStarted ? "CONTINUE_GAME" : "NEW_GAME");

    public static void BranchAtBattleReady() => MenuBattleReadyTab.RequestTab();

    public static void BranchAtStageFailed() => FsmEntity.Send(Campaign._life.Value <= 0 ? "GAME_OVER" : "NEXT");

    public static void GameComplteFailed()
    {
        UserData.Instance._totalStat += Campaign._fullStat + Campaign._areaState;
        Campaign._areaState = new();
        GameReset();
    }

    /// <summary>The clear that completed the run has already folded its last area into the run's statistics.</summary>
    public static void GameCompleteEnd()
    {
        PlayService.ReportScore(Campaign.GetFinalScore(isClear: true), ServiceIds.TotalScoreBoard);
        UserData.Instance._totalStat += Campaign._fullStat;
        Campaign._fullStat = new();
        MarkSave();
    }

    public static void GameReset()
    {
        (Campaign._fullStat, Campaign._isStarted) = (new(), false);
        MarkSave();
    }

    public static void SaveUserData() => GameCoreState.SaveUserData();

    public static void CheckDayPass() => DayPass.CheckAndUpdateDayPass();

    /// <summary>The attendance calendar moves on by one day, once the last day's reward has been taken.</summary>
    public void OnDayPass(int day)
    {
        if (InfinityGameData.Instance is not { } endless || PrefInfinity.Instance is not { } tuning) return;
        endless._attendanceAdViewCount = 0;
        bool isLastDay = endless._attendanceDay >= tuning._attendanceRewards.Length - 1;
        if (endless._attendanceDay == endless._attendanceCompleteDay && !isLastDay) endless._attendanceDay++;
    }

    protected override void OnEnable() => DayPass.OnDayPass.Listener += OnDayPass;

    protected override void OnDisable() => DayPass.OnDayPass.Listener -= OnDayPass;

    static void MarkSave() => GameCoreState.Instance._isUserDataChanged = true;
}
