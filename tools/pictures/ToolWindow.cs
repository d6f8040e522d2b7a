using Desktop;

namespace Tools;

/// <summary>The game's window for a tool, on a display of its own if the machine has none.</summary>
public sealed class ToolWindow : IDisposable
{
    readonly VirtualDisplay? _display = VirtualDisplay.StartIfNeeded();

    /// <exception cref="WindowException">There can be no window.</exception>
    public ToolWindow(Vector2 size)
    {
        try
        {
            Window = new GameWindow(size);
        }
        catch
        {
            _display?.Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    /// <summary>Shows the world as it stands, and takes no input from the player.</summary>
    public void Show()
    {
        Window.Pump(takesInput: false);
        Window.Draw();
        Window.Present();
    }

    public void Dispose()
    {
        Window.Dispose();
        _display?.Dispose();
    }
}
