using System.Numerics;

namespace Roadside.Platform;

/// Where the pointer is, in screen pixels from the top-left corner, and whether it is pressed.
public readonly record struct PointerState(Vector2 Position, bool Pressed, bool Present = true)
{
    public static readonly PointerState Absent = new(Vector2.Zero, false, false);
}
