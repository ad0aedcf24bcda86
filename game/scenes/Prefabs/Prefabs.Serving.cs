namespace Roadside.Game;

public static partial class Prefabs
{
    static readonly Color Sponge = Color.FromHex("#F2D7A6");
    static readonly Color Cream = Color.FromHex("#FBF3E6");
    static readonly Color PinkCream = Color.FromHex("#F4A7B9");
    static readonly Color Strawberry = Color.FromHex("#D8323C");
    static readonly Color Leaf = Color.FromHex("#4E9A3A");
    static readonly Color Silver = Color.FromHex("#C9CED3");
    static readonly Color Crackling = Color.FromHex("#B8652C");
    static readonly Color CracklingDark = Color.FromHex("#8E4A1E");
    static readonly Color Stone = Color.FromHex("#7B7C7A");
    static readonly Color Ember = Color.FromHex("#FF7A1A");
    static readonly Color Flame = Color.FromHex("#FFC23A");

    /// A strawberry cake on a silver tray: two sponge layers with pink cream between, white cream on
    /// top crowned with strawberries. The tray's underside is the object's origin.
    public static SceneObject StrawberryCake(SceneObject parent, string name, Vector3 at)
    {
        var cake = parent.Child(name).At(at);
        cake.Piece("Tray", Mesh.Cylinder, new Vector3(0f, 0.008f, 0f), new Vector3(0.36f, 0.016f, 0.36f), Silver);
        cake.Piece("Plate", Mesh.Cylinder, new Vector3(0f, 0.024f, 0f), new Vector3(0.27f, 0.016f, 0.27f), Palette.OffWhite);
        cake.Piece("Lower Sponge", Mesh.Cylinder, new Vector3(0f, 0.064f, 0f), new Vector3(0.21f, 0.064f, 0.21f), Sponge);
        cake.Piece("Filling", Mesh.Cylinder, new Vector3(0f, 0.104f, 0f), new Vector3(0.214f, 0.02f, 0.214f), PinkCream);
        cake.Piece("Upper Sponge", Mesh.Cylinder, new Vector3(0f, 0.144f, 0f), new Vector3(0.21f, 0.056f, 0.21f), Sponge);
        cake.Piece("Icing", Mesh.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.22f, 0.02f, 0.22f), Cream);
        for (int i = 0; i < 7; i++)
        {
            float angle = MathF.Tau * i / 7f;
            var top = new Vector3(MathF.Sin(angle) * 0.072f, 0.2f, MathF.Cos(angle) * 0.072f);
            cake.Piece("Strawberry", Mesh.Sphere, top, new Vector3(0.036f, 0.04f, 0.036f), Strawberry);
            cake.Piece("Stalk", Mesh.Box, top + new Vector3(0f, 0.022f, 0f), new Vector3(0.024f, 0.006f, 0.024f), Leaf);
        }
        cake.Piece("Crown", Mesh.Sphere, new Vector3(0f, 0.208f, 0f), new Vector3(0.048f, 0.052f, 0.048f), Strawberry);
        return cake;
    }

    /// A roast pig, golden-brown with an apple in its mouth, lying along its z axis (snout
    /// forward); the origin is the middle of its body.
    public static SceneObject RoastPig(SceneObject parent, string name, Vector3 at)
    {
        var pig = parent.Child(name).At(at);
        pig.Piece("Body", Mesh.Sphere, Vector3.Zero, new Vector3(0.42f, 0.36f, 0.82f), Crackling);
        pig.Piece("Back", Mesh.Sphere, new Vector3(0f, 0.08f, -0.02f), new Vector3(0.3f, 0.22f, 0.7f), CracklingDark);
        pig.Piece("Head", Mesh.Sphere, new Vector3(0f, 0.04f, 0.42f), new Vector3(0.28f, 0.26f, 0.3f), Crackling);
        pig.Child("Snout").At(0f, 0.01f, 0.57f).Turned(90f, 0f, 0f).Sized(0.12f, 0.08f, 0.1f).Shape(Mesh.Cylinder, CracklingDark);
        pig.Piece("Apple", Mesh.Sphere, new Vector3(0f, -0.03f, 0.63f), new Vector3(0.1f, 0.1f, 0.1f), Strawberry);
        foreach (float x in new[] { -0.08f, 0.08f })
            pig.Child("Ear").At(x, 0.17f, 0.44f).Turned(-30f, 0f, x * 200f).Sized(0.07f, 0.09f, 0.02f).Shape(Mesh.Box, CracklingDark);
        foreach (var (x, z) in new[] { (-0.12f, 0.22f), (0.12f, 0.22f), (-0.12f, -0.24f), (0.12f, -0.24f) })
            pig.Child("Leg").At(x, -0.14f, z).Turned(z > 0 ? 60f : -60f, 0f, 0f).Sized(0.07f, 0.16f, 0.07f).Shape(Mesh.Cylinder, CracklingDark);
        pig.Child("Tail").At(0f, 0.05f, -0.42f).Turned(40f, 0f, 0f).Sized(0.03f, 0.08f, 0.03f).Shape(Mesh.Cylinder, CracklingDark);
        return pig;
    }

    /// The roast on its spit: a ring of stones round glowing embers and flickering flames, two
    /// stands, and the spit along the z axis turning slowly with the pig on it. The fire and the
    /// stands are solid. Returns the turning spit, which holds the pig.
    public static SceneObject SpitRoast(SceneObject parent, Vector3 at)
    {
        var roast = parent.Child("Spit Roast").At(at);
        roast.Child("Fire Pit").Collides(new Vector3(1.3f, 1.2f, 2f), new Vector3(0f, 0.6f, 0f));
        for (int i = 0; i < 12; i++)
        {
            float angle = MathF.Tau * i / 12f;
            roast.Child("Stone").At(MathF.Sin(angle) * 0.55f, 0.09f, MathF.Cos(angle) * 0.75f).Turned(0f, angle * 57.3f, 0f)
                .Sized(0.24f, 0.18f, 0.2f).Shape(Mesh.Box, Stone);
        }
        roast.Piece("Embers", Mesh.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.06f, 1.2f), Ember).Glowing(0.9f);
        var fire = roast.Child("Fire").With<Animator>(a => a.Poses =
        [
            new AnimatorPose().Swing("Flame 1", 2.3f, scale: new Vector3(0.1f, 0.25f, 0.1f))
                .Swing("Flame 2", 1.9f, scale: new Vector3(0.12f, 0.3f, 0.12f), phase: 0.3f)
                .Swing("Flame 3", 2.7f, scale: new Vector3(0.1f, 0.2f, 0.1f), phase: 0.6f),
        ]);
        fire.Piece("Flame 1", Mesh.Cone, new Vector3(0f, 0.3f, 0.2f), new Vector3(0.3f, 0.45f, 0.3f), Ember).Glowing(1f);
        fire.Piece("Flame 2", Mesh.Cone, new Vector3(0.1f, 0.26f, -0.2f), new Vector3(0.26f, 0.38f, 0.26f), Flame).Glowing(1f);
        fire.Piece("Flame 3", Mesh.Cone, new Vector3(-0.12f, 0.24f, 0f), new Vector3(0.22f, 0.32f, 0.22f), Flame).Glowing(1f);
        foreach (float z in new[] { -0.95f, 0.95f })
        {
            Beam(roast, "Stand", new Vector3(-0.3f, 0f, z), new Vector3(0f, 1.05f, z), 0.05f, Palette.DarkSteel);
            Beam(roast, "Stand", new Vector3(0.3f, 0f, z), new Vector3(0f, 1.05f, z), 0.05f, Palette.DarkSteel);
        }
        var spit = roast.Child("Spit").At(0f, 1f, 0f).With<WheelMover>(w => { w.Z = true; w.turnSpeed = 0.6f; });
        spit.Child("Rod").Turned(90f, 0f, 0f).Sized(0.035f, 2.3f, 0.035f).Shape(Mesh.Cylinder, Palette.Steel);
        spit.Child("Crank").At(0.09f, 0f, 1.16f).Sized(0.2f, 0.03f, 0.03f).Shape(Mesh.Box, Palette.Steel);
        spit.Child("Handle").At(0.18f, 0f, 1.2f).Turned(90f, 0f, 0f).Sized(0.04f, 0.1f, 0.04f).Shape(Mesh.Cylinder, WoodDark);
        return spit;
    }

    /// A picnic table by the road for two: a plank top with a bench on each long side along x, a
    /// red and white parasol through its middle, plates on one half and a wooden board waiting on
    /// the other (at <see cref="PicnicBoard"/>). Table and benches are solid.
    public static SceneObject PicnicTable(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var table = parent.Child(name).At(at).Turned(0f, yaw, 0f)
            .Collides(new Vector3(1.9f, PicnicTop, 1.9f), new Vector3(0f, PicnicTop / 2f, 0f));
        table.Piece("Top", Mesh.Box, new Vector3(0f, PicnicTop - 0.03f, 0f), new Vector3(1.8f, 0.06f, 0.8f), Wood);
        foreach (float z in new[] { -0.7f, 0.7f })
            table.Piece("Bench", Mesh.Box, new Vector3(0f, PicnicSeat - 0.03f, z), new Vector3(1.8f, 0.06f, 0.3f), Wood);
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            Beam(table, "Leg", new Vector3(x, 0f, -0.8f), new Vector3(x, PicnicTop - 0.06f, 0f), 0.07f, WoodDark);
            Beam(table, "Leg", new Vector3(x, 0f, 0.8f), new Vector3(x, PicnicTop - 0.06f, 0f), 0.07f, WoodDark);
            table.Piece("Rail", Mesh.Box, new Vector3(x, PicnicSeat - 0.09f, 0f), new Vector3(0.07f, 0.06f, 1.7f), WoodDark);
        }
        table.Piece("Board", Mesh.Box, PicnicBoard with { Y = PicnicTop + 0.015f }, new Vector3(0.84f, 0.03f, 0.42f), WoodDark);
        foreach (float z in new[] { -0.25f, 0.25f })
            table.Piece("Plate", Mesh.Cylinder, new Vector3(0.45f, PicnicTop + 0.01f, z), new Vector3(0.24f, 0.02f, 0.24f), Palette.OffWhite);

        var parasol = table.Child("Parasol");
        parasol.Piece("Pole", Mesh.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.05f, 2.4f, 0.05f), Palette.OffWhite);
        for (int i = 0; i < 8; i++)
            parasol.Child("Canopy").At(0f, 2.25f, 0f).Turned(0f, i * 45f, 0f).Child("Panel").At(0f, 0f, 0.55f).Turned(22f, 0f, 0f)
                .Sized(0.88f, 0.02f, 1.15f).Shape(Mesh.Box, i % 2 == 0 ? Palette.Danger : Palette.OffWhite);
        return table;
    }

    /// The restaurant's kitchen: a small cream building with a serving hatch under a striped awning
    /// on its front (the local z axis), a counter below it, and a sign. It is solid.
    public static SceneObject Kitchen(SceneObject parent, Vector3 at, float yaw)
    {
        var kitchen = parent.Child("Kitchen").At(at).Turned(0f, yaw, 0f)
            .Collides(new Vector3(4f, 2.9f, 3f), new Vector3(0f, 1.45f, 0f));
        kitchen.Piece("Walls", Mesh.Box, new Vector3(0f, 1.45f, 0f), new Vector3(4f, 2.9f, 3f), Cream);
        kitchen.Piece("Roof", Mesh.Box, new Vector3(0f, 2.95f, 0f), new Vector3(4.2f, 0.12f, 3.2f), Palette.DarkSteel);
        kitchen.Piece("Hatch", Mesh.Box, new Vector3(0f, 1.55f, 1.51f), new Vector3(2.2f, 1f, 0.04f), Color.FromHex("#3A3530"));
        kitchen.Piece("Counter", Mesh.Box, new Vector3(0f, 1.02f, 1.68f), new Vector3(2.4f, 0.06f, 0.4f), Palette.Steel);
        for (int i = 0; i < 6; i++)
            kitchen.Child("Awning").At(-1.1f + 0.44f * i + 0.22f, 2.3f, 1.85f).Turned(28f, 0f, 0f)
                .Sized(0.44f, 0.03f, 0.8f).Shape(Mesh.Box, i % 2 == 0 ? Palette.Danger : Palette.OffWhite);
        // Where the awning's slats lie, for a camera to keep out of (nothing is drawn).
        kitchen.Child("Awning Board").At(0f, 2.3f, 1.85f).Turned(28f, 0f, 0f);
        kitchen.Piece("Sign", Mesh.Box, new Vector3(0f, 2.72f, 1.52f), new Vector3(1.6f, 0.3f, 0.04f), Palette.MachineYellow);
        kitchen.Piece("Door", Mesh.Box, new Vector3(1.55f, 1.05f, 1.51f), new Vector3(0.7f, 2f, 0.04f), Palette.ArmGrey);
        return kitchen;
    }

    /// How high the kitchen's awning stands over a point of the ground, as a thin slab with room
    /// round its edges; none beyond them.
    public static (float Under, float Top)? AwningOver(SceneObject kitchen, Vector3 point)
    {
        const float halfWidth = 1.32f, halfLength = 0.4f, room = 0.3f, halfThickness = 0.05f;
        var board = kitchen.Transform.Find("Awning Board")!;
        var local = board.InverseTransformPoint(point);
        if (MathF.Abs(local.X) > halfWidth + room || MathF.Abs(local.Z) > halfLength + room) return null;
        float y = board.TransformPoint(local with { Y = 0f }).Y;
        return (y - halfThickness, y + halfThickness);
    }

    public const float PicnicTop = 0.78f;
    public const float PicnicSeat = 0.46f;
    /// The middle of the board on the picnic table's top, in the table's frame.
    public static readonly Vector3 PicnicBoard = new(-0.45f, PicnicTop + 0.03f, 0f);
}
