/*
 * Init binds the row to a mission and draws it at zero; from then on, while the row is enabled, a
 * raised step change redraws it through OnTutorialMissionStep, which ignores the ids of other
 * missions.
 */
namespace ZirkPackage.Brasswick;

/// <summary>One mission and its count, which stops at the goal and turns green there.</summary>
public sealed class ATutorialMission : Component
{
    public required Label _tMission;

    TutorialMissionEntity _mission;

    /// <summary>An empty mission hides the row.</summary>
    public void Init(TutorialMissionEntity mission)
    {
        // Stored before the first draw, since OnTutorialMissionStep compares the id with this
        // field and reads the goal from it.
        _mission = mission;
        Owner.SetActive(!string.IsNullOrEmpty(mission._id));
        if (Owner.IsActive) OnTutorialMissionStep(mission._id, 0);
    }

    public void OnTutorialMissionStep(string id, int step)
    {
        if (id != _mission._id) return;
        int goal = _mission._completeStep;
        // With a goal of 3, step 2 gives a yellow (2/3) and step 5 a green (3/3).
        string colour = step < goal ? "yellow" : "#00ff00";
        _tMission.Text = $"<sprite name=d1>{Localization.Get(_mission.DescCode)}"
            + $"<color={colour}> ({Math.Min(step, goal)}/{goal})</color>";
    }

    protected override void OnEnable() =>
        GameState.Instance?._onTutoMissionStepChange.Listener += OnTutorialMissionStep;

    protected override void OnDisable() =>
        GameState.Instance?._onTutoMissionStepChange.Listener -= OnTutorialMissionStep;
}
