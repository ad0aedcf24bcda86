namespace Roadside.Platform;

/// Something that moves the pointer (the mouse acting as the finger, or a script).
/// The newest source whose pointer is present drives the user interface.
public interface IPointerSource
{
    PointerState Pointer { get; }
}
