/*
 * Brings up screens without playing to them. Winning and losing wait for the fight and then send
 * the game's machine the event that ends it; "dismiss discovery" goes on from a win to the result.
 * The remaining steps open a tip or a menu by name.
 */
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>Short cuts to the screens that follow a fight, and to those that only chance brings up.</summary>
static class ScreenSteps
{
    [Step("win stage", "Ends the stage as won, as soon as its fight has begun.")]
    static void WinStage(Journey journey)
    {
        AwaitFight(journey);
        FsmEntity.Send("BOSS_CLEAR");
    }

    [Step("lose stage", "Ends the stage with the player fallen, as soon as its fight has begun.")]
    static void LoseStage(Journey journey)
    {
        AwaitFight(journey);
        // The health is emptied before the event goes out, so that whatever handles the defeat
        // finds the player fallen.
        GameState.Instance._currentHp.Value = 0;
        FsmEntity.Send("FAILED");
    }

    [Step("dismiss discovery", "Presses Escape through whatever a won stage turned up, until its result shows.")]
    static void DismissDiscovery(Journey journey)
    {
        const float SecondsBetweenPresses = 0.5f;
        const int MostPresses = 40;
        // The state is asked before each press, so nothing is pressed once the result shows. At
        // most 40 rounds of half a second pass, 20 seconds in all, before the step gives up.
        for (int presses = 0; FsmEntity.currentFsm?.ActiveState != "result"; presses++)
        {
            if (presses == MostPresses) throw new ToolException("the result did not show");
            // Escape is pressed only while an active menu has a control to go back with; otherwise
            // the round just lets time pass, and still counts.
            if (MenuManager.Instance._menuActived.Exists(menu => menu.backControl != default))
                InputSteps.Press(journey, Key.Escape);
            journey.Run.StepFor(SecondsBetweenPresses);
        }
    }

    [Step("raise tip", "Raises a one-time tip, also one that has been read.")]
    static void RaiseTip(Journey journey, string name)
    {
        GameState.Instance._currentGameMode = GameMode.Roguelike;
        // The flag marks the tip as read; it is cleared before opening, so that a tip already seen
        // can come up again.
        Flag.Instance.RemoveFlag(name);
        MenuTip.OpenTip(name, delay: 0);
        journey.Await(() => Sight.IsLive(name), () => "it did not open");
    }

    [Step("open menu", "Opens a menu that nothing in the game opens, one marked spare.")]
    static void OpenMenu(Journey journey, string name) => MenuManager.Instance.OpenMenu(name);

    static void AwaitFight(Journey journey)
    {
        // Replaces the usual patience, because a stage entered by a short cut is still at its walk
        // in, and the fight begins only after that.
        const float LongestWalk = 30;
        journey.Await(() => FsmEntity.currentFsm?.ActiveState == "fight", () => "no fight began", LongestWalk);
    }
}
