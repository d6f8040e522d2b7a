namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's steps, which the state machines call by name, in the order of a stage.</summary>
public sealed partial class InfinityGameControl : ModelOnScene<InfinityGameControl>
{
    const int StagesPerStandPoint = 2;
    const int BattlesPerVideo = 3;
    /// <summary>Metres: the player drops in from above the path, and stops short of the stand.</summary>
    const float EntranceDrop = 1, StandBack = 1;

    static readonly (int Frontier, string Id)[] Milestones =
    [
        (50, ServiceIds.Stage50), (100, ServiceIds.Stage100), (500, ServiceIds.Stage500), (1000, ServiceIds.Stage1000),
    ];

    static int _playCount;

    static InfinityGameControl() => Statics.OnReset(() => _playCount = 0);

    static InfinityGameData Progress => InfinityGameData.Instance;

    static InfinityGameState Endless => InfinityGameState.Instance;

    static GameState Battle => GameState.Instance;

    static Player Rig => Player.Instance!;

    static MarkerInfinityPlayerPos StandPoint => Endless._currentPlayerPos!;

    /// <summary>The place of a stage and the stand point in it. The places come round again after the last.</summary>
    public static Background? GetCurrentBackground(int stageNum, out int pointNum)
    {
        pointNum = stageNum / StagesPerStandPoint;
        if (Background._infinityBgFullPointCount != 0) pointNum %= Background._infinityBgFullPointCount;
        foreach (var place in Background._infinityBg)
        {
            if (pointNum < place._playerPosNum) return place;
            pointNum -= place._playerPosNum;
        }
        pointNum = 0;
        return null;
    }

    public static void NewStage() => Progress._currentStageNum.Value = Progress._newChallangeStageNum.Value;

    /// <summary>The stage that was chosen stays current.</summary>
    public static void RetryStage() { }

    /// <summary>Before the battle's scene is loaded, whose cool-down takes the guns as it finds them.</summary>
    public static void StagePrepare()
    {
        // The last stage's scene runs on while the cover falls, and its dead would strike the new hit points.
        MarkerInfinityBarrier.Instance.IfAlive()?.Owner.SetActive(false);
        Battle.InfinityPrepare();
        Background? place = GetCurrentBackground(Progress._currentStageNum.Value, out _);
        GameControl.ReadAhead(() => (place, GunsInHand(), PrefInfinity.Instance._enemies.Select(enemy => enemy.Model)));
    }

    static IEnumerable<SceneObject?> GunsInHand() =>
    [
        Progress._playerStats._willEquipGun is { } gun ? Data.gun.Model(gun._id) : null,
        .. Progress._botStats.Select(bot =>
            bot is { _isActive: true, _willEquipGun: { } held } ? Data.gun.ModelBot(held._id) : null),
    ];

    public static void AttachTargetStageBg(Action? callback) => AttachTargetStageBg(
        GetCurrentBackground(Progress._currentStageNum.Value, out _)
        ?? throw new InvalidOperationException("No place serves the endless mode."), callback);

    public static void AttachTargetStageBg(Background bg, Action? callback)
    {
        MarkerInfinityPlayerPos.CleanPosData();
        Instance.Run(bg.Attach(lightingSeed: GameData.Instance._randomSeed, () =>
        {
            foreach (var standPoint in Scenes.FindAll<MarkerInfinityPlayerPos>()) standPoint.Assign();
            callback?.Invoke();
        }));
    }

    /// <inheritdoc cref="GameControl.StageReady"/>
    public static void StageReady()
    {
        Audio.PrepareEffects();
        MarkerInfinityPlayerPos.MakeList();
        Endless._currentPlayerPos = MarkerInfinityPlayerPos.GetPlayerPos(Endless._fieldPosIndex);
        GameControl.ClearCounters();
    }

    public static void PlayerPosToStageStart()
    {
        Rig.Owner.Position = StandPoint._entrancePath[0] + Vector3.UnitY * EntranceDrop;
        Rig.Owner.Rotation = StandPoint.Owner.Rotation;
        MarkerInfinityBarrier.Instance!.Owner.MatchCoodi(StandPoint.Owner);
    }

    public static void InfinityBotInit() => InfinityBotManager.Instance!.InitManager();

    /// <summary>Sends "MOVE_END" on arrival.</summary>
    public static void PlayerFollowPathOnCurrentPos()
    {
        var stand = StandPoint.GetPosition(Progress._playerStats._posIndex) - StandPoint.Owner.Forward * StandBack;
        Vector3[] path = [.. StandPoint._entrancePath[..^1], stand];
        GameControl.BeginWalk(path, StandPoint._entranceDuration, StandPoint.Owner.Rotation, 0, OnPlayerFollowEnd);
    }

    public static void OnPlayerFollowEnd() => GameControl.EndWalk(standPoint: 0);

    public static void StageStart()
    {
        var planner = InfinityTrackControl.Instance!;
        planner.SetCollection(StandPoint._spawnCollection);
        Rig.StartPlayer();
        planner.StartControl();
    }

    public static void InfinityBotFireBegin() => Endless._botFireEnable = true;

    public static void InfinityBotFireEnd() => Endless._botFireEnable = false;

    /// <summary>Pays on every call. It comes before <see cref="ClearStage"/>, or a first clear finds no card.</summary>
    public static void EndGame()
    {
        Battle._stageIsEnd = true;
        Progress._gold.Add(Endless._goldCollect.Value);
        bool isFrontier = Progress._newChallangeStageNum.Value == Progress._currentStageNum.Value;
        if (Battle._stageIsClear && isFrontier) DiscoverUpgradeInStage();
        foreach (var card in Endless._discoverdUpgrade) Data.infinityUpgrade.InsertToInventory(card);
        PlayService.ReportScore(Progress._score.Value, ServiceIds.TotalScoreBoard);
        GameCoreState.Instance._isUserDataChanged = true;
    }

    public static void ClearStage()
    {
        Audio.PlayOneShot("gameClear");
        int frontier = Math.Max(Progress._newChallangeStageNum.Value, Progress._currentStageNum.Value + 1);
        Progress._newChallangeStageNum.Value = frontier;
        foreach (var reached in Milestones.TakeWhile(milestone => frontier >= milestone.Frontier))
            PlayService.UnlockAchievement(reached.Id);
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.EndlessStageReached(frontier));
    }

    public static void GameOver()
    {
        Audio.PlayOneShot("gameFailed");
        var stand = StandPoint.Owner;
        ParticleSpawner.Instance!.Spawn("barrierFrac2", stand.Position + stand.Forward, stand.Rotation, 1);
        Rig.OnDead();
    }

    public static void BranchLevelUp() =>
        FsmEntity.Send(Endless._startLevel < Progress._playerStats._level ? "LEVELUP" : "NEXT");

    /// <summary>Paces unpaid videos between stages. No machine that we ship calls it.</summary>
    public static void ShowInterstitial()
    {
        _playCount++;
        Log.Info($"Battles since the last video: {_playCount}");
        if (!GameControl.TakeVideoJustShown() && _playCount >= BattlesPerVideo)
            RewardAds.ViewRewardAd(_ => _playCount = 0);
    }
}
