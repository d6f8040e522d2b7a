using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Puts frames into an X window from a thread of its own, through memory that it shares with the display server. A
/// software renderer's swap waits for the last of a frame's pixels and then copies them out, all on the thread that
/// draws; with this, that thread goes on to the next frame while this one shows the last. It has a connection to the
/// display of its own, used only from its thread once that has started. What it throws is thrown again when it is
/// next handed a frame.
/// </summary>
sealed unsafe class X11Shower : IDisposable
{
    const int BytesAPixel = 4;

    readonly nint _display, _visual, _gc;
    readonly nuint _window;
    readonly uint _depth;
    readonly Thread _thread;
    readonly SemaphoreSlim _handed = new(0), _free = new(1);
    X11.SegmentInfo* _segment;
    X11.Image* _image;
    byte* _handedPixels;
    (int Width, int Height) _handedSize;
    bool _isEnding;

    // Written on this thread before the buffer is free again, and read on the other once it is.
    ExceptionDispatchInfo? _failure;

    [ThreadStatic] static bool _hadError;

    X11Shower(nint display, nuint window, nint visual, uint depth)
    {
        (_display, _window, _visual, _depth) = (display, window, visual, depth);
        _gc = X11.CreateGc(display, window, 0, 0);
        _thread = new Thread(Run) { Name = "Shower", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// Where the window is on an X display whose server can share memory with this process, and its pixels are laid
    /// out as blue, green and red bytes in a word: a shower for it; otherwise none, as also where the system lacks the
    /// libraries for shared memory, which the window system can do without.
    /// </summary>
    public static X11Shower? TryOpen(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11") return null;
        try
        {
            return Open(window);
        }
        catch (DllNotFoundException missing)
        {
            Log.Info($"Frames are swapped into the window: {missing.Message}");
            return null;
        }
    }

    static X11Shower? Open(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        nint theirs = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (theirs == 0 || number == 0) return null;

        nint display = X11.OpenDisplay(X11.DisplayName(theirs));
        if (display == 0) return null;
        if (Visual(display, number) is { } visual && CanShare(display, visual.Visual, visual.Depth))
            return new X11Shower(display, number, visual.Visual, visual.Depth);
        X11.CloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Waits for the frame before to have been taken, then hands this one over: rows top first, and four bytes a pixel,
    /// blue first. The pixels are to stay as they are until the next <see cref="Finish"/>.
    /// </summary>
    /// <exception cref="Exception">Whatever showing the frame before threw.</exception>
    public void Show(byte* pixels, int width, int height)
    {
        Finish();
        _free.Wait();
        _handedPixels = pixels;
        _handedSize = (width, height);
        _handed.Release();
    }

    /// <summary>Waits for the pixels handed over last to have been taken.</summary>
    /// <exception cref="Exception">Whatever showing them threw.</exception>
    public void Finish()
    {
        _free.Wait();
        var failure = _failure;
        _failure = null;
        _free.Release();
        failure?.Throw();
    }

    /// <summary>Ends the thread; before the window is gone.</summary>
    public void Dispose()
    {
        _free.Wait();
        _isEnding = true;
        _handed.Release();
        _thread.Join();
        if (_failure is { } failure) Log.Exception(failure.SourceException);

        DropImage();
        X11.FreeGc(_display, _gc);
        X11.CloseDisplay(_display);
    }

    void Run()
    {
        for (_handed.Wait(); !_isEnding; _handed.Wait())
        {
            var (width, height) = _handedSize;
            try
            {
                if (_image is null || (_image->Width, _image->Height) != (width, height)) MakeImage(width, height);
                CopyIn(width, height);
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
                _free.Release();
                continue;
            }

            // The pixels handed over may change again while the server copies from the shared memory.
            _free.Release();
            X11.PutSharedImage(_display, _window, _gc, _image, 0, 0, 0, 0, (uint)width, (uint)height, 0);
            X11.Sync(_display, 0);
        }
    }

    void CopyIn(int width, int height)
    {
        int rowBytes = width * BytesAPixel;
        if (_image->BytesPerLine == rowBytes)
        {
            Buffer.MemoryCopy(_handedPixels, _image->Data, (long)rowBytes * height, (long)rowBytes * height);
            return;
        }
        for (int row = 0; row < height; row++)
        {
            byte* line = _image->Data + (nuint)(row * _image->BytesPerLine);
            Buffer.MemoryCopy(_handedPixels + (nuint)(row * rowBytes), line, rowBytes, rowBytes);
        }
    }

    /// <exception cref="InvalidOperationException">The memory cannot be shared.</exception>
    void MakeImage(int width, int height)
    {
        DropImage();
        _segment = (X11.SegmentInfo*)NativeMemory.AllocZeroed((nuint)sizeof(X11.SegmentInfo));
        _image = X11.CreateSharedImage(_display, _visual, _depth, X11.ZPixmap, null, _segment, (uint)width,
            (uint)height);
        if (_image is null) throw new InvalidOperationException("The display server made no image to share.");
        if (!Share(_display, _image, _segment, catchesErrors: false))
            throw new InvalidOperationException("The display server will not share memory for a frame.");
    }

    void DropImage()
    {
        if (_image is null) return;
        X11.Detach(_display, _segment);
        X11.Sync(_display, 0);
        X11.DetachSegment(_segment->Address);
        X11.Free(_image);
        NativeMemory.Free(_segment);
        _image = null;
        _segment = null;
    }

    /// <summary>
    /// Makes the segment and has the server attach it. The segment is marked for removal at once, so that it goes
    /// with the process however that ends. The error handler is the process's, so it is only swapped on the thread
    /// that opens the window, where nothing else is then talking to the display.
    /// </summary>
    static bool Share(nint display, X11.Image* image, X11.SegmentInfo* segment, bool catchesErrors)
    {
        var size = (nuint)(image->BytesPerLine * image->Height);
        segment->Id = X11.GetSegment(X11.PrivateKey, size, X11.Create | X11.OwnerOnly);
        if (segment->Id < 0) return false;
        segment->Address = image->Data = X11.AttachSegment(segment->Id, null, 0);
        bool isAttached = segment->Address != (byte*)-1
            && (catchesErrors ? AttachCatchingErrors(display, segment) : X11.Attach(display, segment) != 0);
        X11.ControlSegment(segment->Id, X11.Remove, null);
        if (isAttached) return true;
        if (segment->Address != (byte*)-1) X11.DetachSegment(segment->Address);
        return false;
    }

    /// <summary>
    /// A server elsewhere cannot reach the segment, and says so with an error, on which the usual handler would end
    /// the process.
    /// </summary>
    static bool AttachCatchingErrors(nint display, X11.SegmentInfo* segment)
    {
        _hadError = false;
        nint usual = X11.SetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&NoteError);
        int attached = X11.Attach(display, segment);
        X11.Sync(display, 0);
        X11.SetErrorHandler(usual);
        return attached != 0 && !_hadError;
    }

    [UnmanagedCallersOnly]
    static int NoteError(nint display, nint error)
    {
        _hadError = true;
        return 0;
    }

    /// <summary>
    /// Tries an image of one pixel, on the thread that opens the shower, where the server's errors are caught while it
    /// is tried. Afterwards the sizes that frames need are made on the shower's thread, where no error is expected
    /// once one segment has been shared.
    /// </summary>
    static bool CanShare(nint display, nint visual, uint depth)
    {
        if (X11.HasSharedMemory(display) == 0) return false;
        var segment = stackalloc X11.SegmentInfo[1];
        *segment = default;
        var image = X11.CreateSharedImage(display, visual, depth, X11.ZPixmap, null, segment, 1, 1);
        if (image is null) return false;
        bool fits = image->BitsPerPixel == BytesAPixel * 8 && image->ByteOrder == X11.LeastSignificantByteFirst;
        bool shares = fits && Share(display, image, segment, catchesErrors: true);
        if (shares)
        {
            X11.Detach(display, segment);
            X11.Sync(display, 0);
            X11.DetachSegment(segment->Address);
        }
        X11.Free(image);
        return shares;
    }

    /// <summary>A visual of 24 bits, whose words hold blue in their lowest byte, then green and red.</summary>
    static (nint Visual, uint Depth)? Visual(nint display, nuint window)
    {
        var attributes = stackalloc byte[X11.WindowAttributesSize];
        if (X11.GetWindowAttributes(display, window, attributes) == 0) return null;
        int depth = *(int*)(attributes + X11.DepthOffset);
        nint visual = *(nint*)(attributes + X11.VisualOffset);
        if (depth != 24 || visual == 0) return null;

        var masks = (Red: *(nuint*)(visual + X11.RedMaskOffset), Green: *(nuint*)(visual + X11.GreenMaskOffset),
            Blue: *(nuint*)(visual + X11.BlueMaskOffset));
        return masks == (0xff0000, 0xff00, 0xff) ? (visual, (uint)depth) : null;
    }
}
