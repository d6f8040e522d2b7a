/*
 * Settles a won stage: StageClear pays for a boss, searches the point, moves the run on, and only
 * then sends the event that picks the machine's next step. Boss medals and bonus coins reach the
 * wallet at once, while Battle keeps the stage's tallies and finds for OpenDiscoverItem and
 * DoubleStageEndRewards. Closing a discovery menu sends the same "NEXT" that a stage without a
 * search sends directly.
 */
namespace ZirkPackage.Brasswick;

// What a won stage pays, and where it leaves the run.
public sealed partial class GameControl
{
    const float BossEndWaitTime = 3;
    /// <summary>
    /// A boss point of difficulty 1 pays the mid-boss reward and is searched; one of difficulty 2
    /// pays the full reward and is not.
    /// </summary>
    const float MidBossDifficulty = 1, FinalBossDifficulty = 2;
    const int LastNamedDifficulty = 5;
    const int NoveltyScale = 1000;

    /// <summary>Follows <see cref="StageEnd"/>, and answers "DISCOVER" or "NEXT".</summary>
    public static void StageClear()
    {
        var stage = Campaign._selectedStage;
        var point = Data.area.GetTargetPoint();
        PlayEndJingle("gameClear");
        IncreaseTurnCount();
        Battle._stageIsClear = true;
        // Comes before AdvancePast, because the boss event logs _currentPos.x, which leaving the
        // area moves on to the next one.
        if (point.IsBoss) RewardBossKill(point);

        bool hasFound;
        // Seeded, so that fighting the stage again cannot reroll what it gives.
        using (Dice.Seeded(unchecked(Campaign._randomSeed * (stage.x * Area.MaxPoints + stage.y))))
        {
            // Search rolls first, so a roll added to it would shift those that follow in this
            // block.
            hasFound = Search(point);
            AdvancePast(stage, point);
        }

        foreach (var tower in Scenes.FindAll<Tower>()) tower.OnTowerDestroy();
        ReportFinishedStage();
        FsmEntity.Send(hasFound ? "DISCOVER" : "NEXT");
    }

    public static void OpenDiscoverItem()
    {
        var menus = MenuManager.Instance;
        if (!string.IsNullOrEmpty(Battle._discoveredItem))
            menus.OpenMenu<ModalDiscoverBlueprint>("dlgDiscoverBlueprint")?.Init(OnDiscoverClosed);
        else if (!string.IsNullOrEmpty(Battle._discoveredAlreadyHaveItem))
            menus.OpenMenu<ModalDiscoverGunToCredit>("dlgDiscoverGunToCredit")?.Init(OnDiscoverClosed);
        else menus.OpenMenu<ModalDiscoverCredit>("dlgDiscoverCredit")?.Init(OnDiscoverClosed);
    }

    public static void OnDiscoverClosed() => FsmEntity.Send("NEXT");

    public static void DoubleStageEndRewards()
    {
        // Pays the tallies once more before doubling them: with 100 coins collected, the wallet
        // gains 100 and the tally becomes 200. A second call would pay 200.
        Wallet.Instance.AddCredit(CostType.Point, Battle._coinCollect.Value);
        Wallet.Instance.AddCredit(CostType.CashPoint, Battle._medalCollect);
        Battle._coinCollect.Value *= 2;
        Battle._medalCollect *= 2;
        MarkSave();
    }

    /// <summary>
    /// Draws the kind of blueprint in each area that this one leads to, favouring kinds the run has few guns of.
    /// The two ways of a fork offer different kinds.
    /// </summary>
    public static void ChangeNextAreaItemType(int currentAreaNum)
    {
        var areas = GameData.Instance._areaMap._areas;
        var previous = BulletType.NoType;
        foreach (var exit in areas[currentAreaNum]._points.Where(point => point._areaLink > 0))
        {
            // An exit past the last area ends the run, so there is no area to draw a kind for.
            if (exit.Destination.x >= areas.Length) continue;
            ref var next = ref areas[exit.Destination.x];
            var authored = next._itemDiscoverWeight;
            var weights = Ammo.From(type => type == previous ? 0 : authored.GetValue(type) * Novelty(type));
            previous = next._discoverItemType = weights.GetRandomType();
        }

        // Scaled before rounding, or the ratios would collapse to 0 or 1. A ratio of 0.25 gives
        // 750, which an authored weight of 2 makes 1500; a ratio of 1 gives 0, so that kind has no
        // weight.
        static int Novelty(BulletType type) => Maths.Round((1 - Data.gun.GunHaveRatio(type)) * NoveltyScale);
    }

    static void RewardBossKill(AreaPoint point)
    {
        Battle._isBossClear = true;
        SetEndWaitTime(BossEndWaitTime);
        var medals = point._difficult > MidBossDifficulty ? Data.difficult.Reward() : Data.difficult.MidBossReward();
        Battle._medalCollect = (int)medals._cost;
        Wallet.Instance.AddCredit(medals);
        Flag.Instance.SetFlag(BossFlag);
        if (Campaign._difficult is >= 0 and <= LastNamedDifficulty)
        {
            AnalyticsManager.Instance.LogEvent(
                AnalyticsEvents.BossCleared(Campaign._difficult, Campaign._currentPos.x));
        }
    }

    /// <summary>Gun caches and mid-bosses give a blueprint, or else coins.</summary>
    static bool Search(AreaPoint point)
    {
        bool isCache = point._type == MapPointType.ItemGun;
        if (!isCache && !(point.IsBoss && point._difficult < FinalBossDifficulty)) return false;

        // A cache skips the roll; only a mid-boss depends on the discovery ratio.
        bool mayHoldGun = isCache || Dice.Float() < Tuning._bossGunDiscoverRatio;
        if (mayHoldGun && Campaign.DiscoverGunItem()) KeepBlueprint(Battle._discoveredItem!);
        else PayForNoBlueprint();
        // Coins count as a find too, so the stage still answers "DISCOVER".
        return true;
    }

    static void KeepBlueprint(string id)
    {
        Data.gun.RegistGun(id, isEasyProperty: false, stateActive: false);
        var known = UserData.Instance._discoverdGun;
        if (!known.Contains(id)) known.Add(id);
    }

    static void PayForNoBlueprint()
    {
        // With 200 coins collected and a multiplier of 0.5, the wallet gains 100 and the tally
        // shows 300.
        int coins = Maths.Round(Tuning._gunToCoinRewardMultyply.PickFloat() * Battle._coinCollect.Value);
        Battle._coinCollect.Value += coins;
        Wallet.Instance.AddCredit(Battle._discoveredCredit = new Cost(CostType.Point, coins));
    }

    static void AdvancePast(ZirkVector2Int stage, AreaPoint point)
    {
        Campaign._clearedPos.Add(stage);
        Campaign._clearedStageNum++;
        if (point._areaLink > 0) LeaveArea(point.Destination);
        else Campaign._currentPos = stage;
        RecommendStage();
    }

    /// <summary>
    /// The entrance counts as cleared on arrival, since nothing is fought there. Past the last area
    /// the run is marked complete and no longer started, and _currentPos stays where it was. Either
    /// way the area's statistics are added to the run's and begin afresh.
    /// </summary>
    static void LeaveArea(ZirkVector2Int entrance)
    {
        if (entrance.x < Campaign._areaMap._areas.Length)
        {
            Campaign._clearedPos.Add(Campaign._currentPos = entrance);
            ChangeNextAreaItemType(entrance.x);
        }
        else
        {
            (Battle._gameIsCompleteEnd, Campaign._isStarted) = (true, false);
        }
        (Campaign._fullStat, Campaign._areaState) = (Campaign._fullStat + Campaign._areaState, new());
    }
}
