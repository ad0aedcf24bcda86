namespace Roadside.Game;

/// Level 7, "Place the roof of the restaurant using the helicopter": the restaurant stands with its
/// painted floor and the timber frame of its roof; the helicopter waits on the helipad west of the
/// plot, the six roof pieces bundled on a rope from its hook. A column of light over the restaurant
/// marks where to fly. Once the helicopter is in it, it is taken over and flown from hover point to
/// hover point while the pieces settle onto the frame, one after the other.
public static class Level7Scene
{
    static readonly Vector3 StartVolumeAt = SitePlan.RestaurantCenter + new Vector3(0f, 15f, 0f);
    static readonly Vector3 StartVolumeSize = new(12f, 8f, 12f);
    /// The helicopter hovers with the piece it lets go this high over the piece's place, and faces
    /// east along the ridge the whole time.
    const float DropHeight = 2.8f;
    const float HoverHeading = 90f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 6);
        Prefabs.RoofFrame(site);
        Prefabs.RoofDeck(site);

        // The placed pieces' parent stands at the world origin: the placement reads the places in
        // world coordinates and sets them as local ones.
        var roof = site.Child("Restaurant Roof");
        for (int i = 0; i < Prefabs.RoofPlaces.Length; i++)
        {
            var (at, angles) = Prefabs.RoofPlaces[i];
            roof.Child("_Roof" + (i + 1)).At(at).Turned(angles.X, angles.Y, angles.Z);
            // The piece hangs under the hook: the helicopter hovers that far off over the place.
            var hook = Vector3.Transform(Prefabs.HelicopterHook with { Y = 0f }, Angles.FromEuler(0f, HoverHeading, 0f));
            var hover = at + new Vector3(0f, DropHeight + Prefabs.HangingPieceDrop(i), 0f) - hook;
            site.Child("_HeliRoof" + (i + 1)).At(hover).Turned(0f, HoverHeading, 0f);
        }

        var pad = SitePlan.Helipad;
        Prefabs.Helipad(site, pad);
        var toRestaurant = SitePlan.RestaurantCenter - pad;
        float heading = MathF.Atan2(toRestaurant.X, toRestaurant.Z) * Angles.Rad2Deg;
        var heli = Prefabs.Helicopter(site, pad + new Vector3(0f, Prefabs.HelipadDeck, 0f), heading);
        var pieces = Prefabs.RoofBundle(heli, HoverHeading);

        var volume = StartVolume(site, roof.Transform, pieces);
        var panel = level.Shared.HelicopterPanel;
        Level7Hud.FlightControls(panel);
        Level7Hud.Instruments(panel, heli.Get<HelicopterController>());
        // The pointer floats over the column's foot, the height to fly in at.
        var light = volume.Get<MeshRenderer>();
        Level7Hud.RoofProgress(level.Shared.Hud, site, light, roof.Transform, pieces);
        var foot = volume.Child("Column Foot").At(0f, -0.5f, 0f);
        level.PointTo(() => light.Enabled ? foot : null);

        Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        Prefabs.SiteCabin(site, new Vector3(-31.1f, 0f, -4f), -90f);
        Prefabs.HighwayTraffic(site);

        level.Mission.cameraTarget = heli;
        level.Mission.cameraAngles = new Vector3(12f, heading, 0f);
        var flight = site.AddComponent<FlightView>();
        flight.rig = level.Shared.ChaseCamera.Get<CameraRig>();
        flight.target = volume.Transform;
        level.Mission.cameraDistance = flight.distance;
        level.Mission.cameraHeight = flight.height;
    }

    /// The column of light over the restaurant the helicopter flies into: its volume starts the
    /// placement, and its light goes out then.
    static SceneObject StartVolume(SceneObject site, Transform roof, IReadOnlyList<SceneObject> pieces)
    {
        var volume = site.Child("Roof Start Volume").At(StartVolumeAt).Sized(StartVolumeSize)
            .Volume(new Vector3(0.75f, 1f, 0.75f));
        var look = volume.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Cylinder;
        look.Material = new Material(Palette.Ghost.WithAlpha(0.28f)) { Transparent = true, Emission = 0.6f };
        look.CastShadows = false;
        volume.With<Level7Animation>(a =>
        {
            a.parent = roof;
            a.roof = [.. pieces];
        });
        return volume;
    }
}
