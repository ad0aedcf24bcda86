namespace Roadside.Game;

/// The yard's jobs, one plan each, in the order of the machine panel and the job list (and of the
/// tour). A job plugs in with its plan here and its scene data beside it:
/// <code>
/// new("Forklift", "Lift the cement pallet", "Drive the forks right under the cement bags to take them",
///     6, MachinePictures.Forklift, ForkliftJob) { Pilot = () => new ForkliftPilot() },
/// </code>
public static partial class YardJobs
{
    public static readonly IReadOnlyList<YardJobPlan> All =
    [
        new("Wheel loader", "Fill the mixing plant", "Tip two buckets of sand into the hopper, then load the mix",
            6, MachinePictures.WheelLoader, WheelLoaderJob) { Pilot = () => new WheelLoaderPilot() },
        new("Mobile crane", "Set the wall panel", "Hook the panel and lower it into the glowing wall site",
            0, MachinePictures.MobileCrane, MobileCraneJob) { Pilot = () => new MobileCranePilot() },
        new("Forklift", "Lift the cement pallet", "Drive the forks right under the cement bags to take them",
            6, MachinePictures.Forklift, ForkliftJob) { Pilot = () => new ForkliftPilot() },
        new("Loader truck", "Park in the bay", "Stand wholly inside the bay until its bar is full",
            0, MachinePictures.LoaderTruck, LoaderTruckJob) { Pilot = () => new LoaderTruckPilot() },
        new("Dock pallet jack", "Load the truck", "Raise the pallet on the fork, take it to the loader truck",
            9, MachinePictures.PalletJack, DockJackJob) { Pilot = () => new DockJackPilot() },
        new("Store pallet jack", "Store two pallets", "Carry each pallet onto the green spot and lower it there",
            8, MachinePictures.PalletJack, StoreJackJob) { Pilot = () => new StoreJackPilot() },
        new("Service car", "Raise the car", "Drive right onto the lift's platform to be raised",
            0, MachinePictures.CarLift, ServiceCarJob) { Pilot = () => new ServiceCarPilot() },
        new("Light helicopter", "Land on the far pad", "Climb with 8, fly with Num8, turn with Num4 and Num6 into the green light",
            0, MachinePictures.Helicopter, LightHelicopterJob) { Pilot = () => new LightHelicopterPilot() },
        new("Helicopter", "Land on the far pad", "Power up with Space, fly with W A S D, turn with Q E into the green light",
            0, MachinePictures.Helicopter, HelicopterJob) { Pilot = () => new HelicopterLandingPilot() },
        new("Tower crane", "Set the rooftop helipad", "Hook the helipad and lower it onto the site office's roof",
            0, MachinePictures.TowerCraneHelipad, TowerCraneJob) { Pilot = () => new TowerCranePilot("Helipad Load", "Site Office/Helipad Target", Prefabs.HelipadLoadOverRoof), Caption = "rooftop helipad" },
        new("Tower crane", "Raise the pillars", "Lower the pillar kit onto the slab and watch the pillars unfold",
            0, MachinePictures.TowerCranePillars, PillarsJob) { Pilot = () => new TowerCranePilot("Pillar Kit", "Pillar Site", 3.4f), Caption = "pillars" },
        new("Tower crane", "Set the portal beam", "Lower the beam onto the piers; the canopy and the sign follow",
            0, MachinePictures.TowerCraneBeam, PortalJob) { Pilot = () => new TowerCranePilot("Beam Load", "Portal/Portal Site", Prefabs.PortalBeamLoadOverSite), Caption = "portal beam" },
        new("Wall truck", "Load the side walls", "Drive into the bay by the stacked walls; they fly onto the rack",
            0, MachinePictures.LoaderTruck, WallTruckJob) { Pilot = () => new WallTruckPilot() },
        new("Kiosk crew", "Put up the kiosk", "Press PLACE for each of the four stages: floor, posts, walls, roof",
            0, MachinePictures.Kiosk, KioskJob) { Pilot = () => new KioskPilot() },
    ];


    /// The places of the control cards: two up the right edge above the pedals, clear of the view
    /// of the machine; for a machine with more, two in the middle of the bottom edge, between the
    /// steering and the pedals; and for a machine that does not drive, the corner of the pedals
    /// (<see cref="PedalCorner"/>), which keeps the middle of the view clear.
    static Layout CardSlot(int slot) => slot switch
    {
        0 => Layout.At(Anchor.BottomRight, 24f, 216f, 300f, 176f),
        1 => Layout.At(Anchor.BottomRight, 24f, 404f, 300f, 176f),
        PedalCorner => Layout.At(Anchor.BottomRight, 24f, 28f, 300f, 176f),
        _ => Layout.At(Anchor.Bottom, slot == 2 ? -160f : 160f, 24f, 300f, 176f),
    };

    const int PedalCorner = 4;

    /// A card of two buttons that move an axis one way and the other, each with its key.
    static void AxisCard(SceneObject panel, int slot, string caption, string axis,
        (string Name, IconShape Icon, Key Key, float Value) first, (string Name, IconShape Icon, Key Key, float Value) second)
    {
        var card = panel.ControlCard(caption + " Controls", caption, CardSlot(slot));
        card.AxisButton(first.Name, first.Icon, Hud.PairSlot(second: false), axis, first.Value, first.Key);
        card.AxisButton(second.Name, second.Icon, Hud.PairSlot(second: true), axis, second.Value, second.Key);
    }

    /// A card of two buttons that hold their keys.
    static void KeyCard(SceneObject panel, int slot, string caption, (string Name, IconShape Icon, Key Key) first,
        (string Name, IconShape Icon, Key Key) second)
    {
        var card = panel.ControlCard(caption + " Controls", caption, CardSlot(slot));
        card.HoldButton(first.Name, first.Icon, Hud.PairSlot(second: false), first.Key);
        card.HoldButton(second.Name, second.Icon, Hud.PairSlot(second: true), second.Key);
    }

    /// A card of two hold areas, each running what is bound to its press and its release.
    static SceneObject HoldCard(SceneObject panel, int slot, string caption, (string Name, IconShape Icon, Key Key, Action Down, Action Up) first,
        (string Name, IconShape Icon, Key Key, Action Down, Action Up) second)
    {
        var card = panel.ControlCard(caption + " Controls", caption, CardSlot(slot));
        card.HoldArea(first.Name, first.Icon, Hud.PairSlot(second: false), first.Key, first.Down, first.Up);
        card.HoldArea(second.Name, second.Icon, Hud.PairSlot(second: true), second.Key, second.Down, second.Up);
        return card;
    }

    /// A translucent drop-zone look, lit a little.
    static Material Marker(Color color) => new(color.WithAlpha(0.5f)) { Transparent = true, Emission = 0.6f };
}
