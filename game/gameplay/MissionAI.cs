namespace Roadside.Game;

/// The mission director: sets up the mission's panels and camera and answers each reported step.
public sealed class MissionAI : Component
{
    public static MissionAI? instance;

    protected override void onCreate() => instance = this;

    public void MissionDone() { }
}
