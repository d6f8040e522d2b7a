using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The few calls of the X window system and of System V shared memory that putting pixels into a window takes. Only
/// the fields read are laid out; the offsets are those of a 64-bit system. What the calls return is left out where
/// it tells nothing that could be acted on: the server's errors come to the error handler instead.
/// </summary>
static unsafe partial class X11
{
    public const int ZPixmap = 2;
    public const int LeastSignificantByteFirst = 0;
    public const int PrivateKey = 0;
    public const int Create = 0x200;
    public const int OwnerOnly = 0x180;
    public const int Remove = 0;

    const string Xlib = "libX11.so.6";
    const string Xext = "libXext.so.6";
    const string C = "libc";

    /// <summary>Large enough for a window's attributes, of which the depth and the visual are read.</summary>
    public const int WindowAttributesSize = 256;
    public const int DepthOffset = 20;
    public const int VisualOffset = 24;

    // A visual's masks, after its extension data, its number and its class.
    public const int RedMaskOffset = 24;
    public const int GreenMaskOffset = 32;
    public const int BlueMaskOffset = 40;

    /// <summary>Where a segment is, as both sides of the connection know it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct SegmentInfo
    {
        public nuint Segment;
        public int Id;
        public byte* Address;
        public int IsReadOnly;
    }

    /// <summary>The leading fields of an image, up to its pixel size.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay")]
    public static partial nint OpenDisplay(byte* name);

    [LibraryImport(Xlib, EntryPoint = "XDisplayString")]
    public static partial byte* DisplayName(nint display);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    public static partial void CloseDisplay(nint display);

    [LibraryImport(Xlib, EntryPoint = "XGetWindowAttributes")]
    public static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Xlib, EntryPoint = "XCreateGC")]
    public static partial nint CreateGc(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Xlib, EntryPoint = "XFreeGC")]
    public static partial void FreeGc(nint display, nint gc);

    [LibraryImport(Xlib, EntryPoint = "XSync")]
    public static partial void Sync(nint display, int discard);

    [LibraryImport(Xlib, EntryPoint = "XFree")]
    public static partial void Free(void* data);

    [LibraryImport(Xlib, EntryPoint = "XSetErrorHandler")]
    public static partial nint SetErrorHandler(nint handler);

    [LibraryImport(Xext, EntryPoint = "XShmQueryExtension")]
    public static partial int HasSharedMemory(nint display);

    [LibraryImport(Xext, EntryPoint = "XShmCreateImage")]
    public static partial Image* CreateSharedImage(nint display, nint visual, uint depth, int format, byte* data,
        SegmentInfo* segment, uint width, uint height);

    [LibraryImport(Xext, EntryPoint = "XShmAttach")]
    public static partial int Attach(nint display, SegmentInfo* segment);

    [LibraryImport(Xext, EntryPoint = "XShmDetach")]
    public static partial void Detach(nint display, SegmentInfo* segment);

    [LibraryImport(Xext, EntryPoint = "XShmPutImage")]
    public static partial void PutSharedImage(nint display, nuint drawable, nint gc, Image* image, int sourceX,
        int sourceY, int x, int y, uint width, uint height, int sendsEvent);

    [LibraryImport(C, EntryPoint = "shmget")]
    public static partial int GetSegment(int key, nuint size, int flags);

    [LibraryImport(C, EntryPoint = "shmat")]
    public static partial byte* AttachSegment(int id, void* address, int flags);

    [LibraryImport(C, EntryPoint = "shmdt")]
    public static partial void DetachSegment(void* address);

    [LibraryImport(C, EntryPoint = "shmctl")]
    public static partial void ControlSegment(int id, int command, void* buffer);
}
