using System.Runtime.ExceptionServices;
using Desktop.Graphics;
using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// The thread that owns the OpenGL context. It carries out one frame's recording while the world steps and records the
/// next, so that the driver's work overlaps the game's, and a frame is shown one frame late at most. What it throws is
/// thrown again on the main thread, when it next waits for a frame.
/// <para>
/// Where the window has an <see cref="X11Shower"/>, frames are drawn off the screen and copied out by the renderer, and
/// each copy is handed to the shower as soon as it is seen to be done, early in the next frame, or at its end. A frame
/// is then shown up to a frame later, and the display's rate is kept only by the frame loop's cap.
/// </para>
/// </summary>
sealed class RenderThread : IDisposable
{
    readonly GlSurface _surface;
    readonly GlGraphics _graphics;
    readonly X11Shower? _shower;
    readonly Thread _thread;
    readonly SemaphoreSlim _handed = new(0), _pixelsRead = new(0), _done = new(0);
    (FrameRecording Frame, Ending Ending, bool WaitsForDisplay)? _next;
    bool _isBusy;

    // Made on this thread, where there is a shower; and the copy of the frame drawn last, which is yet to be shown.
    OffscreenPicture? _picture;
    FrameReadback? _readback;
    (nint Fence, nint Pixels, int Width, int Height)? _unshown;

    // Set on this thread when the context will not be current here, and thrown for every frame.
    ExceptionDispatchInfo? _unusable;

    // Written on this thread before a frame is done, and read on the main thread once it is.
    ExceptionDispatchInfo? _failure;
    Counts _counts;

    /// <summary>Takes over the context, which must be current on the calling thread.</summary>
    public RenderThread(GlSurface surface, GlGraphics graphics, X11Shower? shower)
    {
        (_surface, _graphics, _shower) = (surface, graphics, shower);
        surface.Release();
        _thread = new Thread(Run) { Name = "Renderer", IsBackground = true };
        _thread.Start();
    }

    /// <summary>What becomes of a frame once drawn.</summary>
    public enum Ending { Unseen, Shown, ReadAndShown }

    /// <summary>As of the last frame that the main thread has waited for.</summary>
    public Counts Last { get; private set; }

    /// <summary>
    /// Waits for the frame before to be done with, then hands this one over. Returns at once, unless the frame sends
    /// the card rows of textures, which the main thread paints: then it returns once their pixels have been read.
    /// </summary>
    /// <exception cref="Exception">Whatever carrying out the frame before threw.</exception>
    public void Hand(FrameRecording frame, Ending ending, bool waitsForDisplay)
    {
        Finish();
        (_next, _isBusy) = ((frame, ending, waitsForDisplay), true);
        _handed.Release();
        if (frame.Rows.Count > 0) _pixelsRead.Wait();
    }

    /// <summary>Waits for the frame handed over last to be done with.</summary>
    /// <exception cref="Exception">Whatever carrying it out threw.</exception>
    public void Finish()
    {
        if (!_isBusy) return;
        _done.Wait();
        (_isBusy, Last) = (false, _counts);
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    /// <summary>Carries the frame out, and returns its picture as it was before it was shown.</summary>
    public Texture TakePicture(FrameRecording frame, bool waitsForDisplay)
    {
        Hand(frame, Ending.ReadAndShown, waitsForDisplay);
        Finish();
        return frame.Picture!;
    }

    /// <summary>Ends the thread, which leaves the context current nowhere.</summary>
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
        _next = null;
        _handed.Release();
        _thread.Join();
    }

    void Run()
    {
        try
        {
            _surface.MakeCurrent();
        }
        catch (WindowException failure)
        {
            _unusable = ExceptionDispatchInfo.Capture(failure);
        }
        if (_unusable is null && _shower is not null && FrameReadback.TryMake(_surface.Gl) is { } readback)
        {
            (_picture, _readback) = (new OffscreenPicture(_surface.Gl), readback);
            _graphics.Flushed = ShowUnshownIfCopied;
        }

        for (_handed.Wait(); _next is ({ } frame, var ending, var waitsForDisplay); _handed.Wait())
        {
            try
            {
                Carry(frame, ending, waitsForDisplay);
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
            }
            _counts = new(
                _graphics.DrawCalls, _graphics.Triangles, GC.GetAllocatedBytesForCurrentThread(), FirstUse.Bytes);
            _done.Release();
        }
        if (_unshown is { } unshown) _surface.Gl.DeleteSync(unshown.Fence);
        if (_readback is not null) EndShowing();
        _picture?.Dispose();
        if (_unusable is null) _surface.Release();
    }

    void Carry(FrameRecording frame, Ending ending, bool waitsForDisplay)
    {
        try
        {
            _unusable?.Throw();
            foreach (var texture in frame.Forgotten) _graphics.Forget(texture);
            foreach (var (texture, firstRow, rowCount) in frame.Rows) _graphics.Send(texture, firstRow, rowCount);
        }
        finally
        {
            if (frame.Rows.Count > 0) _pixelsRead.Release();
        }

        _picture?.Bind(frame.Width, frame.Height);
        _graphics.BeginFrame(frame.Width, frame.Height);
        _graphics.SendKept(frame.Kept);
        frame.Replay(_graphics);
        if (ending == Ending.ReadAndShown) frame.Picture = _graphics.ReadPicture();
        if (_readback is null)
        {
            if (ending != Ending.Unseen) _surface.Show(waitsForDisplay);
            return;
        }

        // The shower may still be taking the copy that the next goes over.
        (nint Fence, nint Pixels)? copy = null;
        if (ending != Ending.Unseen)
        {
            _shower!.Finish();
            copy = _readback.Start(_picture!.Colour, frame.Width, frame.Height);
            _graphics.ForgetSwitches();
        }
        _surface.Gl.Flush();
        ShowUnshown();
        if (copy is var (fence, pixels)) _unshown = (fence, pixels, frame.Width, frame.Height);
    }

    /// <summary>Waits for the shower to have taken its last pixels from the buffers, then gives those back.</summary>
    void EndShowing()
    {
        try
        {
            _shower!.Finish();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        _readback!.Dispose();
    }

    /// <summary>Hands the shower the copy of the frame before, if it is to be shown and is not yet.</summary>
    void ShowUnshown()
    {
        if (_unshown is not { } unshown) return;
        _surface.Gl.ClientWaitSync(unshown.Fence, 0u, ulong.MaxValue);
        Show(unshown);
    }

    /// <summary>The same, where the copy is done: between the parts of a frame, without waiting.</summary>
    void ShowUnshownIfCopied()
    {
        if (_unshown is { } unshown && _surface.Gl.ClientWaitSync(unshown.Fence, 0u, 0) is not GLEnum.TimeoutExpired)
            Show(unshown);
    }

    unsafe void Show(in (nint Fence, nint Pixels, int Width, int Height) copy)
    {
        _unshown = null;
        _surface.Gl.DeleteSync(copy.Fence);
        _shower!.Show((byte*)copy.Pixels, copy.Width, copy.Height);
    }

    /// <summary>What a frame drew, and what this thread had allocated by its end: in all, and at first uses.</summary>
    public readonly record struct Counts(int DrawCalls, int Triangles, long Bytes, long FirstUseBytes);
}
