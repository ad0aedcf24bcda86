using System.Numerics;

namespace Roadside.Platform;

/// A pointer event as a widget's component receives it.
public sealed class PointerEvent
{
    /// Pointer position in screen pixels from the top-left corner.
    public Vector2 Position { get; init; }

    /// Movement since the last event of the same press.
    public Vector2 Delta { get; init; }

    /// The object the press began on.
    public SceneObject? PressedObject { get; init; }

    /// The object being dragged (for drop events).
    public SceneObject? Dragged { get; init; }
}
