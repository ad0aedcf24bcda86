namespace Roadside.Game;

public static partial class Prefabs
{
    /// A helipad to land on: over the deck a column of green light, the landing zone, breathes until
    /// the helicopter flies into it (its volume waits for a body tagged "MainPlayer"; the light and
    /// the breathing go out then), and on the deck stands the landed pose "_heliPos", facing the
    /// pad's heading.
    public static SceneObject LandingPad(SceneObject parent, string name, Vector3 at, float heading)
    {
        var pad = Helipad(parent, at);
        pad.Name = name;
        pad.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var zone = pad.Child(LandingZone).Volume(new Vector3(11f, 12f, 11f), new Vector3(0f, 6f, 0f));
        var light = zone.AddComponent<MeshRenderer>();
        light.Mesh = LightColumn(5.3f, 7f);
        light.Material = new Material(Palette.Success.WithAlpha(0.45f)) { Transparent = true, Emission = 0.8f };
        light.CastShadows = false;
        zone.With<Animator>(a => a.Poses = [new AnimatorPose().Swing("", 0.5f, scale: new Vector3(0.03f, 0.12f, 0.03f))]);
        zone.Child("_heliPos").At(0f, HelipadDeck, 0f);
        zone.With<HeliLanding>();
        return pad;
    }

    /// The landing pad's zone: what the helicopter flies into.
    public const string LandingZone = "Landing Zone";
}
