namespace Roadside.Platform;

/// A control whose graphic shows that it is pressed or cannot be used.
internal interface IPressLook
{
    /// The graphic that shows the look (null: none).
    Graphic? LookGraphic { get; }

    bool LooksPressed { get; }

    bool LooksDisabled { get; }
}
