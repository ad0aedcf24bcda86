namespace Roadside.Game;

/// A point of the parent rectangle a widget is placed from.
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
