namespace ZirkPackage.Brasswick;

// A stage from its preparation through its waves, in the order the battle's machine takes the steps.
public sealed partial class GameControl
{
    public const float MusicFadeSeconds = 0.5f;

    const int TurnsBeforeGrenadeTip = 4;
    const float LeastHealedHp = 10;

    static Player Rig => Player.Instance!;

    static AreaWave[] Waves => Data.area.GetTargetPoint()._waves;

    static int StandPointIndex => Battle._posOnWave[Battle._currentWaveIndex.Value];

    /// <summary>The kinds of enemy that the target point sends, and those that they send into the fight.</summary>
    public static string[] StageEnemyKinds
    {
        get
        {
            string[] sent = [.. Data.area.GetTargetPoint().GetEnemyTrackTypes()
                .Select(node => EnemyTrackNode.dict[node]._enemyId).Distinct()];
            return [.. sent.Union(sent.SelectMany(SpawnedKinds))];
        }
    }

    /// <summary>
    /// The most of each kind that the target point can have out at once, counting those that enemies send: each
    /// keeps fewer than its limit about, and then sends one more squad.
    /// </summary>
    public static Dictionary<string, int> StageEnemyHeadcount()
    {
        Dictionary<string, int> most = [];
        foreach (var wave in Waves)
        {
            var sent = wave.MostAtOnce();
            foreach (var (kind, count) in sent.ToArray())
            {
                foreach (var spawner in Data.enemy.Model(kind)?.GetAllBelow<EAP_Spawner>(includeInactive: true) ?? [])
                {
                    var nodes = spawner._trackNodes.Select(id => EnemyTrackNode.dict[id]);
                    foreach (var squads in nodes.GroupBy(node => node._enemyId))
                    {
                        int brood = count * (spawner._limitSpawnCount - 1 + squads.Max(node => node.Strength));
                        sent[squads.Key] = sent.GetValueOrDefault(squads.Key) + brood;
                    }
                }
            }
            foreach (var (kind, count) in sent) most[kind] = Math.Max(most.GetValueOrDefault(kind), count);
        }
        return most;
    }

    /// <summary>The kinds that an enemy sends into the fight itself, such as the mites of a drop pod.</summary>
    static IEnumerable<string> SpawnedKinds(string enemyId) =>
        from spawner in Data.enemy.Model(enemyId)?.GetAllBelow<EAP_Spawner>(includeInactive: true) ?? []
        from node in spawner._trackNodes
        select EnemyTrackNode.dict[node]._enemyId;

    /// <summary>Before the battle's scene is loaded.</summary>
    public static void StagePrepare()
    {
        Battle.StagePrepare();
        Background place = Data.area.GetTargetBackground();
        string? gun = Battle._willEquipGun?._id;
        ReadAhead(() => (place, [gun is null ? null : Data.gun.Model(gun)], StageEnemyKinds.Select(Data.enemy.Model)));
    }

    /// <summary>
    /// Starts baking, on other threads while the cover falls, what the stage shows: its place, whose light takes
    /// longest, the guns in hand, and the enemies with what they leave and fire. Meanwhile the sounds are read, so that
    /// none is first read in the fight. A shown run reads all this on another thread while the cover fades in, as on
    /// the main thread it held the stage's first covered frame for a third of a second.
    /// </summary>
    public static void ReadAhead(
        Func<(Background? Place, IEnumerable<SceneObject?> GunsInHand, IEnumerable<SceneObject?> Enemies)> shows)
    {
        if (Viewport.IsShown && MenuCoverSceneLoad.IsReady()) Library.Lend(() => ReadAhead(shows(), Audio.ReadEffects));
        else ReadAhead(shows(), Audio.PrepareEffects);
    }

    static void ReadAhead(
        (Background? Place, IEnumerable<SceneObject?> GunsInHand, IEnumerable<SceneObject?> Enemies) shows,
        Action readSounds)
    {
        shows.Place?.ReadAhead();
        readSounds();
        foreach (var gun in shows.GunsInHand.OfType<SceneObject>()) BakeAhead.Below(gun, includeInactive: true);
        foreach (var enemy in shows.Enemies.OfType<SceneObject>())
        {
            BakeAhead.Below(enemy, includeInactive: true, spawns: EnemyRoot.SpawnsToBake);
            enemy.Get<EnemyRoot>()?.PrebakeShots();
        }
    }

    public static void AttachTargetStageBg(Action? callback) =>
        AttachTargetStageBg(Data.area.GetTargetBackground(), callback);

    /// <summary>Adds the place to the scene. A point has the same weather each time it is fought in a run.</summary>
    public static void AttachTargetStageBg(Background bg, Action? callback)
    {
        MarkerPlayerPos.CleanPosData();
        var stage = Campaign._selectedStage;
        float seed = ((float)stage.x * Campaign._difficult * Area.MaxPoints + stage.y) * Campaign._randomSeed;
        Instance.Run(bg.Attach(lightingSeed: (int)seed, () =>
        {
            foreach (var standPoint in Scenes.FindAll<MarkerPlayerPos>()) standPoint.Assign();
            callback?.Invoke();
        }));
    }

    /// <summary>After the battle's scene is loaded. The sounds read ahead are made ready for the fight.</summary>
    public static void StageReady()
    {
        Audio.PrepareEffects();
        MarkerPlayerPos.MakeList();
        ClearCounters();
        Battle._recentTargetPos = Campaign._selectedStage;
        WaveControl.Instance!.Init(Data.area.GetTargetPoint());
        Battle._posOnWave = SpreadWaves(Waves.Length, MarkerPlayerPos.list.Count);
    }

    /// <summary>The stand point of each wave: one each while they last, else shared evenly.</summary>
    public static List<int> SpreadWaves(int waves, int standPoints)
    {
        List<int> spread = [];
        float step = standPoints < waves ? (float)standPoints / waves : 1;
        for (float place = 0; spread.Count < waves; place += step) spread.Add(Maths.Floor(place));
        return spread;
    }

    public static void PlayerPosToStageStart()
    {
        var first = MarkerPlayerPos.list[0];
        (Rig.Owner.Position, Rig.Owner.Rotation) = (first._entrancePath[0], first.Owner.Rotation);
    }

    public static void StageStart()
    {
        Rig.StartPlayer();
        Campaign._battleCountBeforeRewardAds++;
        Campaign._battleCount++;
        if (!Battle._isInTutorial)
            AnalyticsManager.Instance.LogEvent(AnalyticsEvents.GunTaken(Battle._currentGunState!._id));
    }

    public static void CheckAndShowWaveMsg()
    {
        if (!Waves[Battle._currentWaveIndex.Value]._isBossWave) return;
        Audio.PlayBgm(Campaign._selectedStage.x % 2 == 0 ? "bossBattle01" : "bossBattle02", MusicFadeSeconds);
        MenuManager.Instance.OpenMenu<MenuBossWarning>();
    }

    /// <summary>Sends "MOVE_END" on arrival.</summary>
    public static void PlayerFollowPathOnCurrentPos()
    {
        var goal = Data.playerPos.GetPos()!;
        BeginWalk(goal._entrancePath, goal._entranceDuration, goal.Owner.Rotation, StandPointIndex, OnPlayerFollowEnd);
    }

    public static void OnPlayerFollowEnd()
    {
        EndWalk(StandPointIndex);
        OfferArrivalTips();
    }

    public static void WaveStart()
    {
        if (!Battle._hasStageTimerStarted.Value)
        {
            Battle._stageStartTime = Clock.Now;
            Battle._hasStageTimerStarted.Value = true;
        }
        WaveControl.Instance!.StartWave();
    }

    public static void NextWaveAndBranchNextWave()
    {
        if (Battle._currentWaveIndex.Value >= Waves.Length - 1)
        {
            FsmEntity.Send("ALL_END");
            return;
        }
        int standPoint = StandPointIndex;
        Battle._currentWaveIndex.Value++;
        FsmEntity.Send(standPoint < StandPointIndex ? "NEXT_POS" : "REPEAT_POS");
    }

    /// <summary>Everything else that the enemy has in the field goes down with its boss.</summary>
    public static void OnBossDestroy(EnemyRoot root)
    {
        foreach (var enemy in Scenes.FindAll<EnemyRoot>().Where(enemy => enemy._isLive)) enemy.ForceKill();
        foreach (var bullet in Scenes.FindAll<EnemyBullet>()) bullet.DestroyBullet(useSound: false);
        if (!Battle._stageIsClear) FsmEntity.Send("BOSS_CLEAR");
    }

    /// <summary>A titan's death does not end an endless stage.</summary>
    public static void OnInfinityBossDestroy(InfinityEnemyRoot root) { }

    public static void SwitchGun(string id)
    {
        if (id == Battle._currentGunState!._id) return;
        Battle._willEquipGun = Battle._gunStates[id];
        Campaign._recentUsedGun = id;
        Rig.ChangeGun();
    }

    /// <summary>
    /// The hit-point boost's heal, which also lifts a player who is nearly dead, but never a dead one.
    /// </summary>
    public static void HealPlayer(float heal)
    {
        float before = Battle._currentHp.Value;
        if (before <= 0) return;
        Battle._currentHp.Value = Maths.Round(Math.Max(LeastHealedHp, Math.Min(Battle._fullHp, before + heal)));
        if (Battle._currentHp.Value > before)
        {
            ParticleSpawner.Instance!.Spawn("fHeal", Rig._aHeight.Position, Rig._aHeight.Rotation, 1);
        }
    }

    static void OfferArrivalTips()
    {
        if (Campaign._gameTurnCount.Value > TurnsBeforeGrenadeTip) MenuTip.OpenTip("tipGrenade", TipDelay);
        if (Battle._gunStates.Count > 1) MenuTip.OpenTip("tipWeaponSwitching", TipDelay);
        MenuTip.OpenTip("tipAutoTrigger", TipDelay);
    }
}
