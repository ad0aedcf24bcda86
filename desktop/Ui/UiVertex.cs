using System.Runtime.InteropServices;

namespace Roadside.Desktop.Ui;

/// One corner of a widget quad. What Local and Shape mean depends on the kind of shape (see
/// <see cref="UiShader"/>); Style holds the kind and the radial sweep.
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex
{
    public Vector2 Position;
    public Vector2 Local;
    public Vector4 Shape;
    public Vector4 Style;
    public uint Color;

    public static readonly int Size = Marshal.SizeOf<UiVertex>();
}
