/*
 * Folds a finished stage's statistics into the area's, stops its clock, and settles coins, ammo,
 * boosts, lives and map position. StageFailed relies on StageEnd having recorded the stage, while
 * StageRetreat records it itself. Recording must come before stopping, because StopStage clears
 * the timer flag that the play time depends on. Failure and retreat both return the player to the
 * stored retreat position and count a turn.
 */
namespace ZirkPackage.Brasswick;

// The ends of a stage. A win or a loss begins with StageEnd, which pays and so must run once; a retreat does not.
public sealed partial class GameControl
{
    const float EndWaitTime = 1;
    const float EndMusicFadeSeconds = 0.2f;

    public static void StageEnd()
    {
        RecordStage();
        TimeScaleBehaviour.InstanceScaleMoment(timeScale: 0.3f, fadeInTime: 0.2f, duration: 1.5f, fadeOutTime: 1);
        // Read after RecordStage, so the total includes the stage just ended.
        Battle._tempGamePlayTime = Campaign._fullStat._playTime + Campaign._areaState._playTime;
        StopStage();
        Battle._onPlaySuspend.Raise();

        Campaign._coin.Add(Battle._coinCollect.Value);
        Battle._recentCollectAmmoRatio = Data.baseProp.GetPropValue(BasePropType.BulletCollect);
        // 200 used at a ratio of 0.1 give 20, which replaces the earlier value and is not added to
        // it.
        Campaign._collectedAmmo = Battle._usedAmmo * Battle._recentCollectAmmoRatio;
        UseUpBoosts();
        PlayService.ReportScore(Campaign._score.Value, ServiceIds.TotalScoreBoard);
        SetEndWaitTime(EndWaitTime);
        PrefStandard.Instance.SavePref();
    }

    /// <summary>Death costs a life; running out of time does not.</summary>
    public static void StageFailed()
    {
        PlayEndJingle("gameFailed");
        IncreaseTurnCount();
        StopStage();
        FallBack();
        if (Battle._currentHp.Value <= 0) Campaign._life.Value--;
        ReportFinishedStage();
    }

    /// <summary>
    /// Costs a bought retreat, or else a life. The pause dialogue does not offer it on the last life.
    /// </summary>
    public static void StageRetreat()
    {
        RecordStage();
        StopStage();
        // With no bought retreat and one life left nothing is taken, so a retreat cannot bring the
        // lives to 0.
        if (Campaign._retreat.Value > 0) Campaign._retreat.Value--;
        else if (Campaign._life.Value > 1) Campaign._life.Value--;
        FallBack();
        UseUpBoosts();
        IncreaseTurnCount();
    }

    /// <summary>
    /// A stage whose timer never started counts 0. Started at 40 and ended at 100 with 15 of pause,
    /// it counts 45. Each call adds to the area, so a stage must be recorded only once.
    /// </summary>
    static void RecordStage()
    {
        Battle._stat._playTime =
            Battle._hasStageTimerStarted.Value ? Clock.Now - Battle._stageStartTime - Battle._stagePauseDuration : 0;
        Campaign._areaState += Battle._stat;
    }

    static void StopStage()
    {
        (Battle._stageIsEnd, Battle._stageEndTime) = (true, Clock.Now);
        Battle._hasStageTimerStarted.Value = false;
    }

    static void UseUpBoosts()
    {
        var boosts = UserData.Instance._boost;
        for (int i = 0; i < boosts.Count; i++) boosts[i] = boosts[i].ConsumeBoost();
        MarkSave();
    }

    static void FallBack()
    {
        // Set first, because the recommendation is worked out from this position.
        Campaign._currentPos = Battle._playerWillRetreatPos;
        RecommendStage();
    }

    static void RecommendStage() =>
        Campaign._selectedStage = Data.area.GetRecommendedSelectedStage(Campaign._currentPos);

    static void ReportFinishedStage()
    {
        Campaign._fullPlayBeforeRewardAdsCoin++;
        Battle._reportStat = Campaign._fullStat + Campaign._areaState;
    }

    static void PlayEndJingle(string sound)
    {
        Audio.PlayBgm("", EndMusicFadeSeconds);
        Audio.PlayOneShot(sound);
    }

    static void SetEndWaitTime(float seconds) => FsmEntity.currentFsm?.Set("endWaitTime", seconds);
}
