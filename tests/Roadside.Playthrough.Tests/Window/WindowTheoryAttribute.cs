namespace Roadside.Playthrough.Tests.Window;

/// A theory that needs a display: skipped, not failed, when none is set (./test provides a
/// virtual one when xvfb-run is installed).
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is not set); run under xvfb-run to test the window";
    }
}
