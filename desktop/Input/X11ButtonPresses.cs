using System.Runtime.InteropServices;

namespace Roadside.Desktop.Input;

/// Counts presses of the left mouse button as the X display reports them, one by one, through the
/// X input extension's raw events on a connection of its own. The window library only keeps the
/// button's state at each frame, so a click whose press and release fall between two frames would
/// be lost without this. Where there is no X display or no input extension (a Wayland session
/// without X, say), it counts nothing and the window's state alone is used.
internal sealed partial class X11ButtonPresses : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    /// Bytes of the event mask: enough for every event of the extension's version 2.2.
    const int MaskLength = 4;

    IntPtr display;
    readonly int opcode;

    public X11ButtonPresses()
    {
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Close();
                return;
            }
            var bits = new byte[MaskLength];
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = MaskLength, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                XFlush(display);
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            display = IntPtr.Zero;
        }
    }

    /// Presses of the left button reported since the last call.
    public int TakePresses()
    {
        if (display == IntPtr.Zero) return 0;
        int presses = 0;
        var buffer = new XEvent();
        while (XPending(display) > 0)
        {
            XNextEvent(display, ref buffer);
            if (buffer.Cookie.Type != GenericEvent || buffer.Cookie.Extension != opcode) continue;
            if (!XGetEventData(display, ref buffer.Cookie)) continue;
            if (buffer.Cookie.EvType == RawButtonPress && Marshal.ReadInt32(buffer.Cookie.Data, RawEventDetailOffset) == LeftButton) presses++;
            XFreeEventData(display, ref buffer.Cookie);
        }
        return presses;
    }

    public void Dispose() => Close();

    void Close()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    /// Where the button number sits in a raw event (after the generic header, the time and the two device ids).
    const int RawEventDetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    struct Cookie
    {
        public int Type;
        public UIntPtr Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public IntPtr Data;
    }

    /// The display's event buffer: as large as its largest event (24 longs).
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)] public Cookie Cookie;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, ref XEvent e);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, ref Cookie cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, ref Cookie cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
