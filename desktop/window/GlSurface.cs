using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// A hidden system window with an OpenGL 3.3 context, current on the thread that opened it until <see cref="Release"/>.
/// A software renderer's window has a second context, which shares the first's textures, to show frames from another
/// thread.
/// </summary>
sealed unsafe class GlSurface : IDisposable
{
    const int SamplesOnACard = 4;
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Basic Render"];

    readonly SDL_GLContextState* _context;
    SDL_GLContextState* _showing;

    // Where the window has a context for showing, the one that draws only draws off the screen, and is current on a
    // hidden window of its own, so that the window's swaps do not make it ask the system after the window's size.
    SDL_Window* _drawingWindow;
    bool? _waitsForDisplay;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, bool isMultisampled)
    {
        Window = window;
        _context = context;
        IsMultisampled = isMultisampled;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(Renderer.Contains);
    }

    public SDL_Window* Window { get; }

    public GL Gl { get; }

    public string Renderer { get; }

    public bool IsMultisampled { get; }

    /// <summary>Whether the pixels are filled by the processor's threads rather than a graphics card.</summary>
    public bool IsSoftware { get; }

    /// <summary>For the thread that shows frames, where it has a context of its own.</summary>
    public GL? ShowingGl { get; private set; }

    /// <summary>
    /// Multisampled only on a graphics card, and which renderer it is shows only once there is a context. A software
    /// renderer's window needs no depth of its own, where its frames are drawn off the screen.
    /// </summary>
    public static GlSurface Open(string title, int width, int height)
    {
        var surface = TryOpen(title, width, height, samples: 0, hasDepth: false);
        if (surface is { IsSoftware: true } && surface.OpenShowing()) return surface;

        bool isOnACard = surface is { IsSoftware: false };
        surface?.Dispose();
        return (isOnACard ? TryOpen(title, width, height, SamplesOnACard, hasDepth: true) : null)
            ?? TryOpen(title, width, height, samples: 0, hasDepth: true)
            ?? throw new WindowException($"{title} needs OpenGL 3.3, which is not to be had here: {SDL_GetError()}");
    }

    /// <summary>Makes the context current on the calling thread, to draw and show from there.</summary>
    /// <exception cref="WindowException">The system will not.</exception>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(_drawingWindow is null ? Window : _drawingWindow, _context))
            throw new WindowException($"The window cannot be drawn in from this thread: {SDL_GetError()}");
    }

    /// <summary>Makes the context for showing frames current on the calling thread.</summary>
    /// <exception cref="WindowException">The system will not.</exception>
    public void MakeShowingCurrent()
    {
        if (!SDL_GL_MakeCurrent(Window, _showing))
            throw new WindowException($"The window cannot be shown from this thread: {SDL_GetError()}");
    }

    /// <summary>Lets another thread make current the context that is current on this one.</summary>
    public void Release() => SDL_GL_MakeCurrent(SDL_GL_GetCurrentWindow(), null);

    /// <summary>On the thread where the context that shows is current.</summary>
    public void Show(bool waitsForDisplay)
    {
        if (_waitsForDisplay != waitsForDisplay) SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        _waitsForDisplay = waitsForDisplay;
        SDL_GL_SwapWindow(Window);
    }

    /// <summary>Where no thread has the context current.</summary>
    public void Dispose()
    {
        if (_showing is not null) SDL_GL_DestroyContext(_showing);
        SDL_GL_DestroyContext(_context);
        if (_drawingWindow is not null) SDL_DestroyWindow(_drawingWindow);
        SDL_DestroyWindow(Window);
    }

    /// <summary>Makes the context for showing, with a hidden window for the one that draws; whether it could.</summary>
    bool OpenShowing()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        _showing = SDL_GL_CreateContext(Window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        if (_showing is not null)
            _drawingWindow = SDL_CreateWindow("", 1, 1, Flags & ~SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        if (_drawingWindow is not null && SDL_GL_MakeCurrent(_drawingWindow, _context))
        {
            ShowingGl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            return true;
        }
        Log.Info($"Frames are shown from the thread that draws them: {SDL_GetError()}");
        return false;
    }

    static GlSurface? TryOpen(string title, int width, int height, int samples, bool hasDepth)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, hasDepth ? 24 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, hasDepth ? 8 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, Math.Sign(samples));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);

        var window = SDL_CreateWindow(title, width, height, Flags);
        if (window is null) return null;
        var context = SDL_GL_CreateContext(window);
        if (context is not null) return new GlSurface(window, context, samples > 0);
        SDL_DestroyWindow(window);
        return null;
    }
}
