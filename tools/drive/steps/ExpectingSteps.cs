/*
 * Checks what a script expects to see. Each step gives Journey.Await a condition to ask again
 * while the game runs, and a function that words the failure. That function looks at the game
 * anew, so the message tells how things stood at the end and not at the start. Several steps take
 * a last word that replaces the usual patience, in seconds.
 */
using Engine.Machines;
using ZirkPackage;

namespace Tools;

/// <summary>What must come about. Each runs the game until it has, and fails if that takes too long.</summary>
static class ExpectingSteps
{
    static readonly string[] Comparisons = ["==", "!=", "<", "<=", ">", ">="];

    [Step("menu", "The menu of that name or class has opened.")]
    static void Menu(Journey journey, string name, float within = Journey.Patience) =>
        journey.Await(() => Sight.IsLive(name), () => "it did not open", within);

    /// <summary>
    /// Not the exact opposite of "menu": that one waits for the menu to be live, this one for it to
    /// stop showing. While a menu shows without being live, neither is met.
    /// </summary>
    [Step("no menu", "The menu has gone.")]
    static void NoMenu(Journey journey, string name, float within = Journey.Patience) =>
        journey.Await(() => !Sight.IsShowing(name), () => "it is still there", within);

    /// <summary>
    /// Any one of the running machines will do, and the name must match exactly, case included.
    /// </summary>
    [Step("state", "A machine is in the state.")]
    static void State(Journey journey, string name, float within = Journey.Patience) => journey.Await(
        () => Machine.Running.Any(machine => machine.ActiveState == name), () => "no machine got there", within);

    [Step("scene", "The scene is loaded.")]
    static void Scene(Journey journey, string name) =>
        journey.Await(() => Scenes.Named(name) is not null, () => "it was not loaded");

    /// <summary>
    /// The text may be any part of what the element says, in any case. If several elements bear the
    /// name, one that fits is enough; the failure quotes the first one shown.
    /// </summary>
    [Step("see", "The element is on show, and holds the text if one is given.")]
    static void See(Journey journey, string element, string text = "") => journey.Await(
        () => ShownAs(element).Any(each => Sight.TextOf(each).Contains(text, StringComparison.OrdinalIgnoreCase)),
        () => ShownAs(element).FirstOrDefault() is { } shown
            ? $"it says '{Sight.TextOf(shown)}'"
            : "it is not on show");

    [Step("see text", "The element holds the text of that key, in whatever language the game is.")]
    static void SeeText(Journey journey, string element, string key) => See(journey, element, Localization.Get(key));

    /// <summary>
    /// An element that is active but not shown passes here, whereas "find no" demands that none is
    /// active.
    /// </summary>
    [Step("see no", "The element is not on show.")]
    static void SeeNo(Journey journey, string element) =>
        journey.Await(() => !ShownAs(element).Any(), () => "it is still on show");

    [Step("find", "An active object of that name or class is there, on the canvas or in the world.")]
    static void Find(Journey journey, string element) =>
        journey.Await(() => Sight.Find(element).Any(), () => "there is none");

    [Step("find no", "No such object is active.")]
    static void FindNo(Journey journey, string element) =>
        journey.Await(() => !Sight.Find(element).Any(), () => "it is still there");

    [Step("expect", "Compares two values: GameData.Instance._life == before - 1 [within SECONDS]")]
    static void Expect(Journey journey, string[] comparison)
    {
        // For "_life == before - 1 within 5", the last two words are cut off and set the limit to
        // 5. The sign is then at index 1, which leaves "_life" on the left and "before - 1" on the
        // right.
        float within = Journey.Patience;
        if (comparison is [.. var values, "within", var seconds])
            (comparison, within) = (values, (float)Values.Number(seconds));
        // The first comparison sign splits the line; the signs of arithmetic are not among these,
        // so either side may be a sum.
        int sign = Array.FindIndex(comparison, Comparisons.Contains);
        if (sign < 0) throw new ToolException($"one of {string.Join(' ', Comparisons)} is missing");

        journey.Await(() => Holds(Left(), comparison[sign], Right()),
            () => $"it is {Left()} against {Right()}", within);

        // Functions rather than stored values, so that both sides are worked out afresh each time
        // the condition is asked.
        string Left() => Values.Evaluate(journey, comparison[..sign]);
        string Right() => Values.Evaluate(journey, comparison[(sign + 1)..]);
    }

    static IEnumerable<SceneObject> ShownAs(string element) => Sight.Find(element).Where(Sight.IsShown);

    /// <summary>
    /// Equality compares texts, ignoring case: "True" equals "true", but "1.0" does not equal "1".
    /// The other signs compare numbers, and fail on a text that is none. The last case is "&gt;=",
    /// as Expect passes only signs from Comparisons.
    /// </summary>
    static bool Holds(string left, string sign, string right) => sign switch
    {
        "==" => left.Equals(right, StringComparison.OrdinalIgnoreCase),
        "!=" => !Holds(left, "==", right),
        "<" => Values.Number(left) < Values.Number(right),
        ">" => Values.Number(left) > Values.Number(right),
        "<=" => !Holds(left, ">", right),
        _ => !Holds(left, "<", right),
    };
}
