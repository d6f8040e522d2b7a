namespace ZirkPackage.Brasswick;

/// <summary>
/// The steps by which the tutorial's machine walks through the lessons, in the order that it calls them.
/// </summary>
public static partial class TutorialControl
{
    /// <summary>The saved flag that says that the tutorial was played, or left.</summary>
    public const string DoneFlag = "tuto";

    /// <summary>The machine's variable that holds the lesson's index.</summary>
    const string StepVariable = "tutoStep";

    static GameState Battle => GameState.Instance;

    static GunTutoEntity[] Lessons => PrefBrasswick.Instance._tutorialEntities;

    static GunTutoEntity Lesson => Data.tuto.Current();

    static InfinityPlayerStat Gunner => InfinityGameData.Instance._playerStats;

    static InfinitySpawnerCollection Spawners => InfinityGameState.Instance._currentPlayerPos!._spawnCollection;

    static MenuTutoControl? Hud => MenuTutoControl.Instance.IfAlive() is { IsOpen: true } hud ? hud : null;

    public static void TutorialPrepare()
    {
        _tutoStep.Clear();
        Battle.TutorialPrepare();
    }

    public static void TutorialReady()
    {
        MarkerInfinityPlayerPos.MakeList();
        InfinityGameState.Instance._currentPlayerPos = MarkerInfinityPlayerPos.GetPlayerPos(0);
        // The field may also hold a campaign stand point, around which the lessons' machines come.
        MarkerPlayerPos.CleanPosData();
        foreach (var standPoint in Scenes.FindAll<MarkerPlayerPos>()) standPoint.Assign();
        MarkerPlayerPos.MakeList();
        GameControl.ClearCounters();
        Battle._posOnWave = [.. new int[Lessons.Length]];
    }

    public static void TutorialStart()
    {
        InfinityTrackControl.Instance!.SetCollection(Spawners);
        Player.Instance!.StartPlayer();
        StartCounting();
        if (Battle._hasStageTimerStarted.Value) return;
        Battle._stageStartTime = Clock.Now;
        Battle._hasStageTimerStarted.Value = true;
    }

    /// <summary>Sends "NEXT" for a lesson that begins with a description, else "NO_DESC".</summary>
    public static void TutorialStateNext()
    {
        int step = ++Battle._tutorialStep;
        LendGuns(Lesson._activeGuns);
        SetMissions(Lesson._missions);
        FsmEntity.currentFsm?.Set(StepVariable, step);
        Battle._onTutoStepChange.Raise(step);
        if (Lesson._hasNoDescription) TutorialTipClose();
        FsmEntity.Send(Lesson._hasNoDescription ? "NO_DESC" : "NEXT");
    }

    public static void TutorialTipClose()
    {
        if (Lesson._useChangeWeaponChangeTip) Hud?.ShowChangeWeaponTip();
    }

    public static void TutorialShowOnlyTippedBtn() =>
        Hud?.ShowAndActiveBtnOnly(Lesson._activeBtn, Lesson._activeBtnTip);

    public static void TutorialShowBtn() => Hud?.ShowBtnOnly(Lesson._activeBtn);

    public static void TutorialShowBtnTip() => Hud?.ShowTipOnly(Lesson._activeBtnTip);

    public static void TutorialHideBtnTip() => Hud?.HideTip();

    public static void TutorialShowFocus() => Hud?.ShowFocus(Lesson._activeFocus);

    public static void TutorialHideFocus() => Hud?.HideFocus();

    /// <summary>Brings on the lesson's dead, if it keeps any alive, and its squads of machines.</summary>
    public static void TutorialEnemySpawn()
    {
        var group = Lesson._infinityTrackNode;
        Enemy enemy = group._track._nodes[group._nodeIndex]._enemy;
        if (group._spawnCount > 0) Spawners._spawners[group._spanwerIndex]._comp.Init(enemy, group._spawnCount);
        foreach (string squad in Lesson._enemyTrackNodes) EnemyTutorialTrackControl.Create(EnemyTrackNode.dict[squad]);
    }

    public static void TutorialStepEnd()
    {
        if (Player.Instance!._hasDuck) Hud?.OnButtonDuckCancel();
        Player.Instance.ReleaseSubAction();
        InfinityGameControl.SwitchGun(Gun.StarterId);
        Gunner._recentUsedGunIndex = 0;
        foreach (string? tip in Lesson._tipClears.Append(Lesson._tipClear))
        {
            if (!string.IsNullOrEmpty(tip)) Flag.Instance.SetFlag(tip);
        }
        EnemyTutorialTrackControl.DestroyAllControl();
        Spawners.Reset();
    }

    public static void BranchNextTutorial() =>
        FsmEntity.Send(Battle._tutorialStep < Lessons.Length - 1 ? "NEXT_TUTORIAL" : "END_TUTORIAL");

    /// <summary>On every way out, an early one too.</summary>
    public static void TutorialEnd()
    {
        Flag.Instance.SetFlag(DoneFlag);
        GameCoreState.Instance._isUserDataChanged = true;
        StopCounting();
        // The lobby reads this index, and a lent gun's place is none among the player's own.
        Gunner._recentUsedGunIndex = 0;
        // Tips are held back for as long as this is set.
        Battle._isInTutorial = false;
    }

    internal static void EndEnemies()
    {
        foreach (EnemyRoot enemy in Scenes.FindAll<EnemyRoot>()) enemy.DestoryParts(Damage.ByBot);
    }

    /// <summary>The first is the gun in hand, which keeps its state.</summary>
    static void LendGuns(string[] ids)
    {
        Battle._gunStates.Clear();
        foreach (var (index, id) in ids.Index())
            Battle._gunStates[id] = index == 0 ? Gunner._willEquipGun! : new GunState(id, isTutorial: true);
    }
}
