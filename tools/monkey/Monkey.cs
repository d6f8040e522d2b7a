using Engine.Canvas;
using Engine.Input;
using Engine.Motion;
using System.Reflection;
using ZirkPackage;
using static Tools.DeadEnds;

namespace Tools;

/// <summary>
/// A player with no plan, but a memory: it mostly goes for the controls that it has pressed least, and for those that
/// lead to screens whose controls it has pressed least, so that it gets deep into the game. It has dice of its own, so
/// that it leaves the game's random sequence alone.
/// </summary>
sealed class Monkey
{
    /// <summary>Longer than any animation, countdown or load that takes no input.</summary>
    const float LongestWithoutChoice = 30;
    const float LongestUnchanged = 240;
    const float LongestPauseWithoutControls = 5;

    /// <summary>Of its choices of a control, those made at random instead of by what it has tried least.</summary>
    const int WandersOneIn = 10;

    /// <summary>How long after a press it looks for a change, and at most for what the press opened to come to rest.</summary>
    const float LongestAwaitedChange = 0.6f, LongestArrival = 1;

    /// <summary>
    /// How long what changes the screen by itself may go on, such as the notices of a full queue, each shown for a few
    /// seconds: a press of a button whose changes may be chance waits so long after the last.
    /// </summary>
    const float LongestChance = 15;

    /// <summary>How late the game answers some presses: a video's reward comes half a second after it closes.</summary>
    const float LongestLateAnswer = 0.6f;

    /// <summary>
    /// A place that keeps changing by itself, with no rest as long as this between its changes, for as long as that,
    /// flickers, as a ripple that comes and goes: a change there answers no press. A menu that slides in changes for less.
    /// </summary>
    const float FlickerGap = 3, FlickerSpan = 1;

    /// <summary>How often, in the game's seconds, it shares what it learnt with the seeds that play beside it.</summary>
    const float SharesEvery = 5;

    /// <summary>In pixels, how far a graphic moves before it is thought to stand elsewhere.</summary>
    const float PlaceSteps = 8;

    /// <summary>The place of the eyes that the scene is seen through, and in metres how far they move to be elsewhere.</summary>
    const string EyesPlace = "eyes";
    const float EyesSteps = 0.05f;

    /// <summary>
    /// The name of the mark that a button that wants holding pops up once held long enough, and in seconds how long it
    /// is held beyond its gauge's filling, so that it surely acts.
    /// </summary>
    const string HoldMarkName = "holdClickCheck";
    const float HoldBeyondFull = 0.1f;

    /// <summary>The picture of the frame that marks the chosen card of a row.</summary>
    const string ChosenFrame = "cardFrame";

    /// <summary>Of its actions in a fight, the weight of a few seconds' fighting as a new player does.</summary>
    const int FightsWeight = 50;

    /// <summary>Held in a fight, it lets the mouse point, as at the buttons that a fight shows.</summary>
    const Key FreeingKey = Key.LeftAlt;

    /// <summary>The most actions for which it holds the mouse free.</summary>
    const int MostFreeActions = 4;

    static readonly Key[] Keys =
        [Key.Space, Key.R, Key.G, Key.Q, Key.E, Key.T, Key.Tab, Key.Enter, Key.LeftShift, Key.LeftControl];
    static readonly Vector2[] WindowSizes =
        [new(1280, 720), new(1024, 768), new(2520, 1080), new(640, 900), new(40, 30)];

    readonly GameRun _run;
    readonly Random _dice;
    readonly (int Weight, Action Act)[] _pointing;
    readonly (int Weight, Action Act)[] _fighting;
    readonly MonkeyMemory _memory;
    readonly Fighter _fighter;
    SceneObject[] _controls = [], _chosenFrames = [];
    HashSet<SceneObject> _litInRow = [];
    string _screen = "", _visited = "";

    /// <summary>
    /// The presses that changed nothing of each button since it came to the screen. Such a button waits for another
    /// visit, but on a screen that comes seldom, where there may be none, it is pressed until it can be judged.
    /// </summary>
    readonly Dictionary<string, int> _unchangedThisVisit = new(StringComparer.Ordinal);

    /// <summary>When each button was last pressed while it could be judged.</summary>
    readonly Dictionary<string, float> _lastJudged = new(StringComparer.Ordinal);

    /// <summary>The button whose press last changed nothing on this visit, while no press since changed the screen.</summary>
    string? _lastUnchanged;
    (string Situation, float Since) _latest = ("", 0);
    float _lastChoice, _lastShared;
    (string Control, Menu? Holder, string ScreenBefore, Dictionary<string, int> LooksBefore, HashSet<string> Flickering,
        bool IsJudged, bool Changed)? _press;

    /// <summary>
    /// A press that led off its screen to one that was still on its way in when the press was noted, until that one
    /// has come or another action is taken: where the press led is learnt then, so that a way noted too soon, as to a
    /// gun's sheet that slides in, is known and leads back to what is left to press there.
    /// </summary>
    (string Screen, string Control)? _leading;

    /// <summary>The button of the press, until it is seen to sink under the pointer.</summary>
    Control? _sinking;

    /// <summary>How long the button chosen last for a press wants holding before it acts: none for most.</summary>
    float _holdsFor;

    /// <summary>
    /// The marks of held buttons that were shown as the press began, and whether a new one has popped up since: the
    /// sign that the held button acted.
    /// </summary>
    HashSet<SceneObject> _marksBefore = [];
    bool _isMarked;
    int _addressesOpened, _freeActions;

    /// <summary>The control last pressed on a screen, and the one that began the fight that is on, until it ends.</summary>
    (string Screen, string Control)? _lastPressed, _intoFight;
    bool _wasCaptured, _isRestless;

    /// <summary>How far its own turns have taken the view since the fight began.</summary>
    Vector2 _turned;

    /// <summary>The digest of what was shown at the last frame, and since when it has stood so.</summary>
    int _seen;
    float _stillSince;

    /// <summary>What was shown at the last frame, place by place, and since when and until when each kept changing.</summary>
    Dictionary<string, int> _looks = new(StringComparer.Ordinal);
    int _shown;
    readonly Dictionary<string, (float Since, float Last)> _unrest = new(StringComparer.Ordinal);
    bool _isActing;

    public Monkey(GameRun run, MonkeyMemory? memory = null)
    {
        (_run, _dice, _memory) = (run, new Random(run.Options.Seed), memory ?? new());
        _fighter = new Fighter(run, SkillLevel.Novice);
        _pointing =
        [
            (70, () => Press(AControl(isPress: true))),
            (5, () => Hands.DoubleClick(AControl(isPress: true))),
            (5, () => Hands.Click(AControl(isPress: true), holdSeconds: 1)),
            (5, () => Hands.Drag(AControl(), APixel(), AControl())),
            (2, () => Hands.Click(APixel())),
            (2, () => Hands.Wheel(APixel(), Between(-5, 5))),
            (3, () => Hands.Press(Key.Escape)),
            (2, () => Hands.Press(OneOf(Keys))),
            (1, Resize),
            (1, LookAway),
        ];
        _fighting =
        [
            (FightsWeight, FightForAWhile),
            (50, () => Hands.Press(Key.MouseLeft, Between(0, 1))),
            (25, TurnTheView),
            (5, () => Hands.Press(Key.MouseRight)),
            (15, () => Hands.Press(OneOf(Keys), Between(0, 0.5f))),
            (8, () => Hands.Press(Key.Escape)),
            (10, FreeTheMouse),
            (1, Resize),
            (1, LookAway),
        ];
        // A host with a window shows the address in a browser; without one, the count is what a player would see.
        Platform.Opener = _ => _addressesOpened++;
        _run.Stepped += WatchThePress;
    }

    /// <summary>
    /// The buttons that it came back for, to a screen that it was led to: on show and yet to be judged by its own
    /// presses, they are pressed before all else, and again as soon as any button that changed nothing would be.
    /// </summary>
    public HashSet<string> Sought { get; init; } = [];

    public HashSet<string> MenusSeen { get; } = [];

    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>
    /// The buttons that it saw while they could be used and judged, whether it pressed them or not, each with when and
    /// where it first saw it.
    /// </summary>
    public Dictionary<string, Sighting> ButtonsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>The presses of each usable button, by its path, and how many of them changed what is shown.</summary>
    public Dictionary<string, Presses> Presses { get; } = [];

    Hands Hands => _run.Hands;

    /// <summary>
    /// Why it found no way on, or null if it played until so many seconds of the run had passed, or until it was done.
    /// </summary>
    public string? Play(float seconds, Func<bool>? isDone = null)
    {
        // What was played before it, as by a player who knows the way, is no time that it went without a choice.
        _lastChoice = MathF.Max(_lastChoice, _run.Seconds);
        while (_run.Seconds < seconds && !Platform.IsQuitRequested && isDone?.Invoke() != true)
        {
            // What the last press led to is yet to be seen at rest: were the screen before it thought restless still,
            // the buttons of one on its way in would count as seen where a press of them would be judged.
            _isRestless = false;
            LookAround();
            // Mostly, as a player does, it lets a screen on its way in or out come to rest before it presses on it, and
            // lets what the last press started show; always one that comes seldom, where a press before it has come, as
            // on a find's box, may take away a button that it would not meet again. A screen that never stands still,
            // as one with a clock, is judged as it is.
            if (_controls.Length > 0 && !IsAtRest()
                && (_dice.Next(WandersOneIn) != 0 || IsSeldomComing() || Sought.Count > 0)) AwaitRest();
            if (Obstacle() is { } obstacle) return obstacle;
            ShareNowAndThen();

            // A player who meets a button that it has never tried presses it before playing about, and on a screen
            // that it may not meet again, every button that it cannot yet tell.
            (_isActing, _leading) = (true, null);
            if (!Mouse.IsCaptured && (SoughtOnShow().Length > 0
                || (IsSeldomMet() ? HasUnjudged() : HasUntried() && _dice.Next(WandersOneIn) != 0)))
                Press(PressOf(MostWanted()));
            // A fight shows its own buttons, and what they open, only once the mouse is let free, which it seldom is.
            else if (Mouse.IsCaptured && _freeActions == 0 && _dice.Next(WandersOneIn) == 0
                && _memory.HasUntriedOn(MenuNames(), LeastPresses))
                FreeTheMouse();
            // Where nothing on show is yet to be tried, a player looks round a view that can be moved, as a map, for
            // what lies past the window's edge or under the panels.
            else if (IsToLookRound() && ABarePlace() is { } bare) LookRound(bare);
            else ActAtRandom(Mouse.IsCaptured ? _fighting : _pointing);
            _isActing = false;
            Pause();
            NoteWhatThePressChanged();
            if (_freeActions > 0 && --_freeActions == 0) Hands.Up(FreeingKey);
        }
        return null;
    }

    /// <summary>
    /// Gives the run, as its own acts, what a sitting from the same start was given before that frame, so that it
    /// stands where that one stood, as on a screen that came once and left a button there that none has pressed.
    /// </summary>
    public void Retrace(InputRecord record, int frames)
    {
        _isActing = true;
        record.PlayAgain(_run, frames);
        (_isActing, _lastChoice) = (false, _run.Seconds);
        // Where that sitting held the mouse free in a fight, it lets it go again after a few actions, as that one would.
        if (Keyboard.IsHeld(FreeingKey)) _freeActions = MostFreeActions;
    }

    /// <summary>
    /// One press, on a screen that a player who plays to a plan leaves to it, such as a tip that the player would only
    /// close: once the screen has come to rest, of the buttons on it the one that it can tell least.
    /// </summary>
    public void PressOnce()
    {
        _isRestless = false;
        LookAround();
        if (_controls.Length > 0 && !IsAtRest()) AwaitRest();
        if (_controls.Length == 0) return;
        ShareNowAndThen();
        (_isActing, _leading) = (true, null);
        Press(PressOf(MostWanted()));
        _isActing = false;
        Pause();
        NoteWhatThePressChanged();
    }

    /// <summary>
    /// A screen at rest, but for the fight's own buttons, that it has looked round from seldom, over menus where looking
    /// round has moved the controls on show often enough.
    /// </summary>
    bool IsToLookRound() => !Mouse.IsCaptured && _freeActions == 0 && _screen != "" && IsAtRest()
        && _memory.IsToLookRound(_screen, MenuNames());

    /// <summary>
    /// Drags the view from a bare place, or turns the wheel over it, and once what is shown has come to rest, notes
    /// whether that moved the controls on show, as a map's markers: a backdrop that pans behind a page moves none. Where
    /// it brought into view controls that the screen did not show, as markers that lay past the window's edge or under
    /// a panel, or took some out of it, it came to a screen of their own, with its buttons to press and to look round
    /// from.
    /// </summary>
    void LookRound(Vector2 bare)
    {
        const float DragsShareOfWindow = 1f / 2, MostNotches = 4;
        (string screen, string[] menus) = (_screen, [.. MenuNames()]);
        Dictionary<string, Vector2> places = PlacesOfControls();
        if (_dice.Next(3) == 0) Hands.Wheel(bare, Between(-MostNotches, MostNotches));
        else
        {
            Vector2 by = Viewport.Size * new Vector2(Between(-1, 1), Between(-1, 1)) * DragsShareOfWindow;
            Hands.Drag(bare, Vector2.Clamp(bare + by, Vector2.Zero, Viewport.Size - Vector2.One));
        }
        AwaitRest();
        Dictionary<string, Vector2> after = PlacesOfControls();
        bool moved = after.Count != places.Count || after.Any(each =>
            !places.TryGetValue(each.Key, out Vector2 before) || Vector2.Distance(before, each.Value) >= PlaceSteps);
        _memory.LookedRound(screen, menus, moved);
    }

    /// <summary>Where the controls on show stand, by their paths without the marks of clones.</summary>
    Dictionary<string, Vector2> PlacesOfControls()
    {
        Dictionary<string, Vector2> places = new(StringComparer.Ordinal);
        foreach (SceneObject control in _controls) places[KeyOf(control)] = Sight.CentreOf(control);
        return places;
    }

    /// <summary>
    /// A place where nothing takes a touch, as the open ground of a map between its panels, if a few tries find one: a
    /// drag that begins there moves the view, where one on a control would press or drag that.
    /// </summary>
    Vector2? ABarePlace()
    {
        const int Tries = 16;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            if (APixel() is var pixel && Pointers.TopAt(pixel) is null) return pixel;
        }
        return null;
    }

    /// <summary>
    /// For as long as a screen takes to arrive and then stand still, or is thought restless; then looks at it anew. A
    /// screen whose count runs to the end of its arrival, as a result's score, rests a moment later, not never.
    /// </summary>
    void AwaitRest()
    {
        _isRestless = !_run.StepUntil(IsAtRest, LongestArrival + LongestLateAnswer);
        LookAround();
    }

    void ShareNowAndThen()
    {
        if (_run.Seconds - _lastShared <= SharesEvery) return;
        _memory.Share();
        _lastShared = _run.Seconds;
    }

    /// <summary>
    /// After a press that is judged, until it has changed what is shown, or for as long as a player waits for that;
    /// then, or after anything else, for a moment or none.
    /// </summary>
    void Pause()
    {
        if (_press is { IsJudged: true } && !_run.StepUntil(() => _press is { Changed: true }, LongestAwaitedChange)) return;
        if (_dice.Next(3) == 0) return;
        // What the press opened comes to rest, as a player lets it before pressing on.
        _run.StepUntil(() => Sight.OpenMenus.All(menu => menu.IsLive), LongestArrival);
    }

    void LookAround()
    {
        if (Mouse.IsCaptured && !_wasCaptured) (_intoFight, _turned) = (_lastPressed, Vector2.Zero);
        _wasCaptured = Mouse.IsCaptured;
        _controls = Mouse.IsCaptured ? [] : [.. Scenes.ActiveObjects().Where(IsControl)];
        List<Graphic> shown = _controls.Length == 0 ? [] : Shown.Graphics();
        _chosenFrames = [.. shown.Where(graphic => graphic is Image { Sprite.Name: ChosenFrame }).Select(graphic => graphic.Owner)];
        _litInRow = LitInRow(shown);
        if (_controls.Length > 0 || (Mouse.IsCaptured && Clock.Scale > 0)) _lastChoice = _run.Seconds;
        SceneObject[] toBeJudged = [.. _controls.Where(IsToBeJudged)];
        string[] judged = [.. toBeJudged.Select(KeyOf)];
        // Those meant to be clicked that a press cannot judge now, as one dimmed or the choice in force, wait for what
        // would let a press tell of them.
        _screen = IsSettled()
            ? _memory.Saw(MenuNames(), [.. _controls.Select(KeyOf)], judged,
                _controls.Except(toBeJudged).Where(IsToBeClicked).Select(each => (KeyOf(each), MenuOf(each) ?? "")))
            : "";
        if (_screen != "" && _screen != _visited)
        {
            _visited = _screen;
            _unchangedThisVisit.Clear();
            _lastUnchanged = null;
            _memory.CameTo(_screen, MenuNames());
        }
        // What a fight that the press began led to is told apart, as the first screen after it.
        if (_leading is { } leading && (Mouse.IsCaptured || _screen != ""))
        {
            if (!Mouse.IsCaptured) _memory.Led(leading.Screen, leading.Control, _screen);
            _leading = null;
        }
        // Seen only where a press of it would be judged, so that a button met only on a screen on its way, as a marker
        // of a map that flies past it, is not listed as one that the presses never judged.
        foreach (string button in CanJudge() ? judged.Where(button => !ButtonsSeen.ContainsKey(button)) : [])
            ButtonsSeen[button] = new(_run.Frames, $"{_run.Seconds:0} s in, over {string.Join(", ", MenuNames())}");
        // The first screen to press on after a fight, but for that of its own buttons while the mouse is let free.
        if (_intoFight is { } fight && _screen != "" && _controls.Length > 0 && _freeActions == 0)
        {
            _memory.Fought(fight.Screen, fight.Control, _screen);
            _intoFight = null;
        }

        string situation = GameRun.Situation;
        if (situation != _latest.Situation) _latest = (situation, _run.Seconds);
    }

    static bool IsControl(SceneObject each) => each.Rect is not null
        && each.Components.Any(part =>
            part is IPressHandler or IClickHandler or IDragHandler or IDropHandler && part.IsRunning)
        && Sight.ObstacleTo(each) is null;

    string? Obstacle()
    {
        float withoutChoice = _run.Seconds - _lastChoice;
        if (withoutChoice > LongestWithoutChoice) return "nothing can be pressed";
        if (withoutChoice > LongestPauseWithoutControls && PauseGame.GetPauseDepth() > 0 && Mouse.IsCaptured)
            return "the game stays paused";
        return _run.Seconds - _latest.Since > LongestUnchanged ? "nothing leads anywhere" : null;
    }

    void ActAtRandom((int Weight, Action Act)[] actions)
    {
        int roll = _dice.Next(actions.Sum(action => action.Weight));
        actions.First(action => (roll -= action.Weight) < 0).Act();
    }

    Vector2 AControl(bool isPress = false)
    {
        if (_controls.Length == 0) return APixel();

        SceneObject chosen = _dice.Next(WandersOneIn) == 0
            ? _dice.GetItems(_controls, 2).MinBy(each => _memory.Chosen.GetValueOrDefault(KeyOf(each)))!
            : MostWanted();
        if (!isPress)
        {
            _memory.Choose(KeyOf(chosen), IsToBeJudged(chosen));
            return Sight.CentreOf(chosen);
        }
        return PressOf(chosen);
    }

    Vector2 PressOf(SceneObject control)
    {
        bool couldBeJudged = IsToBeJudged(control);
        _memory.Choose(KeyOf(control), couldBeJudged);
        // A press on a screen that is still on its way in or out is no judgement of the button.
        bool isJudged = CanJudge() && couldBeJudged;
        // On a screen that never came to rest, what was still moving as the press began moves on by itself, as a map
        // under a camera on its way.
        _press = (KeyOf(control), control.GetAbove<Menu>(), _screen, _looks,
            [.. _looks.Keys.Where(place => Flickers(place) || (_isRestless && IsStirring(place)))], isJudged, false);
        if (isJudged) _lastJudged[KeyOf(control)] = _run.Seconds;
        if (_screen != "") _lastPressed = (_screen, KeyOf(control));
        _sinking = control.Get<Button>();
        _holdsFor = HoldFor(control);
        (_marksBefore, _isMarked) = (_holdsFor > 0 ? [.. HoldMarks(Shown.Graphics())] : [], false);
        return PlaceToPress(control);
    }

    /// <summary>
    /// Clicks the button that <see cref="PressOf"/> chose, and holds one that wants holding until its gauge has filled and
    /// it has acted, as its hint asks: let go sooner, such a button does nothing but show its gauge.
    /// </summary>
    void Press(Vector2 pixel) => Hands.Click(pixel, _holdsFor);

    /// <summary>How long a control wants holding before it acts: till its gauge has filled, or none for most.</summary>
    internal static float HoldFor(SceneObject control) => control.Get<UIHoldAnimationConfirm>() is { } hold
        ? hold._animLength + hold._clickHoldTime + HoldBeyondFull
        : 0;

    /// <summary>
    /// Where a press reaches the button itself: its centre, or else the nearest place on it to that which no button
    /// within it covers, as a player presses a card's bare edge rather than a gun drawn in its middle.
    /// </summary>
    static Vector2 PlaceToPress(SceneObject control)
    {
        Vector2 centre = Sight.CentreOf(control);
        if (control.Get<Button>() is not { } button || control.Rect is not { } rect) return centre;
        Matrix3x2 pixels = UiCanvas.PixelsOf(control);
        Area2 area = rect.Area;
        const int Steps = 8;
        IEnumerable<Vector2> places =
            from column in Enumerable.Range(0, Steps + 1)
            from row in Enumerable.Range(0, Steps + 1)
            let place = Vector2.Transform(area.Min + (area.Size * new Vector2(column, row) / Steps), pixels)
            orderby Vector2.DistanceSquared(place, centre)
            select place;
        return places.Prepend(centre).FirstOrDefault(place => Pointers.TopAt(place)?.GetAbove<Button>() == button, centre);
    }

    /// <summary>
    /// Of the controls that it, or the screens that they lead to, has tried least, one at random, but on a screen that
    /// it may not meet again one of those that it presses there first; a button that changed nothing is tried again on
    /// another visit, as what made it do nothing, such as a choice already made or a change on its way, may have passed
    /// by then.
    /// </summary>
    SceneObject MostWanted()
    {
        if (SoughtOnShow() is [_, ..] sought) return sought[_dice.Next(sought.Length)];
        SceneObject[] fresh = [.. _controls.Where(each => !WaitsForAnotherVisit(each))];
        if (Array.Find(_controls, each => KeyOf(each) == _lastUnchanged) is { } unchanged)
            fresh = AfterNothingChanged(fresh, unchanged, IsToBeJudged,
                IsSeldomMet() && _memory.Tried(KeyOf(unchanged), LeastPresses) < LeastPresses);
        var wants = (fresh.Length > 0 ? fresh : _controls)
            .Select(each => (Control: each, IsJudged: IsToBeJudged(each)))
            .Select(each => (each.Control, each.IsJudged,
                Want: _memory.Want(KeyOf(each.Control), _screen, LeastPresses, each.IsJudged)))
            .ToArray();
        int least = wants.Min(each => each.Want);
        var tied = wants.Where(each => each.Want == least).ToArray();
        HashSet<SceneObject> judged = [.. tied.Where(each => each.IsJudged).Select(each => each.Control)];
        SceneObject[] choices = ThatCanAct([.. tied.Select(each => each.Control)], each => IsIdle(each, judged.Contains));
        if (IsSeldomMet()) choices = FirstOnSeldomScreen(choices, _memory);
        return choices[_dice.Next(choices.Length)];
    }

    /// <summary>
    /// Of the controls equally wanted, those that can do something now, where there are any: a player with a card to
    /// place presses the card, not the empty slots beside it over and over, nor the gunner that is chosen already.
    /// </summary>
    internal static SceneObject[] ThatCanAct(SceneObject[] choices, Func<SceneObject, bool> isIdle) =>
        choices.Any(each => !isIdle(each)) ? [.. choices.Where(each => !isIdle(each))] : choices;

    /// <summary>
    /// A button that can do nothing now: dimmed, the choice that is made already, or with nothing bound to it. A
    /// control that is also there to be dragged or dropped on does something however its button stands.
    /// </summary>
    internal static bool IsIdle(SceneObject control, Func<SceneObject, bool> isToBeJudged) =>
        control.Get<Button>() is not null && !isToBeJudged(control)
        && !control.Components.Any(part => part is IDragHandler or IDropHandler);

    /// <summary>
    /// Of the controls not waiting for another visit, those to choose among after a press of a button that changed
    /// nothing: the others of its row, as the layouts or the languages, so that it is pressed again once the choice in
    /// force has moved; else, on a screen that may not come again, the button alone while it is yet to be told, for a
    /// press of another may take the screen away, as a find's box takes the button beside it that opens the box too.
    /// </summary>
    internal static SceneObject[] AfterNothingChanged(
        SceneObject[] fresh, SceneObject unchanged, Func<SceneObject, bool> isToBeJudged, bool isToBeToldHere)
    {
        SceneObject[] row = [.. fresh.Where(each => KeyOf(each) != KeyOf(unchanged) && isToBeJudged(each)
            && each.Parent == unchanged.Parent && KindOf(each) == KindOf(unchanged))];
        if (row.Length > 0) return row;
        return isToBeToldHere && fresh.Contains(unchanged) && isToBeJudged(unchanged) ? [unchanged] : fresh;
    }

    /// <summary>
    /// Of the controls equally wanted on a screen that it may not meet again, those to press first: what is likely to
    /// stay on it, where some are, and of those the ones that say in words what they do, as a player reads a button
    /// before trying a bare picture. A find's box, pressed first, takes away the button beneath it that says it opens
    /// the box, but not the other way round.
    /// </summary>
    internal static SceneObject[] FirstOnSeldomScreen(SceneObject[] choices, MonkeyMemory memory)
    {
        HashSet<string> first = [.. memory.FirstOnSeldomScreen(choices.Select(KeyOf))];
        SceneObject[] staying = [.. choices.Where(each => first.Contains(KeyOf(each)))];
        return staying.Any(SaysWhatItDoes) ? [.. staying.Where(SaysWhatItDoes)] : staying;
    }

    static bool SaysWhatItDoes(SceneObject control) =>
        control.GetAllBelow<Label>().Any(label => !string.IsNullOrWhiteSpace(label.Text));

    SceneObject[] SoughtOnShow() => Sought.Count == 0 || _screen == "" ? [] : [.. _controls.Where(each =>
        Sought.Contains(KeyOf(each)) && IsToBeJudged(each) && !WaitsForAnotherVisit(each)
        && !Presses.GetValueOrDefault(KeyOf(each)).IsJudged)];

    bool HasUntried() => HasToBeJudged(fewerPresses: 1);

    bool HasUnjudged() => HasToBeJudged(fewerPresses: LeastPresses);

    /// <summary>Whether a button on show, not waiting for another visit, has been tried fewer times than that.</summary>
    bool HasToBeJudged(int fewerPresses) => _screen != "" && _controls.Any(each =>
        !WaitsForAnotherVisit(each) && IsToBeJudged(each) && _memory.Tried(KeyOf(each), LeastPresses) < fewerPresses);

    /// <summary>A screen that the seeds together have come to seldom, such as a one-time tip, but for a fight's own.</summary>
    bool IsSeldomMet() => _screen != "" && _freeActions == 0 && _memory.IsRare(_screen);

    /// <summary>
    /// Such a screen, or one on its way that will be such: the menus that are opening or open, with the controls on
    /// show but for those of a menu on its way out.
    /// </summary>
    bool IsSeldomComing() => IsSeldomMet() || (_screen == "" && _freeActions == 0 && _memory.IsRare(ComingScreen()));

    string ComingScreen() => MonkeyMemory.ScreenOf(
        MenuNames(), [.. _controls.Where(each => each.GetAbove<Menu>()?.IsOpen != false).Select(KeyOf)]);

    /// <summary>
    /// A button that changed nothing is pressed again on this visit only on a screen that comes seldom, and then until
    /// it can be judged; never a fight's own, pressed while the mouse is let free, since what they start, as an aim that
    /// a press and its release take back, may pass before it is seen. One whose changes may yet be chance waits as long
    /// as what met its last press may last, such as a queue of notices that come and go, which would meet the next
    /// press too and seem its answer.
    /// </summary>
    bool WaitsForAnotherVisit(SceneObject control) => _unchangedThisVisit.GetValueOrDefault(KeyOf(control))
        >= (IsSeldomMet() ? LeastPresses : 1)
        || (!IsSeldomMet() && _memory.MayBeChance(KeyOf(control))
            && _run.Seconds - _lastJudged.GetValueOrDefault(KeyOf(control), float.NegativeInfinity) < LongestChance);

    /// <summary>Clones of one template are one control: the cells of a list, say.</summary>
    static string KeyOf(SceneObject control) => control.Path.Replace(SceneObject.CloneMark, "");

    static IEnumerable<string> MenuNames() => Sight.OpenMenus.Select(menu => menu.Owner.Name);

    /// <summary>
    /// No menu is on its way in or out, and nothing that is shown has changed for as long as the game may take to
    /// answer a press late, such as a video's reward, so that a change after the next press is that press's.
    /// </summary>
    bool IsAtRest() => IsSettled() && _run.Seconds - _stillSince >= LongestLateAnswer;

    /// <summary>A press now tells of the button: the screen has come to rest, or is one that never does.</summary>
    bool CanJudge() => _screen != "" && (_isRestless || IsAtRest());

    /// <summary>No menu is on its way in or out, so the controls on show are those of a screen.</summary>
    static bool IsSettled() =>
        Scenes.FindAll<Menu>().All(menu => menu._MenuLifeStep is MenuLifeStep.Live or MenuLifeStep.Dead);

    /// <summary>
    /// A button that can be used and is meant to be clicked, with something bound to it: not one that is there to be
    /// dragged or only to take touches, and not the tab that is chosen already.
    /// </summary>
    bool IsToBeJudged(SceneObject control) => control.Get<Button>() is { IsUsable: true } && IsToBeClicked(control)
        && !IsChosenTab(control) && !IsMarkedChosen(control) && !_litInRow.Contains(control);

    /// <summary>A button with something bound to it, not one that is there to be dragged or only to take touches.</summary>
    static bool IsToBeClicked(SceneObject control) => control.Get<Button>() is { } button
        && (IsBound(button.Click) || IsBound(button.Down) || IsBound(button.Up)
            || control.Components.Any(part => part != button && part is IPressHandler or IClickHandler))
        && !control.Components.Any(part => part is IDragHandler);

    static string? MenuOf(SceneObject control) => control.GetAbove<Menu>()?.Owner.Name;

    /// <summary>
    /// The frame that marks the chosen card of several is drawn on it, as on the gunner that a gun would go to, or over
    /// it, as on the chosen row of a list, even the only one. A card with a frame of its own and none like it beside
    /// it, as a tip shows one, is only pointed out.
    /// </summary>
    bool IsMarkedChosen(SceneObject control) => _chosenFrames.Any(frame => (frame.IsWithin(control) && HasLikes(control))
        || (frame.GetAbove<Button>() is null && Vector2.Distance(Sight.CentreOf(frame), Sight.CentreOf(control)) < 2));

    /// <summary>
    /// Whether another of its kind stands beside it, so that a frame on it can mark a choice among them, even where the
    /// others cannot be chosen now.
    /// </summary>
    static bool HasLikes(SceneObject control) => control.Parent?.Children.Any(other =>
        other != control && other.IsActiveInWorld && KindOf(other) == KindOf(control)) == true;

    /// <summary>Like controls share a name but for a number, or are clones of one template.</summary>
    static string KindOf(SceneObject control) =>
        string.Concat(control.Name.Replace(SceneObject.CloneMark, "").Where(c => !char.IsAsciiDigit(c)));

    /// <summary>
    /// The choices made already among the controls on show, also by tabs that a screen holds, and the marks over the
    /// handles of sliders.
    /// </summary>
    HashSet<SceneObject> LitInRow(List<Graphic> shown)
    {
        HashSet<SceneObject> lit = [.. ChosenInRows(_controls, each => ColoursOf(each, shown)),
            .. _controls.Where(each => ChosenByTabsHeld(each, _controls))];
        foreach (var row in RowsByName(_controls))
        {
            if (MarkOverHandle(row) is { } marked) lit.Add(marked);
        }
        return lit;
    }

    /// <summary>
    /// Of a row of three or more like controls, such as the marks of an amount or the grades of a difficulty, the one
    /// drawn in other colours than all the rest, which agree, where it shows the same parts as they do: the choice that
    /// is made already. One that shows other parts, as a place that holds a gun among empty ones, is filled, not
    /// chosen. So is, of a row of controls of other names built alike, as the languages, the one that shows a mark
    /// that all the rest hide.
    /// </summary>
    internal static IEnumerable<SceneObject> ChosenInRows(IEnumerable<SceneObject> controls, Func<SceneObject, int> coloursOf)
    {
        foreach (SceneObject[] row in RowsByName(controls))
        {
            var looks = row.Select(each => (Control: each, Look: coloursOf(each))).ToArray();
            var odd = looks.Where(each => looks.Count(other => other.Look == each.Look) == 1).ToArray();
            if (odd is [var (chosen, _)] && looks.Select(each => each.Look).Distinct().Count() == 2
                && row.All(each => PartsShown(each).SetEquals(PartsShown(chosen))))
                yield return chosen;
        }
        foreach (SceneObject[] row in RowsBuiltAlike(controls))
        {
            if (MarkedInRow(row) is { } marked) yield return marked;
        }
    }

    /// <summary>Rows of three or more controls beside one another that share a kind of name.</summary>
    static IEnumerable<SceneObject[]> RowsByName(IEnumerable<SceneObject> controls) =>
        controls.GroupBy(each => (each.Parent, Name: KindOf(each))).Select(row => row.ToArray()).Where(row => row.Length >= 3);

    /// <summary>
    /// Rows of three or more controls beside one another, each of another name, that are built alike: of the same
    /// components, over the same tree of children, hidden ones too, as the buttons of one template for different
    /// choices. Controls that differ in what they are built of, as a dialogue's answers often do, are no row.
    /// </summary>
    static IEnumerable<SceneObject[]> RowsBuiltAlike(IEnumerable<SceneObject> controls) =>
        controls.GroupBy(each => (each.Parent, Build: BuildOf(each)))
            .Select(row => row.ToArray())
            .Where(row => row.Length >= 3 && row.DistinctBy(KindOf).Count() == row.Length);

    /// <summary>
    /// Of a row built alike, the one that shows one part more, such as a check, that all the rest hide, where they agree
    /// in all that they show: the choice in force. One that shows more than one part apart from the rest, as a tile of a
    /// boost in stock its light and its count, marks no choice.
    /// </summary>
    static SceneObject? MarkedInRow(SceneObject[] row)
    {
        var shows = row.Select(each => (Control: each, Parts: PartsShown(each))).ToArray();
        var odd = shows.Where(each => shows.Count(other => other.Parts.SetEquals(each.Parts)) == 1).ToArray();
        if (odd is not [var marked]) return null;
        var rest = shows.Where(each => each != marked).ToArray();
        if (!rest.All(each => each.Parts.SetEquals(rest[0].Parts))) return null;
        string[] more = [.. marked.Parts.Except(rest[0].Parts)];
        if (more.Length == 0 || rest[0].Parts.Except(marked.Parts).Any()) return null;
        string mark = more.MinBy(part => part.Length)!;
        return more.All(part => part == mark || part.StartsWith($"{mark}/", StringComparison.Ordinal)) ? marked.Control : null;
    }

    /// <summary>What the control is built of: its components and, in order, the kinds and builds of all its children.</summary>
    static int BuildOf(SceneObject control)
    {
        var build = new HashCode();
        foreach (Component part in control.Components) build.Add(part.GetType());
        foreach (SceneObject child in control.Children) build.Add(HashCode.Combine(KindOf(child), BuildOf(child)));
        return build.ToHashCode();
    }

    /// <summary>The parts within the control that are shown, by their paths below it but for their numbers.</summary>
    static HashSet<string> PartsShown(SceneObject control)
    {
        HashSet<string> parts = new(StringComparer.Ordinal);
        void Add(SceneObject each, string path)
        {
            foreach (SceneObject child in each.Children.Where(child => child.IsActive))
            {
                string below = $"{path}/{KindOf(child)}";
                parts.Add(below);
                Add(child, below);
            }
        }
        Add(control, "");
        return parts;
    }

    /// <summary>
    /// Of a row of marks that stand over the steps of a slider, such as the amounts of a supply, the one over the
    /// slider's handle: the amount that is chosen already, whatever colours the marks show.
    /// </summary>
    SceneObject? MarkOverHandle(SceneObject[] row)
    {
        foreach (Slider slider in _controls.Select(each => each.Get<Slider>()).OfType<Slider>())
        {
            if (slider.Handle is not { } handle || handle.GetAbove<Menu>() != row[0].GetAbove<Menu>()) continue;
            float x = Sight.CentreOf(handle).X;
            float[] centres = [.. row.Select(each => Sight.CentreOf(each).X).Order()];
            float spacing = centres.Zip(centres.Skip(1), (left, right) => right - left).Min();
            SceneObject nearest = row.MinBy(each => MathF.Abs(Sight.CentreOf(each).X - x))!;
            if (MathF.Abs(Sight.CentreOf(nearest).X - x) < spacing / 2) return nearest;
        }
        return null;
    }

    static int ColoursOf(SceneObject control, List<Graphic> shown)
    {
        var colours = new HashCode();
        foreach (Graphic graphic in shown.Where(graphic => graphic.Owner.IsWithin(control))) colours.Add(graphic.Colour);
        return colours.ToHashCode();
    }

    static bool IsBound(Signal signal) => signal.Bindings.Length > 0 || signal.ListenerCount > 0;

    static bool IsChosenTab(SceneObject control) =>
        control.GetAbove<Tab>() is { } tabs && TargetOf(tabs.GetTabList, tabs.currentTabNum)?.IsWithin(control) == true;

    /// <summary>
    /// Whether a row of tabs that a screen or a part of it holds by value, as the grades of a difficulty, has the control
    /// for its choice. Only tabs whose targets lie in several of the controls on show choose among them: those that show
    /// one part of a control or another, as the states of a cell in a list, choose none.
    /// </summary>
    internal static bool ChosenByTabsHeld(SceneObject control, IReadOnlyCollection<SceneObject> controls)
    {
        for (SceneObject? holder = control; holder is not null; holder = holder.Parent)
        {
            foreach (TabValue tabs in holder.Components.SelectMany(TabsHeldBy))
            {
                if (TargetOf(tabs.GetTabList, tabs.currentTabNum)?.IsWithin(control) != true) continue;
                // Another of its targets lies in another control, which is not one that holds this one, as a list.
                if (Enumerable.Range(0, tabs.GetLength).Select(tab => TargetOf(tabs.GetTabList, tab)).Any(target =>
                        target is not null && !target.IsWithin(control)
                        && controls.Any(other => target.IsWithin(other) && !control.IsWithin(other))))
                    return true;
            }
        }
        return false;
    }

    static readonly Dictionary<Type, FieldInfo[]> TabFields = [];

    static IEnumerable<TabValue> TabsHeldBy(Component part)
    {
        Type type = part.GetType();
        if (!TabFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            TabFields[type] = fields = [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.FieldType.IsAssignableTo(typeof(TabValue)))];
        }
        return fields.Select(field => field.GetValue(part)).OfType<TabValue>();
    }

    static SceneObject? TargetOf(Array targets, int tab) => tab >= 0 && tab < targets.Length
        ? targets.GetValue(tab) switch { SceneObject target => target, Component target => target.Owner, _ => null }
        : null;

    // Each frame, so that it knows what it has seen and how long what is shown has stood still; and from a press to
    // the end of the pause after it, so that both what shows only while it is held, such as the gauge of a button
    // that wants holding, and what a press starts late, such as a scene that loads, are seen.
    void WatchThePress()
    {
        List<Graphic> drawn = Shown.Graphics();
        Dictionary<string, int> looks = Looks(drawn);
        int shown = Digest(looks);
        float now = _run.Seconds;
        // What changes while it neither acts nor waits for an answer changes by itself. Most frames change nothing,
        // and the places are compared only on those that do.
        bool hasChanged = shown != _shown;
        // The menus and the scene that it came to, also where a player who plays to a plan led it: a menu or a scene
        // that opens changes what is drawn.
        if (hasChanged)
        {
            MenusSeen.UnionWith(Sight.OpenMenus.Select(menu => menu.Owner.Name));
            ScenesSeen.Add(Scenes.Active.Name);
        }
        foreach (string place in _isActing || _press is not null || !hasChanged ? [] : ChangedBetween(_looks, looks))
        {
            _unrest[place] = _unrest.TryGetValue(place, out var unrest) && now - unrest.Last < FlickerGap
                ? (unrest.Since, now)
                : (now, now);
        }
        (_looks, _shown) = (looks, shown);
        // A place that flickers, as a ripple or a pin that bobs, leaves the screen at rest and answers no press.
        int seen = Digest(looks.Where(each => !Flickers(each.Key)));
        if (seen != _seen) (_seen, _stillSince) = (seen, now);
        if (_press is { IsJudged: true, Changed: false } press && hasChanged
            && ChangedBetween(press.LooksBefore, looks).Any(place => !press.Flickering.Contains(place)))
            _press = press with { Changed = true };
        if (_sinking is { IsPressed: true }) _sinking = null;
        if (_press is not null && _holdsFor > 0 && !_isMarked)
            _isMarked = HoldMarks(drawn).Any(mark => !_marksBefore.Contains(mark));
    }

    static IEnumerable<SceneObject> HoldMarks(List<Graphic> drawn) =>
        drawn.Select(graphic => graphic.Owner).Where(IsHoldMark);

    bool IsStirring(string place) => _unrest.TryGetValue(place, out var unrest)
        && _run.Seconds - unrest.Last <= LongestArrival + LongestLateAnswer;

    bool Flickers(string place) => _unrest.TryGetValue(place, out var unrest)
        && _run.Seconds - unrest.Last < FlickerGap && unrest.Last - unrest.Since >= FlickerSpan;

    static IEnumerable<string> ChangedBetween(Dictionary<string, int> before, Dictionary<string, int> after) =>
        before.Keys.Union(after.Keys).Where(place => before.GetValueOrDefault(place) != after.GetValueOrDefault(place));

    void NoteWhatThePressChanged()
    {
        if (_press is not var (control, holder, screenBefore, _, _, isJudged, changed)) return;
        _press = null;
        // A press that the button never sank under landed elsewhere, on what moved over it or it away, say.
        isJudged &= _sinking is null;
        // A button that wants holding and shows no mark once full has told the player no, as a buy of nothing more
        // than is held: unless it said more, as a buy with too little money that offers the money shop, the press
        // tells nothing of what the button does when it may.
        isJudged &= _holdsFor == 0 || _isMarked || changed;
        string? screenAfter = !Mouse.IsCaptured && IsSettled()
            ? MonkeyMemory.ScreenOf(MenuNames(), [.. Scenes.ActiveObjects().Where(IsControl).Select(KeyOf)])
            : null;
        _memory.Pressed(control, isJudged, changed, screenBefore, screenAfter,
            closed: holder is { IsOpen: false } ? holder.Owner.Name : null);
        if (screenAfter is null && !Mouse.IsCaptured && screenBefore != "") _leading = (screenBefore, control);
        // One that seemed to do nothing waits for another turn: it may be a choice that is already made, such as the
        // language in force.
        if (isJudged && !changed)
        {
            _unchangedThisVisit[control] = _unchangedThisVisit.GetValueOrDefault(control) + 1;
            _lastUnchanged = control;
        }
        // What made it do nothing may have passed once another press changed the screen, as the choice of another of
        // its row moves the choice that was in force.
        if (isJudged && changed && screenAfter == screenBefore)
        {
            _unchangedThisVisit.Clear();
            _lastUnchanged = null;
        }
        if (isJudged) Presses[control] = Presses.GetValueOrDefault(control) + new Presses(1, changed ? 1 : 0);
    }

    /// <summary>
    /// What a player can tell apart, by the place in the scene that draws it: of each graphic drawn, its text, its
    /// picture, whether it can be used, how far a slider is filled and where it stands; in a fight, where the eyes
    /// stand that the scene is seen through; and, at no place, the scene and the addresses opened outside the game.
    /// Which object draws it is no part of that, nor the menus and machines behind it, so a list that is built anew as
    /// it was is no change; nor what a clip plays in a loop.
    /// </summary>
    Dictionary<string, int> Looks(List<Graphic> drawn)
    {
        Dictionary<string, int> looks = new(StringComparer.Ordinal)
        {
            [""] = HashCode.Combine(Scenes.Active.Name, _addressesOpened, Platform.FullScreenSize, Platform.IsQuitRequested),
        };
        // Where the eyes of a fight stand, while the fight's own buttons are pressed: a duck lowers them.
        if (_freeActions > 0 && Camera.Main is { Owner: var eyes })
            looks[EyesPlace] = HashCode.Combine(Vector3.Round(eyes.Position / EyesSteps));
        foreach (Graphic graphic in drawn.Where(graphic => !IsIdling(graphic.Owner) && !IsHoldsOwn(graphic.Owner)))
        {
            var look = new HashCode();
            look.Add(graphic.GetType());
            look.Add((graphic as Label)?.Text);
            look.Add((graphic as Image)?.Sprite?.Name);
            look.Add(graphic.Owner.Get<Control>()?.IsUsable);
            // How far a slider's track is filled is where its handle stands, which a mark of an amount may move alone.
            if (graphic is Image image && graphic.Owner.GetAbove<Slider>()?.Bar == image) look.Add(image.FillAmount);
            // Where it stands, as the frame of the chosen card that moves to another, or a control moved to another
            // corner, although it may look as before. What a loop sways, as a mark that bobs, stands where it hangs.
            look.Add(Vector2.Round(Sight.CentreOf(HangerOf(graphic.Owner)) / PlaceSteps));
            string place = KeyOf(graphic.Owner);
            looks[place] = HashCode.Combine(looks.GetValueOrDefault(place), look.ToHashCode());
        }
        return looks;
    }

    /// <summary>
    /// Drawn by a clip that plays in a loop, as a pin that bobs and the ripple round it, which comes and goes whatever is
    /// pressed.
    /// </summary>
    static bool IsIdling(SceneObject drawn) => drawn.GetAbove<Animator>() is { IsRunning: true } animator
        && animator.clips.states.TryGetValue(animator.StateOn(), out Clip? clip) && clip.loop;

    /// <summary>
    /// What a drawn object hangs from: itself, or, where something that plays for as long as it is shown moves it back
    /// and forth whatever is pressed, as the bob of the player's mark on the map or a rocking icon, what holds the
    /// object that it moves.
    /// </summary>
    internal static SceneObject HangerOf(SceneObject drawn)
    {
        SceneObject? swayed = drawn.GetAbove<CurveAnimator>() switch
        {
            { IsRunning: true, animCurve.Wrap: not CurveWrap.Hold } sway => (sway as PositionAnimator)?.target ?? sway.Owner,
            _ => drawn.GetAbove<Spinner>() is { IsRunning: true } spin ? spin.target ?? spin.Owner : null,
        };
        return swayed is { Parent: { } hanger } && drawn.IsWithin(swayed) ? hanger : drawn;
    }

    /// <summary>
    /// The gauge of a button that wants holding, which fills while it is held, and the mark that pops up once it is full
    /// unless the game refuses: they tell that the button acted, but no more of what its action did than the tint of a
    /// pressed button, so they are no change.
    /// </summary>
    internal static bool IsHoldsOwn(SceneObject drawn) =>
        drawn.GetAbove<UIHoldAnimationConfirm>() is { _holdGaugeCanvas: { } gauge } && drawn.IsWithin(gauge.Owner)
        || IsHoldMark(drawn);

    static bool IsHoldMark(SceneObject drawn)
    {
        for (SceneObject? each = drawn; each is not null; each = each.Parent)
            if (each.Name.Replace(SceneObject.CloneMark, "") == HoldMarkName) return true;
        return false;
    }

    static int Digest(IEnumerable<KeyValuePair<string, int>> looks)
    {
        var digest = new HashCode();
        foreach (var (place, look) in looks) digest.Add(HashCode.Combine(place, look));
        return digest.ToHashCode();
    }

    /// <summary>
    /// Fights for a few seconds at what it sees, as a new player does, so that it wins stages too and comes to the
    /// screens that follow a won one; a tip that comes up in the fight is left for it to press.
    /// </summary>
    void FightForAWhile() => _fighter.FightUntil(() => !Mouse.IsCaptured || BattleView.IsTipShowing, Between(1, 4));

    /// <summary>
    /// It looks about, but keeps coming back to where it looked as the fight began, which faces where the enemies come
    /// from, as a player who knows no better than its own hand does.
    /// </summary>
    void TurnTheView()
    {
        const float BackTowardsStart = 0.3f;
        Vector2 turn = new Vector2(Between(-150, 150), Between(-40, 40)) - (_turned * BackTowardsStart);
        _turned += turn;
        _run.Post(InputEvent.RawMovement(turn));
    }

    /// <summary>Holds the key that frees the mouse in a fight for a few actions, to press the buttons on the screen.</summary>
    void FreeTheMouse()
    {
        Hands.Down(FreeingKey);
        _freeActions = _dice.Next(1, MostFreeActions + 1);
    }

    Vector2 APixel() => Viewport.Size * new Vector2(Between(0, 1), Between(0, 1));

    /// <summary>
    /// Changes the window's size and lets the game draw a frame at it, so that the next press is not judged against a
    /// screen from before the size changed, whose new layout would seem that press's answer.
    /// </summary>
    void Resize()
    {
        _run.Resize(OneOf(WindowSizes));
        _run.Step();
    }

    void LookAway()
    {
        _run.Post(InputEvent.FocusLost());
        _run.StepFor(Between(0, 1));
        _run.Post(InputEvent.FocusGained());
    }

    T OneOf<T>(T[] choices) => choices[_dice.Next(choices.Length)];

    float Between(float least, float most) => float.Lerp(least, most, _dice.NextSingle());

    /// <summary>The frame of the run at which a button was first seen, and in words when and over which menus.</summary>
    public readonly record struct Sighting(int Frame, string Where);
}
