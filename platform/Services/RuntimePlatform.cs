namespace Roadside.Platform;

public enum RuntimePlatform
{
    Android,
    IPhone,
    /// A desktop, or anything else.
    Other,
}
