namespace Roadside.Game;

/// Puts the kiosk up: taps PLACE whenever it shows and the next stage's parts lie ready.
public sealed class KioskPilot : YardJobPilot
{
    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var place = SceneObject.Find("Place");
        if (place == null || finger.Busy) return;
        bool partsReady = job.Object.GetComponentsInChildren<PlacingObjects>()
            .Any(stage => stage.count < stage.placingObjects.Count);
        if (partsReady) finger.Tap(place);
    }
}
