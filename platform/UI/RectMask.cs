namespace Roadside.Platform;

/// Clips the widgets below this object to its rectangle, in drawing and for the pointer.
public sealed class RectMask : Component;
