using System.Diagnostics;

namespace Desktop;

/// <summary>Runs the world in a window, in real time, until the game or the player asks to quit.</summary>
public static class FrameLoop
{
    /// <summary>
    /// The cap lies a little above the display's rate, so it only bites where vertical sync does not.
    /// </summary>
    const float CapPerRefresh = 1.02f;
    const float CapWithoutSync = 240;
    const float CapWhileMinimised = 20;

    public static void Run(GameWindow window)
    {
        long lastStart = Stopwatch.GetTimestamp();
        while (!Platform.IsQuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            window.Pump();
            World.Step((float)Stopwatch.GetElapsedTime(lastStart, start).TotalSeconds);
            lastStart = start;
            if (!window.IsMinimised)
            {
                window.Draw();
                window.Present();
            }

            var spare = TimeSpan.FromSeconds(1 / FrameCap(window)) - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero) SDL.SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    static float FrameCap(GameWindow window) =>
        window.IsMinimised ? CapWhileMinimised
        : Platform.WantsVerticalSync ? window.RefreshRate * CapPerRefresh
        : CapWithoutSync;
}
