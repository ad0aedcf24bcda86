namespace Roadside.Game;

public static partial class Prefabs
{
    /// What a forklift load carries on its pallet.
    public enum ForkLoadKind { Stone, Bomb, Cement }

    /// A heap of sand for the loader, tagged "PickAble": a wide mound four units across (the
    /// bucket's scoops shrink it), with a trigger the bucket meets.
    public static SceneObject SandPile(SceneObject parent, string name, Vector3 at)
    {
        var pile = parent.Child(name).At(at).Sized(new Vector3(4f)).Tagged("PickAble").Volume(new Vector3(0.8f, 0.5f, 0.8f), new Vector3(0, 0.2f, 0));
        pile.Piece("Mound", Mesh.Sphere, Vector3.Zero, new Vector3(1f, 0.55f, 1f), Palette.Earth);
        pile.Piece("Crest", Mesh.Sphere, new Vector3(0.12f, 0.12f, -0.08f), new Vector3(0.55f, 0.35f, 0.5f), Color.FromHex("#B08A66"));
        return pile;
    }

    /// A pallet load for the forklift, tagged with its kind, with a rigid body, an upright capsule
    /// the forks meet and a box it rests on. Its first child is its kind's mark: stone has a red
    /// tag the forks take off, a "Bomb" crate of fireworks a puff of smoke shown when it is set down.
    public static SceneObject ForkLoad(SceneObject parent, ForkLoadKind kind, Vector3 at, float yaw)
    {
        var load = parent.Child(kind + " Load").At(at).Turned(0, yaw, 0).Tagged(kind.ToString());
        switch (kind)
        {
            case ForkLoadKind.Stone:
                var tag = load.Child("Pick Tag").At(0.45f, 1.1f, 0.5f);
                tag.Block("Stick", new Vector3(0, 0.2f, 0), new Vector3(0.04f, 0.4f, 0.04f), Palette.OffWhite);
                tag.Block("Flag", new Vector3(0.13f, 0.33f, 0), new Vector3(0.26f, 0.16f, 0.02f), Palette.Danger);
                for (int i = 0; i < 4; i++)
                    load.Block("Stone Block", new Vector3(i % 2 == 0 ? -0.27f : 0.27f, 0.4f + (i / 2) * 0.42f, 0), new Vector3(0.52f, 0.4f, 0.95f),
                        i % 3 == 0 ? Palette.Concrete : Color.FromHex("#B3AEA4"));
                break;
            case ForkLoadKind.Bomb:
                var smoke = load.Child("Smoke").Hidden();
                smoke.Piece("Puff", Mesh.Sphere, new Vector3(0, 1.3f, 0), new Vector3(1.1f, 0.8f, 1.1f), Palette.Cloud.WithAlpha(0.7f));
                smoke.Piece("Puff", Mesh.Sphere, new Vector3(0.4f, 1.7f, 0.2f), new Vector3(0.7f, 0.6f, 0.7f), Palette.Cloud.WithAlpha(0.6f));
                smoke.Piece("Puff", Mesh.Sphere, new Vector3(-0.35f, 1.6f, -0.2f), new Vector3(0.6f, 0.5f, 0.6f), Palette.Cloud.WithAlpha(0.6f));
                load.Block("Crate", new Vector3(0, 0.6f, 0), new Vector3(1f, 0.85f, 0.95f), Palette.Danger);
                load.Block("Band", new Vector3(0, 0.6f, 0), new Vector3(1.02f, 0.15f, 0.97f), Palette.MarkingYellow);
                load.Block("Lid", new Vector3(0, 1.05f, 0), new Vector3(1.04f, 0.06f, 0.99f), Palette.Brick);
                break;
            default:
                // Sacks lying flat, two side by side in three layers (the capsule's length turned
                // to lie along the pallet).
                for (int i = 0; i < 6; i++)
                    load.Child("Cement Bag").At(i % 2 == 0 ? -0.27f : 0.27f, 0.3f + (i / 2) * 0.24f, 0).Turned(90f, 0f, 0f)
                        .Sized(0.52f, 0.45f, 0.24f).Shape(Mesh.Capsule, Color.FromHex("#9EA3A8"));
                load.Block("Label", new Vector3(0, 0.76f, 0.46f), new Vector3(0.5f, 0.14f, 0.01f), Palette.MachineYellow);
                break;
        }
        load.Block("Pallet", new Vector3(0, 0.08f, 0), new Vector3(1.15f, 0.15f, 1.05f), Palette.Bark);
        load.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.55f, 0);
        load.Get<CapsuleCollider>().Radius = 0.45f;
        load.Get<CapsuleCollider>().Height = 1.1f;
        load.Collides(new Vector3(1.1f, 1f, 1f), new Vector3(0, 0.5f, 0)).With<Rigidbody>(b => b.Mass = 60f);
        return load;
    }

    /// A pallet for the pallet jack, tagged "PickAble": boxes on boards over three runners, the
    /// jack's tines slide between them. Its first child is the green marker the jack takes off when
    /// it takes the pallet; the runners reach the ground, the load's box starts above the tines.
    public static SceneObject JackPallet(SceneObject parent, string name, Vector3 at, float yaw, Color load)
    {
        var pallet = parent.Child(name).At(at).Turned(0, yaw, 0).Tagged("PickAble");
        var marker = pallet.Child("Marker").At(0, 1.6f, 0).With<WheelMover>(w => { w.Y = true; w.turnSpeed = 3f; });
        marker.Child("Arrow").Turned(180, 0, 0).Sized(new Vector3(0.5f, 0.6f, 0.5f)).Shape(Mesh.Cone, Palette.Success).Glowing(0.4f);
        foreach (float x in new[] { -0.5f, 0f, 0.5f })
            pallet.Child("Runner").At(x, 0.065f, 0).Sized(0.1f, 0.13f, 1.1f).Shape(Mesh.Box, Palette.Bark).Collides(Vector3.One);
        pallet.Block("Boards", new Vector3(0, 0.145f, 0), new Vector3(1.1f, 0.03f, 1.1f), Palette.Bark);
        pallet.Block("Boxes", new Vector3(0, 0.5f, 0), new Vector3(1f, 0.68f, 1f), load);
        pallet.Block("Wrap", new Vector3(0, 0.5f, 0), new Vector3(1.03f, 0.5f, 1.03f), Palette.Glass);
        pallet.Collides(new Vector3(1f, 0.7f, 1.1f), new Vector3(0, 0.5f, 0)).With<Rigidbody>(b => b.Mass = 80f);
        return pallet;
    }

    /// A parking bay painted all round, whose volume the vehicle must stand wholly inside with its
    /// four sensors for the bay to fill its bar and count the vehicle parked.
    public static SceneObject SensorBay(SceneObject parent, Vector3 at, float yaw, Slider fill, float width = 3.8f, float length = 10f)
    {
        var bay = parent.Child("Four-Sensor Bay").At(at).Turned(0, yaw, 0);
        foreach (float x in new[] { -width / 2f, width / 2f })
            bay.Block("Line", new Vector3(x, 0.03f, 0), new Vector3(0.15f, 0.02f, length), Palette.MarkingYellow);
        foreach (float z in new[] { -length / 2f, length / 2f })
            bay.Block("Line", new Vector3(0, 0.03f, z), new Vector3(width, 0.02f, 0.15f), Palette.MarkingYellow);
        bay.Block("Hatching", new Vector3(0, 0.025f, 0), new Vector3(width - 0.3f, 0.01f, length - 0.3f), Palette.Asphalt);
        bay.Block("Board Post", new Vector3(width / 2f + 0.8f, 1.1f, length / 2f), new Vector3(0.1f, 2.2f, 0.1f), Palette.ArmGrey);
        bay.Block("Board", new Vector3(width / 2f + 0.8f, 2.2f, length / 2f), new Vector3(0.9f, 0.9f, 0.06f), Color.FromHex("#2F6FD1"));
        bay.Block("Letter Stem", new Vector3(width / 2f + 0.68f, 2.2f, length / 2f - 0.04f), new Vector3(0.12f, 0.6f, 0.02f), Palette.OffWhite);
        bay.Block("Letter Bowl", new Vector3(width / 2f + 0.86f, 2.36f, length / 2f - 0.04f), new Vector3(0.26f, 0.28f, 0.02f), Palette.OffWhite);
        bay.Child("Bay Volume").At(0, 1f, 0).Volume(new Vector3(width - 0.2f, 2f, length - 0.2f)).With<Parking>(p => p.parkingFill = fill);
        return bay;
    }

    /// The final spot for pallets: a green square on the ground with a volume named "Final".
    public static SceneObject FinalSpot(SceneObject parent, Vector3 at, float size = 3f)
    {
        var spot = parent.Child("Final").At(at).Volume(new Vector3(size, 1.5f, size), new Vector3(0, 0.75f, 0));
        spot.Block("Square", new Vector3(0, 0.025f, 0), new Vector3(size, 0.01f, size), Palette.Success.WithAlpha(0.55f));
        foreach (float x in new[] { -size / 2f, size / 2f })
            spot.Block("Edge", new Vector3(x, 0.03f, 0), new Vector3(0.12f, 0.02f, size), Palette.OffWhite);
        foreach (float z in new[] { -size / 2f, size / 2f })
            spot.Block("Edge", new Vector3(0, 0.03f, z), new Vector3(size, 0.02f, 0.12f), Palette.OffWhite);
        return spot;
    }
}
