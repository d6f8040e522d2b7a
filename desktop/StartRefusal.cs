using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Says why the game cannot go on. On Windows the game is a windowed program, with no console to print to when it is
/// started from the desktop, so there the player is also shown a box that waits to be read.
/// </summary>
static unsafe class StartRefusal
{
    /// <summary>Writes the reason to the log when one is open, else to the console, and shows it on Windows.</summary>
    public static void Tell(string reason, bool isLogged)
    {
        if (isLogged) Log.Error(reason);
        else Console.Error.WriteLine(reason);
        if (OperatingSystem.IsWindows()) Show(reason);
    }

    static void Show(string reason)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, reason, null))
            Console.Error.WriteLine($"The reason could not be shown: {SDL_GetError()}");
    }
}
