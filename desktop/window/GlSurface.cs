using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// A hidden system window with an OpenGL 3.3 context, current on the thread that opened it until <see cref="Release"/>.
/// </summary>
sealed unsafe class GlSurface : IDisposable
{
    const int SamplesOnACard = 4;
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Basic Render"];

    readonly SDL_GLContextState* _context;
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

    /// <summary>
    /// Multisampled only on a graphics card, and which renderer it is shows only once there is a context.
    /// </summary>
    public static GlSurface Open(string title, int width, int height)
    {
        var surface = TryOpen(title, width, height, samples: 0);
        if (surface is { IsSoftware: false })
        {
            surface.Dispose();
            surface = TryOpen(title, width, height, SamplesOnACard) ?? TryOpen(title, width, height, samples: 0);
        }
        return surface
            ?? throw new WindowException($"{title} needs OpenGL 3.3, which is not to be had here: {SDL_GetError()}");
    }

    /// <summary>Makes the context current on the calling thread, to draw and show from there.</summary>
    /// <exception cref="WindowException">The system will not.</exception>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(Window, _context))
            throw new WindowException($"The window cannot be drawn in from this thread: {SDL_GetError()}");
    }

    /// <summary>Lets another thread make the context current.</summary>
    public void Release() => SDL_GL_MakeCurrent(Window, null);

    /// <summary>On the thread where the context is current.</summary>
    public void Show(bool waitsForDisplay)
    {
        if (_waitsForDisplay != waitsForDisplay) SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        _waitsForDisplay = waitsForDisplay;
        SDL_GL_SwapWindow(Window);
    }

    /// <summary>Where no thread has the context current.</summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
    }

    static GlSurface? TryOpen(string title, int width, int height, int samples)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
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
