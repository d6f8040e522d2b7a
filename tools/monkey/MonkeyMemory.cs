using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tools;

/// <summary>
/// What a monkey has learnt of the screens: how often it chose each control and pressed each button that can be
/// judged, the controls that each screen shows and the screen that each control led to. All the sittings of a run
/// share it, those that play side by side and those that follow, so that each goes where the others have not been.
/// </summary>
sealed class MonkeyMemory
{
    /// <summary>
    /// Of the screens that the controls lead to in turn, how far ahead a choice looks: in the presses that it takes to
    /// come there, where a press that leads there only at times counts as many as it is likely to take.
    /// </summary>
    const int LooksAhead = 12;

    /// <summary>Visits in all, of every sitting, up to which a screen is one that a press may not meet again.</summary>
    const int RareVisits = 3;

    /// <summary>
    /// How often a sitting looks round from each screen whose view can be moved: a drag or a turn of the wheel that shows
    /// it other controls, as a map's markers past the window's edge, leads to another screen, which it looks round from
    /// in turn.
    /// </summary>
    const int LooksFromEach = 3;

    /// <summary>
    /// Of its looks round over a set of menus, the share beyond which they move the controls on show often enough to
    /// look round from their screens: where they have seldom moved any, it looks round there no more.
    /// </summary>
    const float ShareOfLooksThatMove = 1f / 4;

    /// <summary>How often each control was chosen, by its path without the marks of clones.</summary>
    public Dictionary<string, int> Chosen { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Of the choices of each button, those made while it could be judged: usable, and meant to be clicked.</summary>
    public Dictionary<string, int> ChosenUsable { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The presses of each button that could be judged when it was seen, of those that it could be judged.</summary>
    public Dictionary<string, int> Judged { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The presses of each button, of those counted in <see cref="Judged"/>, that changed what is shown.</summary>
    public Dictionary<string, int> Changed { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Of the judged presses of the buttons that bear each name, as "back" or "slot", and each name within its parent,
    /// as "tray/next", those that led off the screen and those that left it as it was, so that on a screen that it may
    /// not meet again it presses last what leaves.
    /// </summary>
    public Dictionary<string, int> Left { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Of those presses, by name, the ones after which the screen was as before.</summary>
    public Dictionary<string, int> Stayed { get; set; } = new(StringComparer.Ordinal);

    /// <summary>How often each screen was come to, by the name that <see cref="ScreenOf"/> gives it.</summary>
    public Dictionary<string, int> Visits { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The controls of each screen, by the name that <see cref="ScreenOf"/> gives it.</summary>
    public Dictionary<string, HashSet<string>> Shows { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The screen that each control led to when it was last pressed, where that was another, by its <see cref="Way"/>:
    /// a button shared by many screens, as the answers of a question, leads from each to its own.
    /// </summary>
    public Dictionary<string, string> LeadsTo { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The screens that each control that began a fight led to after it, by its <see cref="Way"/>, such as a result or
    /// a tip, where the fight between them shows no screen to press on; and how often each.
    /// </summary>
    public Dictionary<string, Dictionary<string, int>> AfterFight { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Each screen that each control led to, by its <see cref="Way"/>, and how often: a question that many buttons of
    /// a page ask alike is one screen, and its answer leads from it to what each of them asks about, as the cloud
    /// copy's yes to the chooser that saves and to the one that loads.
    /// </summary>
    public Dictionary<string, Dictionary<string, int>> LedToEach { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The buttons seen where a press could not judge them, as dimmed or as the choice in force, each with the menu
    /// that holds it.
    /// </summary>
    public Dictionary<string, string> Waiting { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Its looks round over each set of menus, by <see cref="MenusOf"/>.</summary>
    public Dictionary<string, int> Looks { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Of those, by the same name, the ones that moved the controls on show, as a drag of a map moves its markers.
    /// </summary>
    public Dictionary<string, int> Moves { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The file that the memory is shared through, by the sittings that play side by side or in turn.</summary>
    string? _file;

    /// <summary>The counts as they stood when it last shared, so that it adds to the file only what it learnt since.</summary>
    Dictionary<string, int> _chosenShared = new(StringComparer.Ordinal), _usableShared = new(StringComparer.Ordinal),
        _judgedShared = new(StringComparer.Ordinal), _changedShared = new(StringComparer.Ordinal),
        _visitsShared = new(StringComparer.Ordinal), _leftShared = new(StringComparer.Ordinal),
        _stayedShared = new(StringComparer.Ordinal), _looksShared = new(StringComparer.Ordinal), _movesShared = new(StringComparer.Ordinal);

    /// <summary>
    /// The screen last come to, and those beneath it, the lowest first: each one that a menu opened over, while all its
    /// menus have stayed open since.
    /// </summary>
    (string Screen, HashSet<string> Menus)? _onShow;
    readonly List<(string Screen, HashSet<string> Menus)> _beneath = [];

    /// <summary>
    /// Where its own presses led, which those of the others do not overwrite: a button on a screen that every save
    /// shows alike leads each to its own, as a fight's gun switch shows the guns that this player's gunners carry, and
    /// where another seed's press of it last led tells nothing of where it leads this one.
    /// </summary>
    Dictionary<string, string> _ownLeadsTo = new(StringComparer.Ordinal);

    /// <summary>Each screen that each control led to on its save, and how often, which those of the others do not add to.</summary>
    Dictionary<string, Dictionary<string, int>> _ownLedToEach = new(StringComparer.Ordinal);

    /// <summary>
    /// The file beside the shared one that keeps where the presses on its save led, so that a later sitting on that save
    /// goes by them as its own: a seed that comes back to its save for a gun that its gunners carry finds the way to
    /// them. Each save has its own, which only its sittings, one after another, read and write.
    /// </summary>
    string? _waysFile;

    /// <summary>
    /// Where each control led on its save, from whatever screen it was pressed on: a way from a screen where it was
    /// never pressed, as the lobby's door to the cards while a notice shows beside it. A screen is all that is on show,
    /// so the screens of one menu are many, and a way learnt on one of them alone would leave the others without it.
    /// </summary>
    Dictionary<string, string> _ownByControl = new(StringComparer.Ordinal);

    readonly HashSet<string> _ledSinceShared = new(StringComparer.Ordinal);
    readonly List<(string Way, string Screen)> _foughtSinceShared = [], _ledEachSinceShared = [];

    /// <summary>
    /// Of the buttons that wait, those that none has judged and that this sitting, since it last saw them, has changed
    /// something beside, by a press that closed their menu from a screen that did not show them: a load, dimmed while
    /// there is no copy to load, once a copy is saved in the same chooser.
    /// </summary>
    readonly HashSet<string> _awaited = new(StringComparer.Ordinal);

    /// <summary>
    /// How often this sitting looked round from each screen, by the name that <see cref="ScreenOf"/> gives it. A screen
    /// is only what is on show, so that a map's view of no markers is one screen on every save, however many stages it
    /// has cleared: a sitting whose looks round came to it there looks round again, back to its own.
    /// </summary>
    readonly Dictionary<string, int> _lookedFrom = new(StringComparer.Ordinal);

    /// <summary>What the sittings that share the file have learnt so far; a new memory where there is no file yet.</summary>
    /// <remarks>A sitting that names its save keeps where its presses led for the later sittings on it.</remarks>
    public static MonkeyMemory SharedThrough(string? path, string? save = null)
    {
        string? waysFile = path is null || save is null ? null : WaysFile(path, save);
        var memory = new MonkeyMemory { _file = path, _waysFile = waysFile };
        memory.Share();
        if (waysFile is not null && File.Exists(waysFile))
        {
            var ways = JsonSerializer.Deserialize<Ways>(File.ReadAllText(waysFile));
            (memory._ownLeadsTo, memory._ownLedToEach) = (ways?.Last ?? [], ways?.Each ?? []);
            memory._ownByControl = ByControl(memory._ownLeadsTo);
        }
        return memory;
    }

    /// <summary>The file of where the presses on the save led, beside the one that the sittings share.</summary>
    static string WaysFile(string shared, string save) => Path.Combine(
        Path.GetDirectoryName(Path.GetFullPath(shared))!, $"{Path.GetFileNameWithoutExtension(shared)}-ways-{Digest(save)}.json");

    /// <summary>
    /// Adds what it learnt since it last shared to the file, and learns what the others added meanwhile, so that
    /// seeds that play side by side go each where none of them has been rather than all to the same places.
    /// </summary>
    public void Share()
    {
        if (_file is null) return;
        using FileStream stream = OpenAlone(_file);
        MonkeyMemory all = stream.Length == 0 ? new() : JsonSerializer.Deserialize<MonkeyMemory>(stream) ?? new();
        AddSince(all.Chosen, Chosen, _chosenShared);
        AddSince(all.ChosenUsable, ChosenUsable, _usableShared);
        AddSince(all.Judged, Judged, _judgedShared);
        AddSince(all.Changed, Changed, _changedShared);
        AddSince(all.Visits, Visits, _visitsShared);
        AddSince(all.Left, Left, _leftShared);
        AddSince(all.Stayed, Stayed, _stayedShared);
        AddSince(all.Looks, Looks, _looksShared);
        AddSince(all.Moves, Moves, _movesShared);
        foreach (var (screen, controls) in Shows) all.Shows.TryAdd(screen, controls);
        foreach (string way in _ledSinceShared) all.LeadsTo[way] = LeadsTo[way];
        if (_waysFile is not null && _ledSinceShared.Count > 0)
            File.WriteAllText(_waysFile, JsonSerializer.Serialize(new Ways(_ownLeadsTo, _ownLedToEach)));
        _ledSinceShared.Clear();
        foreach (var (way, screen) in _foughtSinceShared) Count(all.AfterFight, way, screen);
        _foughtSinceShared.Clear();
        foreach (var (way, screen) in _ledEachSinceShared) Count(all.LedToEach, way, screen);
        _ledEachSinceShared.Clear();
        foreach (var (button, menu) in Waiting) all.Waiting[button] = menu;

        stream.SetLength(0);
        JsonSerializer.Serialize(stream, all);
        (Chosen, ChosenUsable, Judged, Changed, Visits, Left, Stayed, Shows, LeadsTo, AfterFight, LedToEach, Waiting) =
            (all.Chosen, all.ChosenUsable, all.Judged, all.Changed, all.Visits, all.Left, all.Stayed, all.Shows,
            all.LeadsTo, all.AfterFight, all.LedToEach, all.Waiting);
        (Looks, Moves) = (all.Looks, all.Moves);
        (_chosenShared, _usableShared, _judgedShared, _changedShared, _visitsShared, _leftShared, _stayedShared) =
            (new(Chosen, StringComparer.Ordinal), new(ChosenUsable, StringComparer.Ordinal),
            new(Judged, StringComparer.Ordinal), new(Changed, StringComparer.Ordinal),
            new(Visits, StringComparer.Ordinal), new(Left, StringComparer.Ordinal), new(Stayed, StringComparer.Ordinal));
        (_looksShared, _movesShared) = (new(Looks, StringComparer.Ordinal), new(Moves, StringComparer.Ordinal));
    }

    static Dictionary<string, string> ByControl(Dictionary<string, string> ways)
    {
        Dictionary<string, string> byControl = new(StringComparer.Ordinal);
        foreach (var (way, screen) in ways) byControl[ControlOf(way)] = screen;
        return byControl;
    }

    static void Count(Dictionary<string, Dictionary<string, int>> ways, string way, string screen)
    {
        if (!ways.TryGetValue(way, out var screens)) ways[way] = screens = new(StringComparer.Ordinal);
        screens[screen] = screens.GetValueOrDefault(screen) + 1;
    }

    static void AddSince(Dictionary<string, int> all, Dictionary<string, int> mine, Dictionary<string, int> shared)
    {
        foreach (var (key, count) in mine) all[key] = all.GetValueOrDefault(key) + count - shared.GetValueOrDefault(key);
    }

    /// <summary>The file, kept from the other sittings until it is closed.</summary>
    static FileStream OpenAlone(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < 1000)
            {
                Thread.Sleep(5);
            }
        }
    }

    /// <summary>
    /// A screen is its menus and what can be pressed on it, so that a tab that shows other controls leads to another
    /// screen, the same window over two menus is two screens, and a screen is never thought to hold a control that a
    /// press on it cannot reach.
    /// </summary>
    public static string ScreenOf(IEnumerable<string> menus, IReadOnlyCollection<string> controls) =>
        Digest(string.Join('\n',
            menus.Order(StringComparer.Ordinal).Concat(controls.Distinct().Order(StringComparer.Ordinal))));

    /// <summary>A short name for the text that no other text of a run is likely to share.</summary>
    static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    /// <summary>The screen of the controls on show, of which those that wait are buttons that a press cannot judge now.</summary>
    public string Saw(IEnumerable<string> menus, IReadOnlyCollection<string> controls, IEnumerable<string> judged,
        IEnumerable<(string Button, string Menu)>? waiting = null)
    {
        string screen = ScreenOf(menus, controls);
        Shows.TryAdd(screen, [.. controls]);
        foreach (string button in judged) Judged.TryAdd(button, 0);
        foreach (var (button, menu) in waiting ?? [])
        {
            Waiting[button] = menu;
            _awaited.Remove(button);
        }
        return screen;
    }

    public void Visited(string screen) => Visits[screen] = Visits.GetValueOrDefault(screen) + 1;

    /// <summary>
    /// Comes to a screen of these menus, which is a visit unless the screen lay beneath the one before all along: a
    /// page that a dialog opened over and closed again was never left. Were the return a visit, a page whose buttons
    /// each open a dialog would use up the few visits of a screen that comes seldom on them, before its other buttons,
    /// such as one that leads to a shop, were pressed.
    /// </summary>
    public void CameTo(string screen, IEnumerable<string> menus)
    {
        HashSet<string> open = new(menus, StringComparer.Ordinal);
        _beneath.RemoveAll(each => !each.Menus.IsSubsetOf(open));
        int under = _beneath.FindIndex(each => each.Screen == screen);
        if (under >= 0) _beneath.RemoveRange(under, _beneath.Count - under);
        else Visited(screen);
        if (_onShow is { } before && before.Menus.IsProperSubsetOf(open)) _beneath.Add(before);
        _onShow = (screen, open);
    }

    /// <summary>
    /// Whether to look round from a screen of these menus, where nothing on show is yet to be tried: it has looked round
    /// from this one less than a few times, and its looks round over these menus have moved the controls on show often
    /// enough, as on a map, whose markers a drag takes past the window's edge and brings out from under the panels, or
    /// it has hardly tried them yet. Over a page that stands still, two looks move nothing, and it looks round there no more;
    /// from a map's every screen, each of other markers on show, it looks round in turn.
    /// </summary>
    public bool IsToLookRound(string screen, IEnumerable<string> menus)
    {
        string over = MenusOf(menus);
        return _lookedFrom.GetValueOrDefault(screen) < LooksFromEach
            && Moves.GetValueOrDefault(over) + 1 > (Looks.GetValueOrDefault(over) + 2) * ShareOfLooksThatMove;
    }

    /// <summary>A look round from the screen, over these menus, that moved the controls on show, or not.</summary>
    public void LookedRound(string screen, IEnumerable<string> menus, bool moved)
    {
        string over = MenusOf(menus);
        _lookedFrom[screen] = _lookedFrom.GetValueOrDefault(screen) + 1;
        Looks[over] = Looks.GetValueOrDefault(over) + 1;
        if (moved) Moves[over] = Moves.GetValueOrDefault(over) + 1;
    }

    /// <summary>The menus that are open, by their names in order.</summary>
    static string MenusOf(IEnumerable<string> menus) => string.Join(' ', menus.Order(StringComparer.Ordinal));

    /// <summary>A screen that all the sittings together have come to no more than a few times, as a defeat's results.</summary>
    public bool IsRare(string screen) => Visits.GetValueOrDefault(screen) <= RareVisits;

    public void Choose(string control, bool couldBeJudged)
    {
        Chosen[control] = Chosen.GetValueOrDefault(control) + 1;
        if (couldBeJudged) ChosenUsable[control] = ChosenUsable.GetValueOrDefault(control) + 1;
    }

    /// <summary>The screen after it is null where the press led to none that stands still.</summary>
    /// <param name="closed">The menu that holds the control, where the press closed it.</param>
    public void Pressed(string control, bool isJudged, bool changed, string screenBefore, string? screenAfter,
        string? closed = null)
    {
        if (isJudged) Judged[control] = Judged.GetValueOrDefault(control) + 1;
        if (isJudged && changed) Changed[control] = Changed.GetValueOrDefault(control) + 1;
        // What was done in the menu, before it closed, may have made a button of it usable that the screen did not
        // show, as a save the load. A press that keeps the menu open, as one that shows another area of a map, is
        // none such, or its buttons would draw it from one area to the other and back.
        if (isJudged && changed && closed is not null)
        {
            var shown = Shows.GetValueOrDefault(screenBefore);
            _awaited.UnionWith(Waiting.Where(each => each.Value == closed && shown?.Contains(each.Key) != true)
                .Select(each => each.Key));
        }
        // Where it led to no screen that stands still, as to a fight or a screen on its way, it led off this one.
        var outcomes = screenAfter == screenBefore ? Stayed : Left;
        foreach (string kind in isJudged ? KindsOf(control) : []) outcomes[kind] = outcomes.GetValueOrDefault(kind) + 1;
        if (screenAfter is not null) Led(screenBefore, control, screenAfter);
    }

    /// <summary>The screen that a press of the control led to, once that has come.</summary>
    public void Led(string screenBefore, string control, string screenAfter)
    {
        if (screenAfter == screenBefore) return;
        string way = Way(screenBefore, control);
        LeadsTo[way] = _ownLeadsTo[way] = screenAfter;
        _ownByControl[control] = screenAfter;
        _ledSinceShared.Add(way);
        Count(LedToEach, way, screenAfter);
        Count(_ownLedToEach, way, screenAfter);
        _ledEachSinceShared.Add((way, screenAfter));
    }

    /// <summary>The first screen to press on after a fight that the control on the screen before began.</summary>
    public void Fought(string screenBefore, string control, string screenAfter)
    {
        string way = Way(screenBefore, control);
        Count(AfterFight, way, screenAfter);
        _foughtSinceShared.Add((way, screenAfter));
    }

    /// <summary>
    /// How likely a press of the control is to lead off its screen, by what the presses of those of its name within a
    /// parent of its name did, where some were judged, else of those of its name: a page's "next" in the tray of its
    /// header starts a fight as the next of another page does, where a tip's "next" stays. One half for a name never
    /// judged.
    /// </summary>
    public float Leaves(string control)
    {
        string name = KindsOf(control).FirstOrDefault(kind => Left.ContainsKey(kind) || Stayed.ContainsKey(kind), "");
        return (Left.GetValueOrDefault(name) + 1f) / (Left.GetValueOrDefault(name) + Stayed.GetValueOrDefault(name) + 2f);
    }

    /// <summary>
    /// Of the controls equally wanted on a screen that it may not meet again, those to press first: the likeliest to
    /// stay, where one is more likely to stay than to leave, else any. Were the least likely to leave pressed first
    /// among those that all leave as often as not, each such visit would press the same one first, as a find's box
    /// before the button beside it that opens the box as well, which would then never be pressed.
    /// </summary>
    public string[] FirstOnSeldomScreen(IEnumerable<string> controls)
    {
        string[] staying = [.. controls.Where(each => Leaves(each) < 0.5f)];
        if (staying.Length == 0) return [.. controls];
        float leastLeaving = staying.Min(Leaves);
        return [.. staying.Where(each => Leaves(each) == leastLeaving)];
    }

    /// <summary>The last name of its path, but for its numbers: that of each of a row of like buttons.</summary>
    static string NameOf(string control) =>
        string.Concat(control.Split('/', StringSplitOptions.RemoveEmptyEntries).LastOrDefault("").Where(char.IsLetter));

    /// <summary>Its name within the name of its parent, where it has one, then its name alone.</summary>
    static IEnumerable<string> KindsOf(string control)
    {
        string[] path = control.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (path.Length > 1) yield return $"{string.Concat(path[^2].Where(char.IsLetter))}/{NameOf(control)}";
        yield return NameOf(control);
    }

    /// <summary>A control as pressed on one screen.</summary>
    public static string Way(string screen, string control) => $"{screen} {control}";

    static string ControlOf(string way) => way[(way.IndexOf(' ', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// How much the control on this screen is wanted, the least first: the presses that it has had, or, past
    /// <paramref name="enough"/> of them, those of the control tried least on the nearest screen that it leads to where
    /// one has had fewer, with the presses that it is likely to take to come there. A control that has had enough and
    /// leads to no such screen within reach is wanted least of all, as much as every other such control, so that a
    /// fight that once ended on a screen seldom met draws it there no more than that screen is likely to come.
    /// </summary>
    public int Want(string control, string screen, int enough, bool isUsable = true)
    {
        // A press of a button that is dimmed now, or chosen already, tells nothing of it: only where it leads counts.
        int want = isUsable || !Judged.ContainsKey(control) ? Tried(control, enough) : enough;
        if (want < enough) return want;

        want = int.MaxValue;
        HashSet<string> reached = new(StringComparer.Ordinal) { screen };
        PriorityQueue<string, float> next = new();
        foreach (var (onward, presses) in Onward(screen, control)) next.Enqueue(onward, presses);
        while (next.TryDequeue(out string? each, out float presses) && presses <= LooksAhead && presses < want)
        {
            if (!reached.Add(each) || !Shows.TryGetValue(each, out var shown)) continue;
            foreach (string other in shown)
            {
                int tried = Tried(other, enough);
                if (tried < enough) want = Math.Min(want, tried + (int)MathF.Ceiling(presses));
                foreach (var (onward, more) in Onward(each, other)) next.Enqueue(onward, presses + more);
            }
        }
        return want;
    }

    /// <summary>
    /// The screens that a press of the control leads to, each with the presses that it is likely to take: where it last
    /// led at one, and each other that it led to, also after a fight, at as many as it led there seldom. Where it was
    /// pressed on this save, only where it led on this save counts.
    /// </summary>
    IEnumerable<(string Screen, float Presses)> Onward(string screen, string control)
    {
        string way = Way(screen, control);
        if (LedTo(way, control) is { } led) yield return (led, 1);
        foreach (var ways in (Dictionary<string, Dictionary<string, int>>[])
            [_ownLeadsTo.ContainsKey(way) ? _ownLedToEach : LedToEach, AfterFight])
        {
            if (ways.GetValueOrDefault(way) is not { } screens) continue;
            float all = screens.Values.Sum();
            foreach (var (after, times) in screens) yield return (after, all / times);
        }
    }

    string? LedTo(string way, string control) => _ownLeadsTo.GetValueOrDefault(way) ?? LeadsTo.GetValueOrDefault(way)
        ?? _ownByControl.GetValueOrDefault(control);

    /// <summary>
    /// Whether a button that it has seen usable has not been tried enough, of one of these menus or of a screen that a
    /// press of one of their buttons led to: a fight's gun switch, left for the fight by the choice of one gun, holds
    /// the others of its guns yet.
    /// </summary>
    public bool HasUntriedOn(IEnumerable<string> menus, int enough)
    {
        HashSet<string> names = [.. menus];
        bool IsOn(string control) => control.Split('/').Any(names.Contains);
        bool IsUntried(string button) => Judged.ContainsKey(button) && Tried(button, enough) < enough;
        return Judged.Keys.Any(button => IsUntried(button) && IsOn(button))
            || LeadsTo.Keys.Union(_ownLeadsTo.Keys)
                .Where(way => IsOn(ControlOf(way)))
                .Select(way => Shows.GetValueOrDefault(LedTo(way, ControlOf(way))!))
                .Any(shown => shown?.Any(IsUntried) == true);
    }

    /// <summary>Where the presses on a save led, as its file keeps them: last, and each screen with how often.</summary>
    sealed record Ways(Dictionary<string, string> Last, Dictionary<string, Dictionary<string, int>> Each);

    /// <summary>A button that has changed what is shown, but too seldom yet to tell that its changes are no chance.</summary>
    public bool MayBeChance(string control) =>
        Judged.TryGetValue(control, out int times) && new DeadEnds.Presses(times, Changed.GetValueOrDefault(control)) is
        { Changed: > 0, IsTold: false };

    /// <summary>
    /// A button that can be judged has been tried enough once it is told: changed what is shown too often to be dead,
    /// or pressed so often that its changes are no more than a dead one meets by chance; or once it was chosen twice as
    /// often as that while it could be used, as a button whose presses come too soon to be judged, on a screen that
    /// never stands still. Short of that, it has been tried as far as its presses have gone towards those that would
    /// tell it, so that one whose one change may be chance is sought again as one pressed less, but never as one never
    /// tried, which is pressed the moment it is met, at times even on a screen still on its way in. Choices of it while
    /// it was dimmed, as one that can be used only at times, do not count. Any other control, as a place to drop on,
    /// has been tried enough once it has been chosen: the cells of a field, which also lead to what stands on them,
    /// are as wanted as a button never tried until then; and so has a button that no press could judge yet, until a
    /// press beside it may have let it be, when it is sought again as one never tried.
    /// </summary>
    public int Tried(string control, int enough)
    {
        if (!Judged.TryGetValue(control, out int times))
            return Chosen.GetValueOrDefault(control) > 0 && !_awaited.Contains(control) ? enough : 0;
        var presses = new DeadEnds.Presses(times, Changed.GetValueOrDefault(control));
        if (presses.IsTold) return enough;
        int tried = Math.Max(times, ChosenUsable.GetValueOrDefault(control) / 2) * enough / presses.PressesToTell;
        return Math.Min(Math.Max(tried, presses.Changed > 0 ? 1 : 0), enough);
    }
}
