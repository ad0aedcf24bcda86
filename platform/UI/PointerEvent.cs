using System.Numerics;

namespace Roadside.Platform;

/// A pointer event as a widget's component receives it: a value, so that a drag sends one a
/// frame without garbage.
public readonly struct PointerEvent
{
    /// Pointer position in screen pixels from the top-left corner.
    public Vector2 Position { get; init; }

    /// Movement since the last event of the same press.
    public Vector2 Delta { get; init; }

    /// Where the press began, screen pixels.
    public Vector2 PressPosition { get; init; }

    /// The object the press began on (the topmost element under the pointer then).
    public SceneObject? PressedObject { get; init; }

    /// The object receiving the drag: the nearest object at or above the pressed one that handles
    /// drag events (for drop events, the one being dropped).
    public SceneObject? Dragged { get; init; }

    /// The element the event system has selected when the event is sent.
    public SceneObject? Selected { get; init; }

    /// The topmost element under the pointer when the event is sent (none over the 3D view).
    public SceneObject? Over { get; init; }
}
