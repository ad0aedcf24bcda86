namespace Roadside.Platform;

/// Drives the simulated advertising services once a frame, whatever the time scale.
internal sealed class AdServiceClock : Component
{
    protected override void onFrame() => SimulatedAds.Tick();
}
