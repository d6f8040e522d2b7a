/*
 * Lets an expert Fighter play the current tutorial lesson until its state machine reports it
 * passed, and fails the step if that takes too long.
 */
using ZirkPackage;

namespace Tools;

/// <summary>Playing the tutorial.</summary>
static class TutorialSteps
{
    const float LongestLesson = 90;

    [Step("pass lesson", "Fights until the tutorial's current lesson is passed, keeping the keys held before it held.")]
    static void PassLesson(Journey journey)
    {
        // The held keys are read here, before the fighter presses any of its own.
        var fighter = new Fighter(journey.Run, SkillLevel.Expert)
        {
            KeepsToItsGun = true,
            HeldForIt = [.. Enum.GetValues<Key>().Where(Keyboard.IsHeld)],
        };
        if (!fighter.FightUntil(IsPassed, LongestLesson)) throw new ToolException("the lesson was not passed");

        // Without a current state machine the lesson counts as not passed, so the fight goes on.
        static bool IsPassed() => FsmEntity.currentFsm?.ActiveState == "passed";
    }
}
