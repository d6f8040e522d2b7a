/*
 * Checks the tutorial: missions counted towards their goals, the row that shows a count, and the
 * faster cooling of an overheated gun. The first test runs a small state machine, whose state
 * tells how often a lesson has been passed.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class LessonTests : StageTest
{
    [Fact]
    public void A_lesson_is_passed_once_when_its_last_mission_reaches_its_goal()
    {
        Tuning._tutorialEntities[0]._missions =
            [new() { _id = "kill", _completeStep = 2 }, new() { _id = "dodge", _completeStep = 1 }];
        // The third state is a trap: a second TUTO_NEXT would move the machine from passed to
        // twice.
        Author("Fsm/FsmLesson.yaml", """
            FsmEntity: {}
            Machine:
              variables: { tutoStep: 0 }
              states: { tuto: { on: { TUTO_NEXT: passed } }, passed: { on: { TUTO_NEXT: twice } }, twice: {} }
            """);
        FsmEntity.PushFsmEntity("FsmLesson");
        Step();
        TutorialControl.TutorialPrepare();
        TutorialControl.TutorialStateNext();

        // Overshoots one goal and names an unknown mission, yet the lesson stays open because
        // dodge is still at 0 of 1.
        Count("kill", "kill", "kill", "unknown");
        Assert.Equal("tuto", FsmEntity.currentFsm!.ActiveState);
        Count("dodge", "dodge", "kill");
        Assert.Equal("passed", FsmEntity.currentFsm.ActiveState);

        static void Count(params string[] missions) => Array.ForEach(missions, TutorialControl.IncreaseTutoMission);
    }

    [Theory]
    [InlineData(0, "yellow> (0/3)")]
    [InlineData(2, "yellow> (2/3)")]
    [InlineData(3, "#00ff00> (3/3)")]
    [InlineData(4, "#00ff00> (3/3)")]   // a shot more than the goal still counts, but is not shown
    public void A_mission_count_stops_at_its_goal(int step, string shown)
    {
        var row = Spawn("{ Label: {}, ATutorialMission: { _tMission: self } }").Require<ATutorialMission>();
        row.Init(new() { _id = "dodge", _completeStep = 3 });

        row.OnTutorialMissionStep("dodge", step);

        Assert.Equal($"<sprite name=d1>Let shots strike the barrier<color={shown}</color>", row._tMission.Text);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 0)]
    public void An_overheated_gun_cools_ten_times_as_fast(bool isOverheated, float heatLeft)
    {
        TutorialControl.TutorialPrepare();
        GunState gun = Battle._currentGunState!;
        (PrefInfinity.Instance._gunCooldownSpeed, gun._currentHeat, gun._isCoolingState) = (20, 100, isOverheated);
        Spawn("TutoGunCoolDown: {}");

        // At 20 per second, 0.52 s takes off 10.4 and leaves 89.6, within the tolerance of 90. At
        // ten times that it would take 104, so the heat stops at 0.
        StepSeconds(0.52f);

        Assert.Equal(heatLeft, gun._currentHeat, tolerance: 0.5f);
        Assert.False(gun._isCoolingState);
    }
}
