namespace Roadside.Platform;

/// The hooks the engine calls only on components whose type overrides them (see
/// <see cref="HookTable"/>), so that an empty hook costs nothing and pointer events pass through
/// the objects that do not handle them.
[Flags]
internal enum Hook
{
    None = 0,
    Frame = 1 << 0,
    PhysicsStep = 1 << 1,
    LateFrame = 1 << 2,
    VolumeEnter = 1 << 3,
    VolumeStay = 1 << 4,
    VolumeExit = 1 << 5,
    Contact = 1 << 6,
    ContactEnd = 1 << 7,
    PointerEnter = 1 << 8,
    PointerExit = 1 << 9,
    PointerDown = 1 << 10,
    PointerUp = 1 << 11,
    PointerClick = 1 << 12,
    DragBegin = 1 << 13,
    DragMove = 1 << 14,
    DragEnd = 1 << 15,
    Drop = 1 << 16,
    /// Any drag hook makes an object the receiver of the drag.
    Drag = DragBegin | DragMove | DragEnd,
}
