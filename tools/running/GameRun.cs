using Desktop;
using Engine.Input;
using Engine.Machines;
using Engine.Rendering;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>The real game on a clock that a tool turns, with a window only if it is to be seen.</summary>
public sealed class GameRun : IDisposable
{
    /// <summary>To start in when no screen is wanted.</summary>
    public const string EmptyScene = "blank";

    readonly DirectoryInfo? _temporaryFolder;
    ToolWindow? _window;
    bool _isStarted;
    double _seconds;

    public GameRun(RunOptions options)
    {
        _temporaryFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("brasswick-") : null;
        Options = options with { DataFolder = options.DataFolder ?? _temporaryFolder!.FullName };
        Platform.DataFolder = Options.DataFolder;
        Platform.Calendar = Calendar = new GameCalendar(options.Date);
        Platform.SystemLanguage = options.Language[..2];
        Viewport.Size = options.Size;
        Dice.Seed(options.Seed);
        Hands = new Hands(this);
    }

    /// <summary>Raised after each frame, whoever turned the clock.</summary>
    public event Action? Stepped;

    public RunOptions Options { get; private set; }

    public GameCalendar Calendar { get; }

    /// <summary>Opened by the start; in a shown run, while the first scene is read on another thread.</summary>
    public GameWindow? Window => _window?.Window;

    public Hands Hands { get; }

    /// <summary>While set, it runs and times every frame.</summary>
    public FrameMeter? Meter { get; set; }

    public HashSet<string> PicturedMenus { get; } = [];

    /// <summary>The real time that the world has been run for.</summary>
    public float Seconds => (float)_seconds;

    /// <summary>The frames that the world has been run for.</summary>
    public int Frames { get; private set; }

    /// <summary>While set, it keeps all the input that the tool gives, for a run from the same start to play again.</summary>
    public InputRecord? Record { get; set; }

    /// <summary>The open menus and the machines' states, for the report of a failure.</summary>
    public static string Situation =>
        $"scene: {Scenes.Active.Name}"
        + $"\n  open menus: {string.Join(", ", Sight.OpenMenus.Select(menu => menu.Owner.Name))}"
        + $"\n  machines: {string.Join(", ", Machine.Running.AsEnumerable())}";

    /// <summary>The first step starts the game if this has not.</summary>
    public void Start(string firstScene = GameProgram.FirstScene)
    {
        if (_isStarted) return;
        // As the game's own window does: a shown run is timed, and should start as a player's does.
        if (Options.ShowsWindow) GameProgram.ReadAhead(firstScene);
        if (Options.ShowsWindow || Options.PictureFolder is not null) _window ??= new ToolWindow(Options.Size);
        // As the game's own window does before the start, so that a tool meets what a player does.
        Window?.Rehearse();
        if (!GameProgram.Start(firstScene)) throw new ToolException("The game did not start.");
        // The title page, which a shortcut skips, is what sets the first video loading.
        if (firstScene != GameProgram.FirstScene) AdNetworkHandler.InitAds();
        _isStarted = true;
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Stop()
    {
        if (_isStarted) GameProgram.Stop();
        _isStarted = false;
    }

    public void Step()
    {
        Start();
        _seconds += 1.0 / Options.Fps;
        Frames++;
        if (Meter is not null)
        {
            Meter.Measure(1f / Options.Fps, _window);
            return;
        }

        World.Step(1f / Options.Fps);
        if (Options.ShowsWindow) _window?.Show();
        Stepped?.Invoke();
    }

    /// <summary>Input for the next frame, as the window's events are.</summary>
    public void Post(InputEvent inputEvent)
    {
        Record?.Add(Frames, inputEvent);
        InputQueue.Post(inputEvent);
    }

    /// <summary>Sizes the window, as a player who drags its edge does.</summary>
    public void Resize(Vector2 size)
    {
        Record?.Add(Frames, size);
        Viewport.Size = size;
    }

    public void SetFrameRate(int fps) => Options = Options with { Fps = fps };

    public void StepFor(float seconds)
    {
        for (int frames = Maths.Round(seconds * Options.Fps); frames > 0; frames--) Step();
    }

    /// <summary>False when the time ran out first.</summary>
    public bool StepUntil(Func<bool> holds, float mostSeconds)
    {
        for (float deadline = Seconds + mostSeconds; !holds(); Step())
        {
            if (Seconds >= deadline) return false;
        }
        return true;
    }

    /// <summary>Checks every label on show, and saves the frame if pictures are wanted.</summary>
    public void TakePicture(string name)
    {
        foreach (string fault in Sight.LabelFaults().Concat(Sight.HintFaults())) Log.Error($"{name} ({Localization.language}): {fault}");
        PicturedMenus.UnionWith(Scenes.FindAll<Menu>().Select(menu => menu.Owner.Name));
        if (Options.PictureFolder is { } folder) Window?.TakePicture().Save(Path.Combine(folder, $"{name}.png"));
    }

    public void Dispose()
    {
        Stop();
        _window?.Dispose();
        _temporaryFolder?.Delete(recursive: true);
    }
}
