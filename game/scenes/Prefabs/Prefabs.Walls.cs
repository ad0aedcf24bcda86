namespace Roadside.Game;

public static partial class Prefabs
{
    const float WallHeight = 3.15f;
    const float WallThickness = 0.3f;
    const int WallCourses = 3;

    /// A wall site: a trigger box tagged by nothing, showing a translucent outline of the wall to
    /// come, whose children are the wall's pieces (courses of blocks, a window in side walls). A
    /// building part brought into the box makes the pieces grow into place.
    public static SceneObject WallSite(SceneObject parent, string name, Vector3 at, float yaw, float length, bool window)
    {
        var site = parent.Child(name).At(at).Turned(0, yaw, 0)
            .Volume(new Vector3(length + 1.5f, 5f, 3.5f), new Vector3(0, 2.5f, 0));
        var ghost = site.AddComponent<MeshRenderer>();
        // A little thicker than the wall, so that the outline reads from the crane's height too.
        ghost.Mesh = Meshes.Box(new Vector3(length + 0.2f, WallHeight, WallThickness * 2f), new Vector3(0, WallHeight / 2f, 0));
        ghost.Material = new Material(Palette.Ghost.WithAlpha(0.45f)) { Transparent = true, Emission = 0.5f };
        WallPieces(site, length, window);
        var thud = site.AddComponent<AudioSource>();
        thud.Clip = SoundBank.Thud;
        thud.Volume = 0.7f;
        site.With<MakeWall>(w => w.landing = thud);
        return site;
    }

    /// The pieces of a wall along the x axis of its parent, bottom course first, left to right.
    static void WallPieces(SceneObject wall, float length, bool window)
    {
        int perCourse = Math.Max(2, (int)MathF.Round(length / 2.4f));
        float pieceLength = length / perCourse;
        float courseHeight = WallHeight / WallCourses;
        for (int course = 0; course < WallCourses; course++)
        {
            for (int i = 0; i < perCourse; i++)
            {
                float x = -length / 2f + pieceLength * (i + 0.5f);
                float y = courseHeight * (course + 0.5f);
                bool glass = window && course == 1 && (i == perCourse / 2 || i == perCourse / 2 - 1);
                var color = glass ? Palette.Glass : course == WallCourses - 1 ? Palette.Brick : Palette.Concrete;
                // A hair less than the spacing leaves a visible joint between blocks.
                var size = new Vector3(pieceLength - 0.04f, courseHeight - 0.04f, glass ? 0.08f : WallThickness);
                wall.Child(glass ? "Window" : "Block").At(x, y, 0).Sized(size).Shape(Mesh.Box, color).Glowing(glass ? 0.1f : 0f);
            }
        }
    }

    /// A precast wall panel lying on a truck, ready for the crane: its pivot is the lifting point
    /// where the slings meet, its first child the pick marker the mission shows when the panel may
    /// be taken. A kinematic body lets it raise trigger events while the hook carries it.
    public static SceneObject WallPanelLoad(SceneObject parent, string name, Vector3 at)
    {
        const float width = 2.2f, height = 2f, slingDrop = 1.2f;
        var load = parent.Child(name).At(at)
            .Volume(new Vector3(width, height + slingDrop, 0.6f), new Vector3(0, -(height + slingDrop) / 2f, 0))
            .Kinematic();

        PickMarker(load);

        load.Child("Panel").At(0, -slingDrop - height / 2f, 0).Sized(width, height, 0.25f).Shape(Mesh.Box, Palette.Concrete);
        load.Child("Edge").At(0, -slingDrop - 0.06f, 0).Sized(width, 0.12f, 0.27f).Shape(Mesh.Box, Palette.Brick);
        Rigging(load, new Vector3(-width / 2f + 0.2f, -slingDrop, 0), new Vector3(width / 2f - 0.2f, -slingDrop, 0));
        return load;
    }

    /// A load's pick marker, its first child: a green arrow turning over the lifting ring, hidden
    /// until the load may be taken (the hook puts it out when it takes the load).
    static SceneObject PickMarker(SceneObject load)
    {
        var marker = load.Child("_PickMarker").At(0, 1.4f, 0).Hidden()
            .With<WheelMover>(w => { w.Y = true; w.turnSpeed = 3f; });
        marker.Child("Arrow").At(0, 0, 0).Turned(180, 0, 0).Sized(new Vector3(0.9f, 1.1f, 0.9f)).Shape(Mesh.Cone, Palette.Success).Glowing(0.4f);
        marker.Child("Ring").At(0, 0.75f, 0).Sized(new Vector3(1.1f, 0.08f, 1.1f)).Shape(Mesh.Cylinder, Palette.Success).Glowing(0.4f);
        return marker;
    }

    /// The lifting gear a crane takes a load by: a ring at the load's origin and a sling from it to
    /// each lifting point below.
    static void Rigging(SceneObject load, params Vector3[] liftingPoints)
    {
        load.Child("Ring").At(0, 0.05f, 0).Sized(0.18f, 0.1f, 0.18f).Shape(Mesh.Cylinder, Palette.DarkSteel);
        foreach (var point in liftingPoints) Beam(load, "Sling", Vector3.Zero, point, 0.04f, Palette.SafetyOrange);
    }
}
