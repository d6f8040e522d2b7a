using System.Runtime.ExceptionServices;
using Desktop.Graphics;
using Texture = Engine.Rendering.Texture;

namespace Desktop;

/// <summary>
/// The thread that owns the OpenGL context. It carries out one frame's recording while the world steps and records the
/// next, so that the driver's work overlaps the game's, and a frame is shown one frame late at most. What it throws is
/// thrown again on the main thread, when it next waits for a frame.
/// </summary>
sealed class RenderThread : IDisposable
{
    readonly GlSurface _surface;
    readonly GlGraphics _graphics;
    readonly Thread _thread;
    readonly SemaphoreSlim _handed = new(0), _pixelsRead = new(0), _done = new(0);
    (FrameRecording Frame, Ending Ending, bool WaitsForDisplay)? _next;
    bool _isBusy;

    // Set on this thread when the context will not be current here, and thrown for every frame.
    ExceptionDispatchInfo? _unusable;

    // Written on this thread before a frame is done, and read on the main thread once it is.
    ExceptionDispatchInfo? _failure;
    Counts _counts;

    /// <summary>Takes over the context, which must be current on the calling thread.</summary>
    public RenderThread(GlSurface surface, GlGraphics graphics)
    {
        (_surface, _graphics) = (surface, graphics);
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

        _graphics.BeginFrame(frame.Width, frame.Height);
        _graphics.SendKept(frame.Kept);
        frame.Replay(_graphics);
        if (ending == Ending.ReadAndShown) frame.Picture = _graphics.ReadPicture();
        if (ending != Ending.Unseen) _surface.Show(waitsForDisplay);
    }

    /// <summary>What a frame drew, and what this thread had allocated by its end: in all, and at first uses.</summary>
    public readonly record struct Counts(int DrawCalls, int Triangles, long Bytes, long FirstUseBytes);
}
