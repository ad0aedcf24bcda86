namespace Roadside.Game;

/// Level 8, "Drag and drop chairs & tables": the restaurant stands roofed and painted, and empty.
/// The view looks in through the open front; the player drags each table and chair from the panel
/// onto its place on the floor, where it shows in yellow while dragged.
public static class Level8Scene
{
    /// Where the view stands, inside the open front under the rafters, and how it looks down.
    static readonly Vector3 ViewAt = SitePlan.RestaurantCenter + new Vector3(0f, 3.4f, -4.8f);
    const float ViewPitch = 32f;
    const float ViewField = 62f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 7);
        var pieces = Prefabs.RestaurantPlaces.Select(place => Prefabs.FurniturePiece(site, place)).ToList();
        site.Child("View").At(ViewAt).Turned(ViewPitch, 0f, 0f).With<CameraMount>(m =>
        {
            m.rig = level.Shared.ChaseCamera.Get<CameraRig>();
            m.fieldOfView = ViewField;
        });
        Level8Hud.FurniturePanel(level, pieces);
    }
}
