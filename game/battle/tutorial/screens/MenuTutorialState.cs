namespace ZirkPackage.Brasswick;

/// <summary>The current lesson's missions.</summary>
public sealed class MenuTutorialState : PartsDiagram<MenuTutorialState>
{
    public required ATutorialMission[] _mission;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameState.Instance._onTutoStepChange.Listener += OnTutoStepChange;
        OnTutoStepChange(GameState.Instance._tutorialStep);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameState.Instance._onTutoStepChange.Listener -= OnTutoStepChange;
    }

    void OnTutoStepChange(int step)
    {
        var missions = PrefBrasswick.Instance._tutorialEntities.ElementAtOrDefault(step)._missions ?? [];
        for (int i = 0; i < _mission.Length; i++) _mission[i].Init(missions.ElementAtOrDefault(i));
    }
}

/// <summary>One mission and its count, which turns green at the goal.</summary>
public sealed class ATutorialMission : Component
{
    public required Label _tMission;

    TutorialMissionEntity _mission;

    /// <summary>An empty mission hides the row.</summary>
    public void Init(TutorialMissionEntity mission)
    {
        _mission = mission;
        Owner.SetActive(!string.IsNullOrEmpty(mission._id));
        if (Owner.IsActive) OnTutorialMissionStep(mission._id, 0);
    }

    public void OnTutorialMissionStep(string id, int step)
    {
        if (id != _mission._id) return;
        string colour = step < _mission._completeStep ? "yellow" : "#00ff00";
        _tMission.Text = $"<sprite name=d1>{Localization.Get(_mission.DescCode)}"
            + $"<color={colour}> ({step}/{_mission._completeStep})</color>";
    }

    protected override void OnEnable() =>
        GameState.Instance?._onTutoMissionStepChange.Listener += OnTutorialMissionStep;

    protected override void OnDisable() =>
        GameState.Instance?._onTutoMissionStepChange.Listener -= OnTutorialMissionStep;
}
