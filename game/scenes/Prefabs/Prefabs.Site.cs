namespace Roadside.Game;

public static partial class Prefabs
{
    /// A mound of loose earth for the roller, tagged "Pile", with a little survey flag as its first
    /// child (the flag goes when the pile is flattened).
    public static SceneObject EarthPile(SceneObject parent, string name, Vector3 at, float size = 1f)
    {
        var pile = parent.Child(name).At(at).Tagged("Pile")
            .Sized(3.2f * size, 1.7f * size, 2.8f * size).Shape(Mesh.Sphere, Palette.LooseSoil)
            .Volume(new Vector3(0.9f, 1f, 0.9f));
        // The flag is a child of a scaled mound: undo the mound's scale so that it stands upright.
        var flag = pile.Child("Flag").At(0.15f, 0.5f, 0.1f).Sized(1f / (3.2f * size), 1f / (1.7f * size), 1f / (2.8f * size));
        flag.Child("Pole").At(0, 0.6f, 0).Sized(0.05f, 1.2f, 0.05f).Shape(Mesh.Cylinder, Palette.OffWhite);
        flag.Child("Cloth").At(0.22f, 1.05f, 0).Sized(0.42f, 0.28f, 0.02f).Shape(Mesh.Box, Palette.Danger);
        return pile;
    }

    /// A traffic cone.
    public static SceneObject Cone(SceneObject parent, Vector3 at)
    {
        var cone = parent.Child("Cone").At(at);
        cone.Child("Foot").At(0, 0.03f, 0).Sized(0.45f, 0.06f, 0.45f).Shape(Mesh.Box, Palette.SafetyOrange);
        cone.Child("Body").At(0, 0.38f, 0).Sized(0.36f, 0.7f, 0.36f).Shape(Mesh.Cone, Palette.SafetyOrange);
        cone.Child("Band").At(0, 0.42f, 0).Sized(0.23f, 0.1f, 0.23f).Shape(Mesh.Cylinder, Palette.OffWhite);
        return cone;
    }

    /// A run of site fence from one point to another (posts and mesh panels), in the parent's frame.
    public static SceneObject Fence(SceneObject parent, string name, Vector3 from, Vector3 to)
    {
        var fence = parent.Child(name);
        var along = to - from;
        int panels = Math.Max(1, (int)MathF.Round(along.Length() / 3.5f));
        for (int i = 0; i <= panels; i++)
        {
            var p = from + along * i / panels;
            fence.Child("Post").At(p + new Vector3(0, 1f, 0)).Sized(0.08f, 2f, 0.08f).Shape(Mesh.Cylinder, Palette.Steel);
            fence.Child("Foot").At(p + new Vector3(0, 0.1f, 0)).Sized(0.35f, 0.2f, 0.7f).Shape(Mesh.Box, Palette.Concrete);
        }
        Beam(fence, "TopRail", from + new Vector3(0, 1.95f, 0), to + new Vector3(0, 1.95f, 0), 0.05f, Palette.Steel);
        Beam(fence, "BottomRail", from + new Vector3(0, 0.25f, 0), to + new Vector3(0, 0.25f, 0), 0.05f, Palette.Steel);
        var mesh = Beam(fence, "Mesh", from + new Vector3(0, 1.1f, 0), to + new Vector3(0, 1.1f, 0), 1f, new Color(0.75f, 0.8f, 0.82f, 0.35f));
        mesh.Transform.LocalScale = new Vector3(0.02f, 1.65f, along.Length());
        return fence;
    }

    /// A site office: a container cabin with windows and a door.
    public static SceneObject SiteCabin(SceneObject parent, Vector3 at, float yaw)
    {
        var cabin = parent.Child("Site Cabin").At(at).Turned(0, yaw, 0);
        cabin.Child("Box").At(0, 1.35f, 0).Sized(6f, 2.5f, 2.5f).Shape(Mesh.Box, Palette.OffWhite);
        cabin.Child("Roof").At(0, 2.65f, 0).Sized(6.1f, 0.12f, 2.6f).Shape(Mesh.Box, Palette.DarkSteel);
        cabin.Child("Skid").At(0, 0.05f, 0).Sized(6.1f, 0.1f, 2.6f).Shape(Mesh.Box, Palette.ArmGrey);
        cabin.Child("Door").At(-1.8f, 1.15f, -1.26f).Sized(0.9f, 2f, 0.04f).Shape(Mesh.Box, Palette.ArmGrey);
        cabin.Child("Window").At(0.4f, 1.6f, -1.26f).Sized(1.4f, 0.8f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cabin.Child("Window").At(2.1f, 1.6f, -1.26f).Sized(1.4f, 0.8f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cabin.Child("Stripe").At(0, 2.3f, -1.26f).Sized(6f, 0.18f, 0.03f).Shape(Mesh.Box, Palette.MachineYellow);
        cabin.Child("Step").At(-1.8f, 0.15f, -1.6f).Sized(1.1f, 0.2f, 0.6f).Shape(Mesh.Box, Palette.Steel);
        return cabin;
    }

    /// A flat patch of ground (plots, gravel, levelled earth) lying on the terrain.
    public static SceneObject Ground(SceneObject parent, string name, Vector3 center, float width, float depth, Color color) =>
        parent.Child(name).At(center).Sized(width, 0.04f, depth).Shape(Mesh.Box, color);

    /// A parking bay painted on the ground: yellow side lines, a stop bar and a "P" board. Its
    /// parking place is the volume at the head of the bay, which the vehicle's nose reaches once
    /// the whole vehicle is in.
    public static SceneObject ParkingBay(SceneObject parent, Vector3 at, float yaw, float width = 4f, float length = 10f)
    {
        var bay = parent.Child("Parking Bay").At(at).Turned(0, yaw, 0);
        foreach (float x in new[] { -width / 2f, width / 2f })
            bay.Child("Line").At(x, 0.03f, 0).Sized(0.15f, 0.02f, length).Shape(Mesh.Box, Palette.MarkingYellow);
        bay.Child("Stop Bar").At(0, 0.03f, length / 2f).Sized(width, 0.02f, 0.3f).Shape(Mesh.Box, Palette.MarkingYellow);
        bay.Child("Board Post").At(width / 2f + 0.8f, 1.1f, length / 2f).Sized(0.1f, 2.2f, 0.1f).Shape(Mesh.Box, Palette.ArmGrey);
        bay.Child("Board").At(width / 2f + 0.8f, 2.2f, length / 2f).Sized(0.9f, 0.9f, 0.06f).Shape(Mesh.Box, Color.FromHex("#2F6FD1"));
        bay.Child("Letter Stem").At(width / 2f + 0.68f, 2.2f, length / 2f - 0.04f).Sized(0.12f, 0.6f, 0.02f).Shape(Mesh.Box, Palette.OffWhite);
        bay.Child("Letter Bowl").At(width / 2f + 0.86f, 2.36f, length / 2f - 0.04f).Sized(0.26f, 0.28f, 0.02f).Shape(Mesh.Box, Palette.OffWhite);
        return bay.Child("Parking Place").At(0, 1f, length / 2f - 1.2f).Volume(new Vector3(width - 0.6f, 2f, 1.2f)).With<ParkingPlace>();
    }

    /// A pallet of blocks or bags, site dressing.
    public static SceneObject Pallet(SceneObject parent, Vector3 at, float yaw, Color load)
    {
        var pallet = parent.Child("Pallet").At(at).Turned(0, yaw, 0);
        pallet.Child("Boards").At(0, 0.08f, 0).Sized(1.2f, 0.16f, 1f).Shape(Mesh.Box, Palette.Bark);
        for (int i = 0; i < 4; i++)
            pallet.Child("Load").At(i % 2 == 0 ? -0.28f : 0.28f, 0.33f + (i / 2) * 0.34f, 0).Sized(0.54f, 0.32f, 0.92f).Shape(Mesh.Box, load);
        return pallet;
    }
}

