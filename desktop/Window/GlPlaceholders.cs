using System.Runtime.InteropServices;

namespace Roadside.Desktop.Window;

/// GL entry points for the moment before any context exists. When the window library cannot
/// start (the display refused it), the drawing library's window set-up still goes on to make its
/// GL objects, through entry points that are loaded only once a context exists: a call through
/// address 0, a crash. Loading the GL library's own entry points first, which do nothing while no
/// context is current, turns that failure into a window that is not ready, which can be asked for
/// again. A window that opens loads the real entry points over these.
internal static unsafe class GlPlaceholders
{
    const string Library = "libGL.so.1";

    static bool loaded;
    static nint library;
    static byte* version;

    public static void Load()
    {
        if (loaded) return;
        loaded = true;
        if (!NativeLibrary.TryLoad(Library, out library)) return;
        // The loader asks for the version before it loads anything, and without a context the
        // GL library answers none; this one names the version the drawing library asks for.
        ReadOnlySpan<byte> text = "3.3\0"u8;
        version = (byte*)NativeMemory.Alloc((nuint)text.Length);
        text.CopyTo(new Span<byte>(version, text.Length));
        Rlgl.LoadExtensions((delegate* unmanaged<sbyte*, void*>)&EntryPoint);
    }

    [UnmanagedCallersOnly]
    static void* EntryPoint(sbyte* name)
    {
        var symbol = new string(name);
        if (symbol == "glGetString") return (delegate* unmanaged<uint, byte*>)&Version;
        return NativeLibrary.TryGetExport(library, symbol, out nint address) ? (void*)address : null;
    }

    [UnmanagedCallersOnly]
    static byte* Version(uint name) => version;
}
