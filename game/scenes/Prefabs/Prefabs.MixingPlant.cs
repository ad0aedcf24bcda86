namespace Roadside.Game;

public static partial class Prefabs
{
    const float HopperSide = 3.4f, HopperWall = 1.7f;

    /// A concrete mixing plant: a walled hopper the loader tips its bucket into (the drop zone "Box"
    /// glows over it, red until the bucket is over it), a conveyor that carries the hopper's heap up
    /// into a glass mixing tank on legs, and the tank's chute over a slab's formwork. The hopper's
    /// floor notes in the log where the bucket's sand lands.
    public static MixingPlant MixingPlant(SceneObject parent, Vector3 at, float yaw)
    {
        var plant = parent.Child("Mixing Plant").At(at).Turned(0, yaw, 0);
        const float half = HopperSide / 2f;
        foreach (var (x, z, w, d) in new[] { (-half, 0f, 0.2f, HopperSide), (half, 0f, 0.2f, HopperSide), (0f, half, HopperSide, 0.2f), (0f, -half, HopperSide, 0.2f) })
            plant.Block("Hopper Wall", new Vector3(x, HopperWall / 2f, z), new Vector3(w, HopperWall, d), Palette.MachineYellow).Collides(Vector3.One);
        plant.Block("Hopper Rim", new Vector3(0, HopperWall + 0.04f, -half), new Vector3(HopperSide + 0.2f, 0.08f, 0.3f), Palette.ArmGrey);
        var guide = plant.Block("Fill Guide", new Vector3(0, 0.8f, 0), new Vector3(2.8f, 1.4f, 2.8f), Palette.Ghost);
        plant.Block("Bin Floor", new Vector3(0, 0.05f, 0), new Vector3(HopperSide - 0.2f, 0.1f, HopperSide - 0.2f), Palette.Concrete)
            .Collides(Vector3.One).With<ConceretDrop>(c => c.objectInHand = guide.Transform);

        var box = plant.Child("Box").At(0, HopperWall + 0.06f, 0).Sized(HopperSide - 0.1f, 0.08f, HopperSide - 0.1f)
            .Shape(Mesh.Box, Palette.Danger.WithAlpha(0.5f), castShadows: false).Glowing(0.6f)
            .Volume(new Vector3(1f, 34f, 1f), new Vector3(0, 17f, 0));

        var heap = plant.Child("Sand Heap").At(0, 0.1f, 0).Sized(1f, 0.3f, 1f).Hidden();
        heap.Piece("Mound", Mesh.Sphere, Vector3.Zero, new Vector3(HopperSide - 0.5f, 1.5f, HopperSide - 0.5f), Palette.Earth);

        // The conveyor climbs from the hopper's side to over the tank.
        var low = new Vector3(half + 0.2f, 0.6f, 0f);
        var high = new Vector3(5.6f, 4.9f, 0f);
        Beam(plant, "Conveyor Belt", low, high, 0.7f, Palette.Tyre).Transform.LocalScale = new Vector3(0.9f, 0.12f, Vector3.Distance(low, high));
        Beam(plant, "Conveyor Frame", low + new Vector3(0, -0.15f, 0.5f), high + new Vector3(0, -0.15f, 0.5f), 0.1f, Palette.MachineYellow);
        Beam(plant, "Conveyor Frame", low + new Vector3(0, -0.15f, -0.5f), high + new Vector3(0, -0.15f, -0.5f), 0.1f, Palette.MachineYellow);
        plant.Block("Conveyor Leg", new Vector3(4.2f, 1.8f, 0.45f), new Vector3(0.12f, 3.6f, 0.12f), Palette.ArmGrey);
        plant.Block("Conveyor Leg", new Vector3(4.2f, 1.8f, -0.45f), new Vector3(0.12f, 3.6f, 0.12f), Palette.ArmGrey);
        var conveyorPour = plant.Child("Conveyor Pour").At(high + new Vector3(0.4f, -0.1f, 0)).Turned(90, 0, 0).Hidden();
        conveyorPour.With<ParticleSystem>(p => Pour(p, Palette.Earth, 0.5f));

        // The tank on its legs, and the mix that rises in it.
        var tank = plant.Child("Mixing Tank").At(6.4f, 0, 0);
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -0.9f, 0.9f })
                tank.Block("Leg", new Vector3(x, 0.5f, z), new Vector3(0.15f, 1f, 0.15f), Palette.ArmGrey);
        tank.Child("Glass").At(0, 2.7f, 0).Sized(2.4f, 3.4f, 2.4f).Shape(Mesh.Cylinder, Palette.Glass, castShadows: false);
        tank.Child("Bottom").At(0, 1f, 0).Sized(2.5f, 0.1f, 2.5f).Shape(Mesh.Cylinder, Palette.Steel);
        tank.Child("Top Ring").At(0, 4.42f, 0).Sized(2.5f, 0.06f, 2.5f).Shape(Mesh.Cylinder, Palette.MachineYellow);
        var mix = tank.Child("Mix").At(0, 1.05f, 0).Sized(1f, 0.05f, 1f).Hidden();
        mix.Child("Level").At(0, 0.5f, 0).Sized(2.2f, 1f, 2.2f).Shape(Mesh.Cylinder, Color.FromHex("#8F8A82"));

        // The chute from the tank's foot over the formwork of a slab.
        Beam(tank, "Chute", new Vector3(0, 1f, -1.1f), new Vector3(0, 0.7f, -2.6f), 0.35f, Palette.Steel);
        var chutePour = tank.Child("Chute Pour").At(0, 0.65f, -2.7f).Turned(90, 0, 0).Hidden();
        chutePour.With<ParticleSystem>(p => Pour(p, Color.FromHex("#8F8A82"), 0.3f));
        var form = tank.Child("Formwork").At(0, 0, -3.6f);
        foreach (var (x, z, w, d) in new[] { (-1.5f, 0f, 0.1f, 2f), (1.5f, 0f, 0.1f, 2f), (0f, 1f, 3f, 0.1f), (0f, -1f, 3f, 0.1f) })
            form.Block("Board", new Vector3(x, 0.15f, z), new Vector3(w, 0.3f, d), Palette.Bark);
        return new MixingPlant(plant, box, heap, conveyorPour, mix, chutePour);
    }

    /// Material pouring straight down from a spout (sand from a bucket, a conveyor, a chute).
    static void Pour(ParticleSystem p, Color color, float width)
    {
        p.StartColor = color;
        p.StartSize = 0.3f;
        p.EndSizeFactor = 1.4f;
        p.StartSpeed = 1.5f;
        p.StartLifetime = 1.1f;
        p.GravityModifier = 1f;
        p.ConeAngle = 8f;
        p.ShapeRadius = width;
        p.FadeOut = false;
        p.Emission.RateOverTime = 60f;
    }
}
