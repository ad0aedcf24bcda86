namespace Roadside.Game;

public static partial class Prefabs
{
    const float WallHeight = 3.15f;
    const float WallThickness = 0.3f;
    const int WallCourses = 3;
    /// The joint between neighbouring blocks, and how deep the mortar lies behind their faces.
    const float BlockJoint = 0.04f;
    const float MortarRecess = 0.03f;
    static readonly Color Mortar = Color.FromHex("#8F8B84");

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
        foreach (var block in WallBlocks(length, window))
        {
            var color = block.Glass ? Palette.Glass : block.Course == WallCourses - 1 ? Palette.Brick : Palette.Concrete;
            // A hair less than the spacing leaves a visible joint between blocks.
            var size = new Vector3(block.Size.X - BlockJoint, block.Size.Y - BlockJoint, block.Glass ? 0.08f : WallThickness);
            wall.Child(block.Glass ? "Window" : "Block").At(block.Center).Sized(size).Shape(Mesh.Box, color).Glowing(block.Glass ? 0.1f : 0f);
        }
    }

    /// The mortar a standing wall's blocks are laid in: a slab a little thinner than the blocks
    /// behind every run of them in a course, so that the joints read as grooves rather than slits
    /// the daylight shows through. The windows stay open.
    static void WallMortar(SceneObject wall, float length, bool window)
    {
        foreach (var course in WallBlocks(length, window).GroupBy(b => b.Course))
        {
            var blocks = course.ToList();
            for (int start = 0; start < blocks.Count; start++)
            {
                if (blocks[start].Glass) continue;
                int end = start;
                while (end + 1 < blocks.Count && !blocks[end + 1].Glass) end++;
                var (first, last) = (blocks[start], blocks[end]);
                // At the wall's ends and top it stays a joint's width inside the blocks' faces, which
                // would flicker where the two met.
                float left = first.Center.X - first.Size.X / 2f + (start == 0 ? BlockJoint : 0f);
                float right = last.Center.X + last.Size.X / 2f - (end == blocks.Count - 1 ? BlockJoint : 0f);
                float bottom = first.Center.Y - first.Size.Y / 2f;
                float top = Math.Min(first.Center.Y + first.Size.Y / 2f, WallHeight - BlockJoint);
                wall.Child("Mortar").At((left + right) / 2f, (bottom + top) / 2f, 0f)
                    .Sized(right - left, top - bottom, WallThickness - 2f * MortarRecess).Shape(Mesh.Box, Mortar);
                start = end;
            }
        }
    }

    /// Where a wall's blocks lie: each course split into blocks of about 2.4 m, the two middle
    /// blocks of the middle course glass in a wall with a window.
    static IEnumerable<(Vector3 Center, Vector2 Size, int Course, bool Glass)> WallBlocks(float length, bool window)
    {
        int perCourse = Math.Max(2, (int)MathF.Round(length / 2.4f));
        float pieceLength = length / perCourse;
        float courseHeight = WallHeight / WallCourses;
        for (int course = 0; course < WallCourses; course++)
        {
            for (int i = 0; i < perCourse; i++)
            {
                var center = new Vector3(-length / 2f + pieceLength * (i + 0.5f), courseHeight * (course + 0.5f), 0f);
                bool glass = window && course == 1 && (i == perCourse / 2 || i == perCourse / 2 - 1);
                yield return (center, new Vector2(pieceLength, courseHeight), course, glass);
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
