using Desktop.Graphics;
using Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The game's window. A frame is <see cref="Pump"/>, a step of the world, <see cref="Draw"/> and <see cref="Present"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Brasswick";

    const string IconSprite = "appIcon";
    const int IconSide = 128;
    const float UsualRefreshRate = 60;

    readonly GlSurface _surface;
    readonly FrameRecorder _recorder;
    readonly FrameDrawer _drawer;
    readonly WindowEvents _events;
    readonly X11Shower? _shower;
    readonly RenderThread _renderer;

    /// <param name="size">In pixels. Left out, the usual size, scaled as the desktop scales everything.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Vector2? size = null)
    {
        StartVideo();
        var wanted = size ?? Viewport.DefaultSize * Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        _surface = GlSurface.Open(Title, (int)wanted.X, (int)wanted.Y);
        var graphics = new GlGraphics(_surface.Gl);
        _recorder = new FrameRecorder(_surface.IsMultisampled);
        _drawer = new FrameDrawer(_recorder);
        _events = new WindowEvents(_surface.Window);
        SDL_ShowWindow(_surface.Window);
        FollowSize();
        Viewport.IsShown = true;
        Platform.Opener = address => SDL_OpenURL(address);
        Log.Info($"Drawing with {_surface.Renderer}");
        _shower = _surface.IsSoftware ? X11Shower.TryOpen(_surface.Window) : null;
        if (_shower is not null) Log.Info("Frames are put into the window from a thread of their own");
        _renderer = new RenderThread(_surface, graphics, _shower);
    }

    /// <summary>Of the last frame shown: the one before the last <see cref="Present"/>.</summary>
    public int DrawCalls => _renderer.Last.DrawCalls;

    /// <inheritdoc cref="DrawCalls"/>
    public int Triangles => _renderer.Last.Triangles;

    /// <summary>What the thread that draws has allocated, in all and at first uses, by the end of that frame.</summary>
    public (long Bytes, long FirstUseBytes) RendererAllocation => (_renderer.Last.Bytes, _renderer.Last.FirstUseBytes);

    public bool IsMinimised => SDL_GetWindowFlags(_surface.Window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Of the display that the window is on, in frames a second.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_surface.Window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>A two-letter code, if the system names a language.</summary>
    public static string? SystemLanguage
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
        }
    }

    /// <summary>Needs the content to be open.</summary>
    public void ShowIcon()
    {
        if (Sprites.Find(IconSprite) is not { } sprite) return;
        fixed (uint* pixels = sprite.ToTexture(IconSide, IconSide).Pixels)
        {
            var icon = SDL_CreateSurfaceFrom(
                IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, IconSide * sizeof(uint));
            SDL_SetWindowIcon(_surface.Window, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>Takes the whole screen in the display's nearest mode, or in its own if it has none so large.</summary>
    public void FillScreen(Vector2 pixels)
    {
        SDL_DisplayMode mode;
        var display = SDL_GetDisplayForWindow(_surface.Window);
        if (SDL_GetClosestFullscreenDisplayMode(display, (int)pixels.X, (int)pixels.Y, 0, false, &mode))
            SDL_SetWindowFullscreenMode(_surface.Window, &mode);
        SDL_SetWindowFullscreen(_surface.Window, true);
    }

    /// <inheritdoc cref="Rehearsal"/>
    public void Rehearse()
    {
        BeginFrame();
        Rehearsal.Draw(_recorder);
        _renderer.Hand(_recorder.Finish(), RenderThread.Ending.Unseen, Platform.WantsVerticalSync);
    }

    /// <summary>Takes the system's events. A tool that plays by script turns the player's input off.</summary>
    public void Pump(bool takesInput = true)
    {
        _events.Pump(takesInput);
        FollowSize();
    }

    /// <summary>Records the world as it stands, for <see cref="Present"/> to show.</summary>
    public void Draw()
    {
        BeginFrame();
        _drawer.Draw();
    }

    /// <summary>Hands the frame to the thread that draws, once that is done with the one before.</summary>
    /// <exception cref="Exception">Whatever drawing the frame before threw.</exception>
    public void Present() =>
        _renderer.Hand(_recorder.Finish(), RenderThread.Ending.Shown, Platform.WantsVerticalSync);

    /// <summary>Draws the world as it stands, shows it and returns the pixels.</summary>
    public Texture TakePicture()
    {
        Draw();
        return _renderer.TakePicture(_recorder.Finish(), Platform.WantsVerticalSync);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _shower?.Dispose();
        _surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Platform.Version, Title.ToLowerInvariant());

        // The engine makes the free mouse a touch itself; the system's imitations would count each press twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"{Title} found no display to open its window on: {SDL_GetError()}");

        // With no display the system falls back on drivers that draw into nowhere.
        if (SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy")) return;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        throw new WindowException($"{Title} found no display to open its window on.");
    }

    void BeginFrame() => _recorder.Begin((int)Viewport.Size.X, (int)Viewport.Size.Y);

    void FollowSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_surface.Window, &width, &height)) Viewport.Size = new Vector2(width, height);
        Viewport.DotsPerInch = Viewport.UnscaledDotsPerInch * SDL_GetWindowDisplayScale(_surface.Window);
    }
}
