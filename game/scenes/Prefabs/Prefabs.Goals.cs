namespace Roadside.Game;

public static partial class Prefabs
{
    const float BeaconHeight = 1.6f;

    /// A place the player walks to: a glowing ring on the ground (the spot's own drawing) and, as
    /// the spot's first child, a column of light rising from it that fades upwards and breathes
    /// with the spot's animator. The objective pointer marks it from afar. The caller adds the
    /// volume that notices the arrival and what happens then; the spot's own scale stays one, so
    /// its volume keeps the size it is given.
    public static SceneObject GoalSpot(SceneObject parent, string name, Vector3 at, float radius)
    {
        var spot = parent.Child(name).At(at);
        var ring = spot.AddComponent<MeshRenderer>();
        ring.Mesh = new MeshBuilder().AddCylinder(new Vector3(0f, 0.08f, 0f), radius, 0.03f, 40, Quaternion.Identity, Color.White).Build();
        ring.Material = new Material(Palette.Success.WithAlpha(0.55f)) { Transparent = true, Emission = 0.6f };
        ring.CastShadows = false;

        var beacon = spot.Child("Beacon");
        var light = beacon.AddComponent<MeshRenderer>();
        light.Mesh = LightColumn(radius, BeaconHeight);
        light.Material = new Material(Palette.Success.WithAlpha(0.5f)) { Transparent = true, Emission = 0.8f };
        light.CastShadows = false;
        spot.With<Animator>(a => a.Poses = [new AnimatorPose().Swing("Beacon", 0.5f, scale: new Vector3(0.04f, 0.18f, 0.04f))]);
        // The objective pointer floats its marker three metres over what it points at; over this
        // mark it floats at head height, low enough to stay clear of the briefing at the top of the
        // walking view.
        spot.Child(PointerMark).At(0f, -0.8f, 0f);
        return spot;
    }

    /// A glowing yellow ring for the objective pointer to lay on the ground round its goal (a pile
    /// the roller is to flatten), a little wider than the goal; hidden until the pointer has one.
    public static SceneObject GroundRing(SceneObject parent, float radius)
    {
        const int Sides = 48;
        const float Band = 0.3f;
        static Vector3 Round(int step, float r) => new Vector3(MathF.Sin(MathF.Tau * step / Sides), 0f, MathF.Cos(MathF.Tau * step / Sides)) * r;
        var mesh = new MeshBuilder();
        // Each piece from the inner edge out to the outer and on round, so that the band faces up.
        for (int i = 0; i < Sides; i++)
            mesh.AddQuad(Round(i, radius - Band), Round(i, radius), Round(i + 1, radius), Round(i + 1, radius - Band), Color.White);
        var ring = parent.Child("Goal Ring");
        var look = ring.AddComponent<MeshRenderer>();
        look.Mesh = mesh.Build();
        look.Material = new Material(Palette.Accent.WithAlpha(0.8f)) { Transparent = true, Emission = 0.7f };
        look.CastShadows = false;
        return ring.Hidden();
    }

    /// The child of a goal spot for the objective pointer to point at.
    public const string PointerMark = "Pointer Mark";

    /// The goal spot's mark for the objective pointer.
    public static SceneObject MarkOf(SceneObject goalSpot) => goalSpot.Transform.Find(PointerMark)!.Object;

    /// An open tube of light, seen from outside and in, fading to clear at its top.
    static Mesh LightColumn(float radius, float height)
    {
        const int Sides = 32;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (int i = 0; i <= Sides; i++)
        {
            float angle = MathF.Tau * i / Sides;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            foreach (var (y, color) in new[] { (0.1f, Color.White), (height, Color.White.WithAlpha(0f)) })
            {
                vertices.Add(outward * radius + new Vector3(0f, y, 0f));
                normals.Add(outward);
                colors.Add(color);
            }
        }
        for (int i = 0; i < Sides; i++)
        {
            int foot = 2 * i, head = foot + 1, nextFoot = foot + 2, nextHead = foot + 3;
            // Both windings, so that the wall of light shows from inside the ring as well.
            indices.AddRange([foot, head, nextHead, foot, nextHead, nextFoot]);
            indices.AddRange([foot, nextHead, head, foot, nextFoot, nextHead]);
        }
        return new Mesh([.. vertices], [.. indices], [.. normals], [.. colors]);
    }
}
