/*
 * Puts a campaign run straight at a stage, and plays stages or whole runs. Approach sets the run's
 * current and selected points; EnterStage calls it, then pushes the battle machine and waits for
 * it to get going. The fighting steps hand the journey's run to a Fighter, while those that go
 * through the screens use a Campaigner. Entering a stage does not start the game itself, so a step
 * such as "new run" has to come before it.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Short cuts into a campaign stage, past the screens that lead there.</summary>
static class BattleSteps
{
    /// <summary>
    /// Not a valid index, so it cannot be mistaken for a point; Approach replaces it with the index
    /// of the area's boss.
    /// </summary>
    const int BossPoint = -1;
    /// <summary>
    /// In seconds, 900 in all: the same parameter that "fight for" fills with its own seconds.
    /// </summary>
    const float LongestStage = 15 * 60;

    [Step("new run", "Starts a campaign run at a difficulty, without its screens.")]
    static void NewRun(Journey journey, int difficulty = 0)
    {
        journey.Run.Start("blank");
        GameData.Instance.Restart(difficulty);
    }

    [Step("give gun", "Builds a gun for the run, and makes it the one in hand.")]
    static void GiveGun(Journey journey, string id)
    {
        // Removed first and registered after, so that the id ends up registered; the other order
        // would take the gun away again.
        Data.gun.DeregisterGun(id, onlyZeroState: false);
        Data.gun.RegistGun(id, isEasyProperty: false, stateActive: true);
        GameData.Instance._recentUsedGun = id;
    }

    [Step("enter stage", "Begins the battle at a point of an area, as if coming from a neighbouring point.")]
    internal static void EnterStage(Journey journey, int area = 0, int point = 1, string? place = null)
    {
        // The run's position must be set before the machine is pushed, since the battle begins at
        // the selected point.
        Approach(area, point, place);
        FsmEntity.PushFsmEntity("FsmBattle");
        // Returns while the player still walks in. Steps that need the fight itself wait on from
        // here, as ScreenSteps.AwaitFight does.
        journey.Await(() => FsmEntity.currentFsm?.ActiveState == "walk", () => "the stage did not begin");
    }

    [Step("approach boss", "Moves the run to a point beside the area's boss, and makes the boss its target.")]
    static void ApproachBoss(Journey journey, int area = 0)
    {
        Approach(area, BossPoint, place: null);
        // The map need not be open; then there is no marker to reset.
        MenuStageMap.Instance.IfAlive()?._display.ResetMapMarker();
    }

    [Step("enter boss stage", "The same for the area's boss.")]
    static void EnterBossStage(Journey journey, int area = 0) => EnterStage(journey, area, BossPoint);

    [Step("fight", "Fights until the stage ends, in any mode.")]
    static void Fight(Journey journey, SkillLevel skill = SkillLevel.Expert)
    {
        // FightUntil returns false when the time ran out before the condition held.
        if (!new Fighter(journey.Run, skill).FightUntil(() => GameState.Instance._stageIsEnd, LongestStage))
            throw new ToolException("the stage did not end");
    }

    /// <summary>
    /// The result is dropped on purpose: running out of time is a normal end here, unlike in
    /// "fight".
    /// </summary>
    [Step("fight for", "Fights for some seconds, or until the stage ends.")]
    static void FightFor(Journey journey, float seconds, SkillLevel skill = SkillLevel.Expert) =>
        new Fighter(journey.Run, skill).FightUntil(() => GameState.Instance._stageIsEnd, seconds);

    /// <summary>
    /// Kept as text, like every note, so that "expect" can compare it or reckon with it later.
    /// </summary>
    [Step("note marks", "Notes under a name how many marks to shoot at the simulated player sees now.")]
    static void NoteMarks(Journey journey, string name) =>
        journey.Notes[name] = $"{BattleView.MarksInView(Player.Instance!._camPos.Position).Count}";

    [Step("own base upgrades", "Raises every base upgrade to its highest level.")]
    static void OwnBaseUpgrades(Journey journey)
    {
        journey.Run.Start();
        CampaignAutoplayCommand.GrantBaseUpgrades();
    }

    [Step("win campaign", "From the title, plays a whole run through all its screens.")]
    static void WinCampaign(Journey journey)
    {
        journey.Run.Start();
        var campaigner = new Campaigner(journey.Run, SkillLevel.Expert, difficulty: 0);
        campaigner.Play(int.MaxValue);
        // Play also returns after a lost run, so the win has to be asked for.
        if (!campaigner.HasWon) throw new ToolException("the run was lost");
    }

    [Step("to campaign map", "From where the game is, goes through the screens to a campaign's stage map.")]
    static void ToCampaignMap(Journey journey)
    {
        journey.Run.Start();
        // No check of HasWon here, since the run is left at the map before it is decided.
        new Campaigner(journey.Run, SkillLevel.Expert, difficulty: 0) { LeavesAtMap = true }.Play(int.MaxValue);
    }

    [Step("fight until", "Fights until the menu opens.")]
    static void FightUntil(Journey journey, string menu)
    {
        // Only the menu counts: the end of the stage does not stop this fight, as it does in
        // "fight".
        if (!new Fighter(journey.Run, SkillLevel.Expert).FightUntil(IsOpen, LongestStage))
            throw new ToolException("it did not open");

        bool IsOpen() => MenuManager.Instance.FindMenuFromActived<Menu>(menu) is not null;
    }

    [Step("no tips", "Marks every one-time tip as read.")]
    static void NoTips(Journey journey)
    {
        // The flag bears the name of the tip's owner, the same name that "raise tip" clears.
        foreach (MenuTip tip in Library.LoadAll<MenuTip>("Menu")) Flag.Instance.SetFlag(tip.Owner.Name);
    }

    /// <summary>
    /// Places the run next to the target point, as if the player had just cleared the neighbour and
    /// chosen the target on the map.
    /// </summary>
    static void Approach(int area, int point, string? place)
    {
        GameData run = GameData.Instance;
        AreaPoint[] points = Data.area.GetArea(area)._points;
        if (point == BossPoint) point = Array.FindIndex(points, each => each.IsBoss);
        if (place is not null) points[point]._backgroundId = place;

        // A link may be noted at either of its two ends, so both are asked. If point 0 links to 1
        // but 1 names no link, target 1 still finds 0. A boss point never serves as the neighbour,
        // and First throws if no other point is linked.
        int neighbour = Enumerable.Range(0, points.Length)
            .First(other =>
                !points[other].IsBoss && (points[other].HasLinked(point) || points[point].HasLinked(other)));
        (run._currentPos, run._selectedStage) = (new(area, neighbour), new(area, point));
        // The point the run stands on has to count as cleared, but is not listed twice.
        if (!run._clearedPos.Contains(run._currentPos)) run._clearedPos.Add(run._currentPos);
        // Must come before the path is asked for, or distances cached for the former position
        // could be used.
        Data.area.ClearDistanceCache();
        Data.area.GetShortestPath(run._selectedStage);
    }
}
