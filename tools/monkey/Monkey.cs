using Engine.Canvas;
using Engine.Input;
using ZirkPackage;
using static Tools.DeadEnds;

namespace Tools;

/// <summary>
/// A player with no plan. It has dice of its own, so that it leaves the game's random sequence alone.
/// </summary>
sealed class Monkey
{
    /// <summary>Longer than any animation, countdown or load that takes no input.</summary>
    const float LongestWithoutChoice = 30;
    const float LongestUnchanged = 240;
    const float LongestPauseWithoutControls = 5;

    static readonly Key[] Keys =
        [Key.Space, Key.R, Key.G, Key.Q, Key.E, Key.T, Key.Tab, Key.Enter, Key.LeftShift, Key.LeftControl];
    static readonly Vector2[] WindowSizes =
        [new(1280, 720), new(1024, 768), new(2520, 1080), new(640, 900), new(40, 30)];

    readonly GameRun _run;
    readonly Random _dice;
    readonly (int Weight, Action Act)[] _pointing;
    readonly (int Weight, Action Act)[] _fighting;
    readonly Dictionary<string, int> _timesChosen = [];
    SceneObject[] _controls = [];
    (string Situation, float Since) _latest = ("", 0);
    float _lastChoice;
    (string Button, int ScreenBefore, bool Changed)? _press;
    int _addressesOpened;

    public Monkey(GameRun run)
    {
        (_run, _dice) = (run, new Random(run.Options.Seed));
        _pointing =
        [
            (55, () => Hands.Click(AControl(isPress: true))),
            (8, () => Hands.DoubleClick(AControl(isPress: true))),
            (14, () => Hands.Click(AControl(isPress: true), holdSeconds: 1)),
            (8, () => Hands.Drag(AControl(), APixel(), AControl())),
            (3, () => Hands.Click(APixel())),
            (2, () => Hands.Wheel(APixel(), Between(-5, 5))),
            (4, () => Hands.Press(Key.Escape)),
            (2, () => Hands.Press(OneOf(Keys))),
            (1, Resize),
            (1, LookAway),
        ];
        _fighting =
        [
            (50, () => Hands.Press(Key.MouseLeft, Between(0, 1))),
            (25, () => InputQueue.Post(InputEvent.RawMovement(new Vector2(Between(-150, 150), Between(-40, 40))))),
            (5, () => Hands.Press(Key.MouseRight)),
            (15, () => Hands.Press(OneOf(Keys), Between(0, 0.5f))),
            (1, () => Hands.Press(Key.Escape)),
            (1, Resize),
            (1, LookAway),
        ];
        // A host with a window shows the address in a browser; without one, the count is what a player would see.
        Platform.Opener = _ => _addressesOpened++;
        _run.Stepped += WatchThePress;
    }

    public HashSet<string> MenusSeen { get; } = [];

    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>The presses of each usable button, by its path, and how many of them changed what is shown.</summary>
    public Dictionary<string, Presses> Presses { get; } = [];

    Hands Hands => _run.Hands;

    /// <summary>Why it found no way on, or null if it played the whole time.</summary>
    public string? Play(float seconds)
    {
        while (_run.Seconds < seconds && !Platform.IsQuitRequested)
        {
            LookAround();
            if (Obstacle() is { } obstacle) return obstacle;

            ActAtRandom(Mouse.IsCaptured ? _fighting : _pointing);
            _run.StepFor(_dice.Next(3) == 0 ? 0 : Between(0, 0.6f));
            NoteWhatThePressChanged();
        }
        return null;
    }

    void LookAround()
    {
        MenusSeen.UnionWith(Sight.OpenMenus.Select(menu => menu.Owner.Name));
        ScenesSeen.Add(Scenes.Active.Name);
        _controls = Mouse.IsCaptured ? [] : [.. Scenes.ActiveObjects().Where(IsControl)];
        if (_controls.Length > 0 || (Mouse.IsCaptured && Clock.Scale > 0)) _lastChoice = _run.Seconds;

        string situation = GameRun.Situation;
        if (situation != _latest.Situation) _latest = (situation, _run.Seconds);

        static bool IsControl(SceneObject each) => each.Rect is not null
            && each.Components.Any(part =>
                part is IPressHandler or IClickHandler or IDragHandler or IDropHandler && part.IsRunning)
            && Sight.ObstacleTo(each) is null;
    }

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

    // Of a few, the one pressed least so far: that leads deeper into the game than pure chance does.
    Vector2 AControl(bool isPress = false)
    {
        if (_controls.Length == 0) return APixel();

        SceneObject chosen = _dice.GetItems(_controls, 2).MinBy(each => _timesChosen.GetValueOrDefault(each.Path))!;
        _timesChosen[chosen.Path] = _timesChosen.GetValueOrDefault(chosen.Path) + 1;
        if (isPress && IsToBeJudged(chosen)) _press = (chosen.Path.Replace(SceneObject.CloneMark, ""), Screen(), false);
        return Sight.CentreOf(chosen);
    }

    /// <summary>
    /// A button that can be used and is meant to be clicked, with something bound to it: not one that is there to be
    /// dragged or only to take touches, and not the tab that is chosen already.
    /// </summary>
    static bool IsToBeJudged(SceneObject control) =>
        control.Get<Button>() is { IsUsable: true } button
        && (IsBound(button.Click) || IsBound(button.Down) || IsBound(button.Up)
            || control.Components.Any(part => part != button && part is IPressHandler or IClickHandler))
        && !control.Components.Any(part => part is IDragHandler)
        && !IsChosenTab(control);

    static bool IsBound(Signal signal) => signal.Bindings.Length > 0 || signal.ListenerCount > 0;

    static bool IsChosenTab(SceneObject control) =>
        control.GetAbove<Tab>() is { } tabs
        && tabs.currentTabNum >= 0 && tabs.currentTabNum < tabs.GetLength
        && tabs.GetTabList.GetValue(tabs.currentTabNum) is SceneObject chosen && chosen.IsWithin(control);

    // Each frame from the press to the end of the pause after it, so that both what shows only while it is held, such
    // as the gauge of a button that wants holding, and what a press starts late, such as a scene that loads, are seen.
    void WatchThePress()
    {
        if (_press is { Changed: false } press && Screen() != press.ScreenBefore) _press = press with { Changed = true };
    }

    void NoteWhatThePressChanged()
    {
        if (_press is not var (button, _, changed)) return;
        _press = null;
        Presses[button] = Presses.GetValueOrDefault(button) + new Presses(1, changed ? 1 : 0);
    }

    /// <summary>
    /// A digest of what a player can tell apart: the scene, the menus and machines, each graphic on show with its text,
    /// picture and whether it can be used, the purse, and addresses opened outside the game.
    /// </summary>
    int Screen()
    {
        var digest = new HashCode();
        digest.Add(GameRun.Situation);
        foreach (Graphic graphic in Shown.Graphics())
        {
            digest.Add(graphic);
            digest.Add((graphic as Label)?.Text);
            digest.Add((graphic as Image)?.Sprite);
            digest.Add(graphic.Owner.Get<Control>()?.IsUsable);
        }
        foreach (CostType currency in Enum.GetValues<CostType>().Where(type => type.IsCurrency()))
            digest.Add(Wallet.Instance.GetCredit(currency));
        digest.Add(_addressesOpened);
        digest.Add(Platform.FullScreenSize);
        digest.Add(Platform.IsQuitRequested);
        return digest.ToHashCode();
    }

    Vector2 APixel() => Viewport.Size * new Vector2(Between(0, 1), Between(0, 1));

    void Resize() => Viewport.Size = OneOf(WindowSizes);

    void LookAway()
    {
        InputQueue.Post(InputEvent.FocusLost());
        _run.StepFor(Between(0, 1));
        InputQueue.Post(InputEvent.FocusGained());
    }

    T OneOf<T>(T[] choices) => choices[_dice.Next(choices.Length)];

    float Between(float least, float most) => float.Lerp(least, most, _dice.NextSingle());
}
