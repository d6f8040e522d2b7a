/*
 * Steers what surrounds the play: the boot scene, time, calendar, picture size and the values that
 * a journey keeps or prints. Most steps hand over to journey.Run; restart and note only change the
 * journey itself. Note, given and print share Values.Evaluate to turn a step's words into a value.
 */
namespace Tools;

/// <summary>Time, the machine that the game runs on, and what a journey sets up or keeps.</summary>
static class StagingSteps
{
    [Step("start in", "As the first step: boots into another scene than the title.")]
    static void StartIn(Journey journey, string scene) => journey.Run.Start(scene);

    [Step("start samples", "As the first step: boots into the framework's sample screens.")]
    static void StartSamples(Journey journey)
    {
        // The sample content is added before the boot, because the scene started next comes from
        // the samples.
        SamplesCommand.AddContent();
        journey.Run.Start(SamplesCommand.FirstScene);
    }

    [Step("wait", "Lets real time pass.")]
    static void Wait(Journey journey, float seconds) => journey.Run.StepFor(seconds);

    [Step("frame rate", "Runs the game at so many frames a second from here on.")]
    static void FrameRate(Journey journey, int fps) => journey.Run.SetFrameRate(fps);

    /// <summary>
    /// Counts from the calendar's present date and takes fractions: 0.5 moves it on by twelve
    /// hours, and a negative number moves it back.
    /// </summary>
    [Step("days pass", "Moves the calendar on.")]
    static void DaysPass(Journey journey, double days) =>
        journey.Run.Calendar.Now = journey.Run.Calendar.Now.AddDays(days);

    [Step("date", "Sets the calendar: 2030-03-05")]
    static void Date(Journey journey, DateTime date) => journey.Run.Calendar.Now = date;

    /// <summary>
    /// Only raises a flag. The process is not closed inside this call, so whoever runs the journey
    /// has to act on it.
    /// </summary>
    [Step("restart", "Closes the game and goes on in a new process.")]
    static void Restart(Journey journey) => journey.WantsRestart = true;

    [Step("resize", "Changes the size of the picture, in pixels.")]
    static void Resize(Journey journey, int width, int height) => journey.Run.Resize(new Vector2(width, height));

    [Step("picture", "Checks the labels and hints on show; with --pictures also saves the frame.")]
    static void Picture(Journey journey, string name) => journey.Run.TakePicture(name);

    /// <summary>
    /// The words are evaluated now and the result is stored, so later changes in the game do not
    /// alter the note. Using a name again replaces its value.
    /// </summary>
    [Step("note", "Keeps a value under a name, also over a restart.")]
    static void Note(Journey journey, string name, string[] value) =>
        journey.Notes[name] = Values.Evaluate(journey, value);

    [Step("given", "Sets a value, to start from a state that takes long to reach.")]
    static void Given(Journey journey, string path, string[] value)
    {
        // Started first, so that both the value and the path are resolved against a running game.
        journey.Run.Start();
        Values.Set(path, Values.Evaluate(journey, value));
    }

    /// <summary>
    /// Prints one or the other: the value if words are given, otherwise GameRun.Situation.
    /// </summary>
    [Step("print", "Prints a value, the open menus and the machines' states.")]
    static void Print(Journey journey, string[] value) =>
        Console.WriteLine(value.Length > 0 ? Values.Evaluate(journey, value) : GameRun.Situation);
}
