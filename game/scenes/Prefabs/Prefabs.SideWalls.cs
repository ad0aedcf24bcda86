namespace Roadside.Game;

public static partial class Prefabs
{
    /// A side-wall panel: as wide and as tall as the truck's rack takes them.
    static readonly Vector3 SideWallPanel = new(2.2f, 2f, 0.25f);

    /// The loading bay for side walls: a marked bay a truck drives into (the site's volume waits for
    /// a wall rack tagged "RoofWall"), a bumper past its end and, beside it, the panels lying in a
    /// stack on timber. The panels are the site's children, the top of the stack first: they fly
    /// onto the rack in that order.
    public static SceneObject SideWallBay(SceneObject parent, Vector3 at, float heading, int panels)
    {
        const float bayLength = 11f, bayWidth = 4.2f, stackSide = 4.5f;
        var bay = parent.Child("Side Wall Bay").At(at).Turned(0f, heading, 0f);
        foreach (float x in new[] { -bayWidth / 2f, bayWidth / 2f })
            bay.Block("Bay Line", new Vector3(x, 0.02f, 0f), new Vector3(0.15f, 0.02f, bayLength), Palette.MarkingYellow);
        bay.Block("Bay End", new Vector3(0f, 0.02f, bayLength / 2f), new Vector3(bayWidth, 0.02f, 0.15f), Palette.MarkingYellow);
        // A bumper past the bay's end: the log says whether what ran into it was the loader.
        bay.Block("Bay Stop", new Vector3(0f, 0.4f, bayLength / 2f + 1.2f), new Vector3(bayWidth, 0.8f, 0.4f), Palette.SafetyOrange)
            .Collides(Vector3.One).With<PickObjects>();
        foreach (float z in new[] { -1f, 1f })
            bay.Block("Timber", new Vector3(stackSide, 0.1f, z), new Vector3(2.6f, 0.2f, 0.3f), Palette.Bark);

        // The rack passes through here while the truck stands in the bay.
        var site = bay.Child("Side Wall Site").Volume(new Vector3(bayWidth - 1f, 3f, 4f), new Vector3(0f, 2.2f, 0f));
        for (int i = 0; i < panels; i++)
        {
            // Lying flat, the top of the stack first.
            float y = 0.2f + SideWallPanel.Z * (panels - i - 0.5f);
            site.Child("Side Wall " + (i + 1)).At(stackSide, y, 0f).Turned(90f, 0f, 0f).Sized(SideWallPanel)
                .Shape(Mesh.Box, i % 2 == 0 ? Palette.Concrete : Palette.Brick);
        }
        site.With<SideWallsAnim>();
        return site;
    }

    /// Puts a wall rack on a loader truck's bed: a volume over the bed tagged "RoofWall", whose
    /// children are the rack's slots, one panel each, between the stanchions.
    public static SceneObject WallRack(SceneObject truck)
    {
        var rack = truck.Child("Wall Rack").Tagged("RoofWall").Volume(new Vector3(2.3f, 2f, 5.2f), new Vector3(0f, 2.3f, -1.35f));
        foreach (var spot in LoaderLoadSpots)
            rack.Child("Slot").At(spot.X, 2.25f, spot.Z).Sized(SideWallPanel);
        return rack;
    }
}
