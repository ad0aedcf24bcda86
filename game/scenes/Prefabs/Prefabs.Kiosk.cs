namespace Roadside.Game;

public static partial class Prefabs
{
    /// One part of the kiosk: its size, where it lies on its stage's pallet, and its place and
    /// turn in the kiosk (the kiosk's own frame).
    sealed record KioskPart(Vector3 Size, Vector3 Place, Vector3 Turn);

    /// The kiosk's four stages in the order they are placed: floor, corner posts, walls, roof.
    static readonly (string Name, Color Color, KioskPart[] Parts)[] KioskStagePlan =
    [
        ("Floor", Palette.Concrete, [
            new(new(3f, 0.2f, 2.6f), new(-1.5f, 0.1f, 0f), Vector3.Zero),
            new(new(3f, 0.2f, 2.6f), new(1.5f, 0.1f, 0f), Vector3.Zero)]),
        ("Posts", Palette.MachineYellow, [
            new(new(0.22f, 2.6f, 0.22f), new(-2.85f, 1.5f, -1.15f), Vector3.Zero),
            new(new(0.22f, 2.6f, 0.22f), new(2.85f, 1.5f, -1.15f), Vector3.Zero),
            new(new(0.22f, 2.6f, 0.22f), new(2.85f, 1.5f, 1.15f), Vector3.Zero),
            new(new(0.22f, 2.6f, 0.22f), new(-2.85f, 1.5f, 1.15f), Vector3.Zero)]),
        ("Walls", Palette.OffWhite, [
            new(new(5.5f, 2.4f, 0.12f), new(0f, 1.4f, 1.2f), Vector3.Zero),
            new(new(2.2f, 2.4f, 0.12f), new(-2.9f, 1.4f, 0f), new(0f, 90f, 0f)),
            new(new(2.2f, 2.4f, 0.12f), new(2.9f, 1.4f, 0f), new(0f, 90f, 0f))]),
        ("Roof", Palette.SafetyOrange, [
            new(new(3.2f, 0.18f, 3.4f), new(-1.55f, 2.9f, 0f), new(0f, 0f, 4f)),
            new(new(3.2f, 0.18f, 3.4f), new(1.55f, 2.9f, 0f), new(0f, 0f, -4f))]),
    ];

    /// A roadside kiosk put up in four placing stages. Each stage has its parent (only the first
    /// switched on: the others arrive as the stages go), its parts lying on a pallet beside the
    /// kiosk, their places, and its placing component; the placer is the control that starts a
    /// stage. Returns the stages in order.
    public static List<PlacingObjects> KioskStages(SceneObject parent, Vector3 at, float heading, SceneObject placer)
    {
        var kiosk = parent.Child("Kiosk").At(at).Turned(0f, heading, 0f);
        kiosk.Block("Plot", new Vector3(0f, 0.01f, 0f), new Vector3(7f, 0.02f, 3.6f), Palette.Earth);
        var parents = KioskStagePlan.Select(s => kiosk.Child(s.Name + " Stage")).ToList();
        var stages = new List<PlacingObjects>();
        for (int k = 0; k < parents.Count; k++)
        {
            var (name, color, parts) = KioskStagePlan[k];
            var stage = parents[k];
            var pallet = new Vector3(-2.5f + 2.4f * k, 0f, -4.2f);
            stage.Block("Pallet", pallet + new Vector3(0f, 0.07f, 0f), new Vector3(2f, 0.14f, 1.6f), Palette.Bark);
            var objects = new List<SceneObject>();
            var places = new List<Transform>();
            for (int i = 0; i < parts.Length; i++)
            {
                var part = parts[i];
                // Laid flat on the pallet: a panel on its face, a post on its side, a slab as it is.
                var (lying, thickness) = part.Size.Z < Math.Min(part.Size.X, part.Size.Y) ? (new Vector3(90f, 0f, 0f), part.Size.Z)
                    : part.Size.Y > part.Size.X ? (new Vector3(0f, 0f, 90f), part.Size.X)
                    : (Vector3.Zero, part.Size.Y);
                objects.Add(stage.Child($"{name} {i + 1}").At(pallet + new Vector3(0f, 0.14f + thickness * (i + 0.5f), 0f))
                    .Turned(lying.X, lying.Y, lying.Z).Sized(part.Size).Shape(Mesh.Box, color));
                places.Add(stage.Child($"{name} {i + 1} Place").At(part.Place).Turned(part.Turn.X, part.Turn.Y, part.Turn.Z).Transform);
            }
            stages.Add(stage.With<PlacingObjects>(p =>
            {
                p.placingParents = parents;
                p.placingObjects = objects;
                p.placingObjectsPositions = places;
                p.placer = placer;
                p.animationSpeed = 0.8f;
            }).Get<PlacingObjects>());
            if (k > 0) stage.SetActive(false);
        }
        return stages;
    }

    /// The kiosk's menu board on two posts: its face takes the picture it makes for itself when
    /// the scene starts (a white board with a see-through square in its corner).
    public static SceneObject MenuBoard(SceneObject parent, Vector3 at, float heading)
    {
        var board = parent.Child("Menu Board").At(at).Turned(0f, heading, 0f);
        foreach (float x in new[] { -0.9f, 0.9f })
            board.Block("Post", new Vector3(x, 1f, 0f), new Vector3(0.1f, 2f, 0.1f), Palette.ArmGrey);
        board.Block("Back", new Vector3(0f, 1.6f, 0.06f), new Vector3(2f, 1.2f, 0.05f), Palette.ArmGrey);
        var face = board.Child("Face").At(0f, 1.6f, 0f).Sized(1.9f, 1.1f, 0.04f).Shape(Mesh.Box, Palette.MachineYellow);
        face.Get<MeshRenderer>().Material.Transparent = true;
        face.With<ExampleClass>();
        return board;
    }
}
