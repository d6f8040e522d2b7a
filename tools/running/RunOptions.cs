/*
 * Carries a run's settings between the command line, GameRun and child processes. AddTo registers
 * a set of static options on a command, From reads those same instances back from the parse
 * result, and ToArguments writes a record out as arguments for another process. A new setting
 * needs a place in all three besides its property. The record is immutable, so GameRun swaps in a
 * changed copy to set the data folder or the frame rate.
 */
using System.CommandLine;
using Desktop;

namespace Tools;

/// <summary>How a tool runs the game. Without a data folder it gets a temporary one, never the player's.</summary>
public sealed record RunOptions
{
    public static readonly DateTime DefaultDate = new(2030, 3, 4, 12, 0, 0);

    /// <summary>
    /// The default of 1 stands here and on the property too, which serves records made without a
    /// command line; change both together.
    /// </summary>
    static readonly Option<int> SeedOption =
        new("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };
    static readonly Option<int> FpsOption =
        new("--fps") { Description = "Frames a second.", DefaultValueFactory = _ => 60 };
    static readonly Option<string?> DataOption = new("--data-dir") { Description = "Where saves and settings go." };
    static readonly Option<bool> WindowOption = new("--window") { Description = "Show every frame in a window." };
    static readonly SizeOption SizeOption = new();
    static readonly Option<string?> LanguageOption = new("--language") { Description = "english, korean or japanese." };
    static readonly Option<string?> PicturesOption =
        new("--pictures") { Description = "The folder that pictures go to." };
    static readonly Option<DateTime?> DateOption = new("--date") { Description = "The calendar at the start." };

    public int Seed { get; init; } = 1;

    public int Fps { get; init; } = 60;

    public string? DataFolder { get; init; }

    public bool ShowsWindow { get; init; }

    public Vector2 Size { get; init; } = Viewport.DefaultSize;

    /// <summary>
    /// GameRun cuts this to its first two characters for the system language, so english gives en;
    /// a shorter value would throw there.
    /// </summary>
    public string Language { get; init; } = "english";

    /// <summary>Without it no picture is drawn, though what it would show is still checked.</summary>
    public string? PictureFolder { get; init; }

    public DateTime Date { get; init; } = DefaultDate;

    public static void AddTo(Command command)
    {
        Option[] all =
            [SeedOption, FpsOption, DataOption, WindowOption, SizeOption, LanguageOption, PicturesOption, DateOption];
        foreach (Option option in all) command.Add(option);
    }

    /// <summary>
    /// A frame rate of 0 or less becomes 1, because GameRun.Step divides by it.
    /// </summary>
    public static RunOptions From(ParseResult line) => new()
    {
        Seed = line.GetValue(SeedOption),
        Fps = Math.Max(line.GetValue(FpsOption), 1),
        DataFolder = line.GetValue(DataOption),
        ShowsWindow = line.GetValue(WindowOption),
        Size = line.GetValue(SizeOption) ?? Viewport.DefaultSize,
        Language = line.GetValue(LanguageOption) ?? "english",
        PictureFolder = line.GetValue(PicturesOption),
        Date = line.GetValue(DateOption) ?? DefaultDate,
    };

    /// <summary>The command line that gives another process these options.</summary>
    public IEnumerable<string> ToArguments()
    {
        (Option Option, object? Value)[] all =
        [
            (SeedOption, Seed), (FpsOption, Fps), (DataOption, DataFolder), (WindowOption, ShowsWindow),
            (SizeOption, $"{Size.X}x{Size.Y}"), (LanguageOption, Language), (PicturesOption, PictureFolder),
            (DateOption, Date.ToString("s")),
        ];
        // A null setting is left out, so the other process falls back on its own default. The rest
        // go as one argument each, such as --seed=1 or --window=True.
        return all.Where(each => each.Value is not null).Select(each => $"{each.Option.Name}={each.Value}");
    }
}
