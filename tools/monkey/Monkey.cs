using Engine.Canvas;
using Engine.Input;
using ZirkPackage;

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

    public Monkey(GameRun run)
    {
        (_run, _dice) = (run, new Random(run.Options.Seed));
        _pointing =
        [
            (55, () => Hands.Click(AControl())),
            (8, () => Hands.DoubleClick(AControl())),
            (14, () => Hands.Click(AControl(), holdSeconds: 1)),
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
    }

    public HashSet<string> MenusSeen { get; } = [];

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
        }
        return null;
    }

    void LookAround()
    {
        MenusSeen.UnionWith(Sight.OpenMenus.Select(menu => menu.Owner.Name));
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
    Vector2 AControl()
    {
        if (_controls.Length == 0) return APixel();

        SceneObject chosen = _dice.GetItems(_controls, 2).MinBy(each => _timesChosen.GetValueOrDefault(each.Path))!;
        _timesChosen[chosen.Path] = _timesChosen.GetValueOrDefault(chosen.Path) + 1;
        return Sight.CentreOf(chosen);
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
