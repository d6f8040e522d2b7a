/*
 * Takes one mission from its authored model through its steps to its reward, with the test class
 * itself acting as the IMission that holds the progress.
 */
using ZirkPackage;

namespace Tests;

public class MissionTests : WorldTest, IMission
{
    Dictionary<string, MissionState>? _progress;

    /// <summary>
    /// Returned by reference, so that a dictionary can be put into the field, which starts as null.
    /// </summary>
    ref Dictionary<string, MissionState>? IMission.MissionDict() => ref _progress;

    [Fact]
    public void A_mission_completes_once_and_is_rewarded_once()
    {
        Author("Model/hunt.yaml", "{ type: MissionEntity, completeStep: 3 }");
        ModelList.OnLoad();
        int completions = 0;
        Mission.OnComplete.Listener += _ => completions++;
        // Refused before Init, and the 5 steps are not kept: three more are needed below.
        Assert.False(Mission.IncreaseStep("hunt", 5));

        Mission.Init(this);
        Assert.Equal(
            [false, false, true, false], Enumerable.Range(0, 4).Select(_ => Mission.IncreaseStep("hunt", 1)).ToArray());
        Assert.Equal(
            (1, 3, Mission.Completed), (completions, Mission.GetCurrentStep("hunt"), Mission.GetMissionState("hunt")));
        Assert.Equal((true, false), (Mission.SetRewardGetFlag("hunt"), Mission.SetRewardGetFlag("hunt")));
        Assert.Equal(Mission.Rewarded, Mission.GetMissionState("hunt"));
    }
}
