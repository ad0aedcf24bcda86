namespace Roadside.Platform;

public enum AnimationWrapMode
{
    /// Play to the end and stop there, holding the last pose.
    Once,
    /// Start again from the beginning at the end.
    Loop,
}
