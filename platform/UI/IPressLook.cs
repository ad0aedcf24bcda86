namespace Roadside.Platform;

/// A control whose graphics show that it is pressed or cannot be used.
internal interface IPressLook
{
    /// Adds the graphics that show the look.
    void AddLookGraphics(List<Graphic> into);

    bool LooksPressed(Graphic graphic);

    bool LooksDisabled { get; }
}
