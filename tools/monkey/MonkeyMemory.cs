using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tools;

/// <summary>
/// What a monkey has learnt of the screens: how often it chose each control and pressed each button that can be
/// judged, the controls that each screen shows and the screen that each control led to. It is kept from one sitting of a seed to the next, so that a sitting goes
/// where the ones before it have not been.
/// </summary>
sealed class MonkeyMemory
{
    /// <summary>Of the screens that the controls lead to in turn, how far ahead a choice looks.</summary>
    const int LooksAhead = 12;

    /// <summary>How often each control was chosen, by its path without the marks of clones.</summary>
    public Dictionary<string, int> Chosen { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The presses of each button that could be judged when it was seen, of those that it could be judged.</summary>
    public Dictionary<string, int> Judged { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The controls of each screen, by the name that <see cref="ScreenOf"/> gives it.</summary>
    public Dictionary<string, HashSet<string>> Shows { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The screen that each control led to when it was last pressed, where that was another.</summary>
    public Dictionary<string, string> LeadsTo { get; init; } = new(StringComparer.Ordinal);

    /// <summary>A new memory where there is no file yet.</summary>
    public static MonkeyMemory Read(string? path) => path is not null && File.Exists(path)
        ? JsonSerializer.Deserialize<MonkeyMemory>(File.ReadAllText(path)) ?? new()
        : new();

    public void Write(string? path)
    {
        if (path is not null) File.WriteAllText(path, JsonSerializer.Serialize(this));
    }

    /// <summary>
    /// A screen is its menus and what can be pressed on it, so that a tab that shows other controls leads to another
    /// screen, the same window over two menus is two screens, and a screen is never thought to hold a control that a
    /// press on it cannot reach.
    /// </summary>
    public static string ScreenOf(IEnumerable<string> menus, IReadOnlyCollection<string> controls) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n',
            menus.Order(StringComparer.Ordinal).Concat(controls.Distinct().Order(StringComparer.Ordinal))))))[..16];

    /// <summary>The screen of the controls on show.</summary>
    public string Saw(IEnumerable<string> menus, IReadOnlyCollection<string> controls, IEnumerable<string> judged)
    {
        string screen = ScreenOf(menus, controls);
        Shows.TryAdd(screen, [.. controls]);
        foreach (string button in judged) Judged.TryAdd(button, 0);
        return screen;
    }

    public void Choose(string control) => Chosen[control] = Chosen.GetValueOrDefault(control) + 1;

    /// <summary>The screen after it is null where the press led to none that stands still.</summary>
    public void Pressed(string control, bool isJudged, string screenBefore, string? screenAfter)
    {
        if (isJudged) Judged[control] = Judged.GetValueOrDefault(control) + 1;
        if (screenAfter is not null && screenAfter != screenBefore) LeadsTo[control] = screenAfter;
    }

    /// <summary>
    /// How much the control on this screen is wanted, the least first: the presses that it has had, or, past
    /// <paramref name="enough"/> of them, those of the control tried least on the nearest screen that it leads to where
    /// one has had fewer, with one more for each screen on the way there. A control that has had enough and leads to no
    /// such screen is wanted least of all, as much as every other such control.
    /// </summary>
    public int Want(string control, string screen, int enough)
    {
        int want = Tried(control, enough);
        if (want < enough) return want;

        want = int.MaxValue;
        HashSet<string> reached = new(StringComparer.Ordinal) { screen };
        List<string> next = LeadsTo.TryGetValue(control, out string? first) ? [first] : [];
        for (int step = 1; step <= LooksAhead && want == int.MaxValue && next.Count > 0; step++)
        {
            List<string> screens = [.. next.Where(reached.Add)];
            next = [];
            foreach (string each in screens)
            {
                if (!Shows.TryGetValue(each, out var shown)) continue;
                foreach (string other in shown)
                {
                    if (Tried(other, enough) < enough) want = Math.Min(want, Tried(other, enough) + step);
                    if (LeadsTo.TryGetValue(other, out string? on)) next.Add(on);
                }
            }
        }
        return want;
    }

    /// <summary>
    /// A button that can be judged has been tried enough once it has been judged, or chosen twice as often while it
    /// could not be, as a button that can be used only at times; any other control, once it has been chosen.
    /// </summary>
    int Tried(string control, int enough)
    {
        int chosen = Chosen.GetValueOrDefault(control);
        if (Judged.TryGetValue(control, out int presses)) return Math.Min(Math.Max(presses, chosen / 2), enough);
        return chosen > 0 ? enough : 0;
    }
}
