using System.CommandLine;
using Desktop;
using ZirkPackage.Brasswick;

namespace Tools;

sealed class SamplesCommand : Command
{
    public const string FirstScene = "sampleStart";

    public SamplesCommand()
        : base("samples", "Opens the framework's sample screens in a window, with a data folder of their own.")
    {
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(_ => Show(RunOptions.From(line) with { ShowsWindow = true })));
    }

    /// <summary>
    /// Lays the samples over the game's content. They are kept apart so that the game never loads them.
    /// </summary>
    public static void AddContent() =>
        Library.Open(Library.GameFolder, Path.Combine(Library.GameFolder, "..", "samples"));

    static void Show(RunOptions options)
    {
        AddContent();
        using var run = new GameRun(options);
        using var audio = AudioDevice.TryOpen();
        run.Start(FirstScene);
        FrameLoop.Run(run.Window!);
    }
}
