/*
 * Hands the missions of the current tutorial step to the rows by position, once on enabling and
 * again at each step change.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The current lesson's missions.</summary>
public sealed class MenuTutorialState : PartsDiagram<MenuTutorialState>
{
    public required ATutorialMission[] _mission;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameState.Instance._onTutoStepChange.Listener += OnTutoStepChange;
        // Applied by hand, because a step change raised while this was disabled did not reach it.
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
        // With three rows and one mission, the last two rows get a default mission, which Init
        // hides; missions beyond the last row are not shown.
        for (int i = 0; i < _mission.Length; i++) _mission[i].Init(missions.ElementAtOrDefault(i));
    }
}
