namespace Roadside.Playthrough.Tests.Sound;

/// A test that records the game's sound: it needs a display for the window and PulseAudio's server
/// and recorder (the packages pulseaudio and pulseaudio-utils), and is skipped, not failed, where
/// either is missing.
public sealed class SoundRecordingFactAttribute : FactAttribute
{
    public SoundRecordingFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is not set); run under xvfb-run to record the game";
        else if (NullSinkServer.MissingProgram() is { } missing)
            Skip = $"{missing} is not installed (the packages pulseaudio and pulseaudio-utils record the game's sound)";
    }
}
