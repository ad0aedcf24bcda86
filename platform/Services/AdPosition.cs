namespace Roadside.Platform;

/// Where a banner or native view sits on the screen.
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
