using System.Globalization;
using System.Text.RegularExpressions;

namespace Tools;

/// <summary>Numbers as a player reads them off the screen: a price on a button, a balance in a counter.</summary>
static partial class ReadingSteps
{
    // A whole number with or without its thousands' commas, and what may follow it in a short form such as 1.2K.
    [GeneratedRegex(@"\d{1,3}(?:,\d{3})+(?!\d)|\d+(?:\.\d+)?[KMBT]?")]
    private static partial Regex Number { get; }

    // A counter counts to a new balance in half a second, after a delay: what passes on the way is not read.
    const float SteadySeconds = 1;

    [Step("read", "Notes under a name the one number that the element draws, as in 'read price dlgBoost/cost'.")]
    static void Read(Journey journey, string name, string element) =>
        journey.Notes[name] = Steady(journey, element, _ => true, number => number);

    [Step("see number", "The element comes to draw that number: see number coins before - price")]
    static void SeeNumber(Journey journey, string element, string[] value) => Steady(journey, element,
        number => number == Values.Evaluate(journey, value),
        number => $"it shows {number} against {Values.Evaluate(journey, value)}");

    /// <summary>The number that the element has drawn unchanged for a while, once it is one that is wanted.</summary>
    static string Steady(Journey journey, string element, Func<string, bool> wanted, Func<string, string> unwanted)
    {
        string? number = null, last = null, failure = null;
        int frames = 0, steadyFrames = Maths.Ceiling(SteadySeconds * journey.Run.Options.Fps);
        journey.Await(
            () =>
            {
                bool reads = Reads(element, out number, out failure);
                frames = reads && number == last ? frames + 1 : 0;
                last = number;
                return frames >= steadyFrames && wanted(number!);
            },
            () => failure ?? (frames < steadyFrames ? $"it never stood still at {number}" : unwanted(number!)));
        return number!;
    }

    /// <summary>
    /// The number that every shown element of that name draws; the same in all of them, should there be several.
    /// </summary>
    static bool Reads(string element, out string? number, out string? failure)
    {
        (number, failure) = (null, null);
        string[] texts = [.. Sight.Find(element).Where(Sight.IsShown).Select(Sight.DrawnTextOf).Distinct()];
        if (texts is []) failure = "it is not on show";
        else if (texts is not [var text]) failure = $"its copies say different things: '{string.Join("', '", texts)}'";
        else if (Number.Matches(text) is not [var only]) failure = $"it says '{text}', not one number";
        else if (!char.IsAsciiDigit(only.Value[^1])) failure = $"it says '{only.Value}', which is rounded";
        else number = $"{double.Parse(only.Value.Replace(",", ""), CultureInfo.InvariantCulture)}";
        return number is not null;
    }
}
