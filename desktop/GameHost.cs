using System.Runtime.InteropServices;
using ZirkPackage.Brasswick;

namespace Desktop;

/// <summary>Gives the game its window, sound and log, and runs it to its end.</summary>
static class GameHost
{
    const int Success = 0;
    const int CouldNotStart = 1;
    const int Crashed = 2;

    /// <summary>Returns the program's exit code.</summary>
    public static int Run(Vector2? size)
    {
        if (GameProgram.Refusal() is { } secondCopy)
        {
            StartRefusal.Tell(secondCopy, isLogged: false);
            return CouldNotStart;
        }
        using var log = new LogFile(Platform.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash((Exception)crash.ExceptionObject, log);
        if (Library.FindGameFolder() is null)
        {
            StartRefusal.Tell(
                $"{GameWindow.Title} cannot start: there is no 'content' folder beside the program in "
                + $"{AppContext.BaseDirectory}. Copy the whole folder that the game came in.", isLogged: true);
            return CouldNotStart;
        }
        try
        {
            return Play(size);
        }
        catch (WindowException refusal)
        {
            StartRefusal.Tell(refusal.Message, isLogged: true);
            return CouldNotStart;
        }
        catch (Exception crash)
        {
            ReportCrash(crash, log);
            return Crashed;
        }
    }

    static int Play(Vector2? size)
    {
        Log.Info($"{GameWindow.Title} {Platform.Version} on {RuntimeInformation.OSDescription}");
        Dice.Seed(Random.Shared.Next());
        Task readingAhead = GameProgram.ReadAhead();
        try
        {
            return Show(size, readingAhead);
        }
        finally
        {
            // Also when there is no window: the content's reader may log, and must be done before the log closes.
            readingAhead.Wait();
            CompilationProfile.Keep();
        }
    }

    static int Show(Vector2? size, Task readingAhead)
    {
        using var window = new GameWindow(size);
        // While the first scene is read on another thread, which the start waits for.
        window.Rehearse();
        readingAhead.Wait();
        window.ShowIcon();
        using var audio = AudioDevice.TryOpen();
        Platform.SystemLanguage = GameWindow.SystemLanguage ?? Platform.SystemLanguage;

        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        if (!GameProgram.Start()) return CouldNotStart;
        if (Platform.FullScreenSize is { } pixels) window.FillScreen(pixels);
        try
        {
            FrameLoop.Run(window);
        }
        finally
        {
            GameProgram.Stop();
        }
        return Success;
    }

    // The first signal lets the game save. A second one, to a game that hangs, ends it at once.
    static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Platform.IsQuitRequested;
        Platform.Quit();
    }

    static void ReportCrash(Exception crash, LogFile log)
    {
        Log.Exception(crash);
        Console.Error.WriteLine(
            $"{GameWindow.Title} has crashed.{(log.Path is null ? "" : $" Its log is {log.Path}")}");
    }
}
