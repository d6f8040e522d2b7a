using System.Runtime.ExceptionServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Shows frames that the thread that draws has finished handing to the renderer, from a context of its own. A software
/// renderer fills the last of a frame's pixels and copies them to the window within the swap, which would otherwise
/// keep the thread that draws from starting on the next frame. What it throws is thrown again when the next frame is
/// handed to it.
/// </summary>
sealed class ShowingThread : IDisposable
{
    readonly GlSurface _surface;
    readonly GL _gl;
    readonly Thread _thread;
    readonly SemaphoreSlim _handed = new(0), _done = new(0);
    readonly Dictionary<uint, (uint Frame, int Width, int Height)> _readFrames = [];
    Shown? _next;
    bool _isBusy, _isEnding;
    volatile bool _hasTakenPixels = true;

    // Written on this thread before a frame is done, and read on the other once it is.
    ExceptionDispatchInfo? _failure;

    public ShowingThread(GlSurface surface, GL gl)
    {
        (_surface, _gl) = (surface, gl);
        _thread = new Thread(Run) { Name = "Shower", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// Whether the renderer has been handed the copy of the last frame's pixels to the window. Its threads fill
    /// pixels in the order handed to them, from every context, so the next frame's are best handed to them after it.
    /// </summary>
    public bool HasTakenPixels => _hasTakenPixels;

    /// <summary>
    /// Waits for the frame before to be shown, then hands over this one, whose pixels are to be taken from the
    /// texture once the fence is passed.
    /// </summary>
    /// <exception cref="Exception">Whatever showing the frame before threw.</exception>
    public void Show(uint texture, nint fence, int width, int height, bool waitsForDisplay)
    {
        Finish();
        (_next, _isBusy, _hasTakenPixels) = (new Shown(texture, fence, width, height, waitsForDisplay), true, false);
        _handed.Release();
    }

    /// <summary>Waits for the frame handed over last to be shown, after which its texture may be drawn into.</summary>
    /// <exception cref="Exception">Whatever showing it threw.</exception>
    public void Finish()
    {
        if (!_isBusy) return;
        _done.Wait();
        _isBusy = false;
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    /// <summary>Ends the thread, which leaves its context current nowhere.</summary>
    public void Dispose()
    {
        try
        {
            Finish();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        _isEnding = true;
        _handed.Release();
        _thread.Join();
    }

    void Run()
    {
        ExceptionDispatchInfo? unusable = null;
        try
        {
            _surface.MakeShowingCurrent();
            Rehearse();
        }
        catch (WindowException failure)
        {
            unusable = ExceptionDispatchInfo.Capture(failure);
        }

        for (_handed.Wait(); !_isEnding; _handed.Wait())
        {
            try
            {
                unusable?.Throw();
                Carry(_next!.Value);
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
            }
            _hasTakenPixels = true;
            _done.Release();
        }

        if (unusable is not null) return;
        foreach (var (frame, _, _) in _readFrames.Values) _gl.DeleteFramebuffer(frame);
        _surface.Release();
    }

    void Carry(in Shown shown)
    {
        // The renderer's threads have filled the texture once the fence is passed. The thread that draws flushed it.
        _gl.ClientWaitSync(shown.Fence, 0u, ulong.MaxValue);
        _gl.DeleteSync(shown.Fence);

        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ReadFrame(shown));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.BlitFramebuffer(0, 0, shown.Width, shown.Height, 0, 0, shown.Width, shown.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.Flush();
        _hasTakenPixels = true;
        _surface.Show(shown.WaitsForDisplay);
    }

    /// <summary>
    /// Copies a speck of a texture like the frames' into the window, unseen, so that the renderer has made ready its
    /// way of copying before the first frame.
    /// </summary>
    unsafe void Rehearse()
    {
        uint texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgb8, 1, 1, 0, PixelFormat.Rgb,
            PixelType.UnsignedByte, null);
        var shown = new Shown(texture, 0, 1, 1, false);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ReadFrame(shown));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.BlitFramebuffer(0, 0, 1, 1, 0, 0, 1, 1, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.Finish();
        _gl.DeleteFramebuffer(_readFrames[texture].Frame);
        _readFrames.Remove(texture);
        _gl.DeleteTexture(texture);
    }

    /// <summary>
    /// A frame buffer of this context's own that reads the texture. A texture made anew in another context is
    /// attached again, so that this one sees its new size.
    /// </summary>
    uint ReadFrame(in Shown shown)
    {
        if (_readFrames.TryGetValue(shown.Texture, out var read) && (read.Width, read.Height) == (shown.Width, shown.Height))
            return read.Frame;

        uint frame = read.Frame != 0 ? read.Frame : _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame);
        _gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, shown.Texture, 0);
        _readFrames[shown.Texture] = (frame, shown.Width, shown.Height);
        return frame;
    }

    readonly record struct Shown(uint Texture, nint Fence, int Width, int Height, bool WaitsForDisplay);
}
