namespace Roadside.Game;

/// A tower crane as the scene sees it: the root, the parts its controller moves and the hook.
public sealed record TowerCraneRig(SceneObject Root, CranController Controller, SceneObject Jib, SceneObject Trolley, SceneObject Hook)
{
    /// The line and spot under the hook.
    public DropLine Drop => Root.Transform.Find("Drop Line")!.Object.Get<DropLine>();
}

public static partial class Prefabs
{
    /// Height of the slewing unit above the crane's foot.
    public const float CraneMastHeight = 24f;
    /// Metres from the mast to the jib's tip.
    public const float CraneJibLength = 56f;

    /// A lattice tower crane: solid foundation and mast, slewing unit with cab, tower head and ties, jib
    /// with its trolley, counter-jib with ballast, the rope and the hook tagged "Hook" (kinematic,
    /// with a trigger that takes loads tagged as listed). On the ground a ring marks the spot under
    /// the trolley, and a drop line runs from the hook to a shadow spot on whatever lies under it.
    /// The keys Y H G J L O work it, each starting as a creep for fine work. The crane stands turned
    /// to its heading; the jib's bearing and its slewing limits are measured from there.
    public static TowerCraneRig TowerCrane(SceneObject parent, Vector3 at, float heading, float jibBearing, float minBearing,
        float maxBearing, float startReach, float startRope, params string[] loadTags)
    {
        var crane = parent.Child("Tower Crane").At(at).Turned(0, heading, 0);
        crane.Child("Foundation").At(0, 0.4f, 0).Sized(6f, 0.8f, 6f).Shape(Mesh.Box, Palette.Concrete).Collides(Vector3.One);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.9f : 1.9f, z = i < 2 ? -1.9f : 1.9f;
            crane.Child("Ballast").At(x, 1.1f, z).Sized(1.4f, 0.6f, 1.4f).Shape(Mesh.Box, Palette.DarkSteel);
        }
        Mast(crane, 0.8f, CraneMastHeight - 0.8f);

        var jib = crane.Child("Slewing Unit").At(0, CraneMastHeight, 0).Turned(0, jibBearing, 0);
        SlewingUnit(jib);
        Jib(jib);
        CounterJib(jib);
        // The view of the hook looks across the jib (JibView), so the jib crosses it as a slim beam
        // and is no solid to it: a solid would draw the view in to the hook whenever the jib lay
        // between them. The counter-jib, behind the mast, is solid, high above anything that moves,
        // so that a view never stands inside its lattice.
        jib.Child("Counter-jib Solid").Collides(new Vector3(2.4f, 3f, 14f), new Vector3(0, 0f, -7.5f));

        var trolley = jib.Child("Trolley").At(0, -0.05f, startReach);
        trolley.Child("Frame").At(0, -0.35f, 0).Sized(2f, 0.5f, 1.6f).Shape(Mesh.Box, Palette.ArmGrey);
        trolley.Child("Sheave").At(0, -0.62f, 0).Turned(0, 0, 90).Sized(0.6f, 0.4f, 0.6f).Shape(Mesh.Cylinder, Palette.Steel);
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { -0.55f, 0.55f })
                trolley.Child("Roller").At(x, 0.02f, z).Turned(0, 0, 90).Sized(0.3f, 0.15f, 0.3f).Shape(Mesh.Cylinder, Palette.Tyre);

        // The rope's y scale is its length: its strands hang down from its pivot under the sheave.
        var rope = trolley.Child("Rope").At(0, -0.7f, 0).Sized(1f, startRope, 1f);
        rope.Child("Strand").At(-0.12f, -0.5f, 0).Sized(0.05f, 1f, 0.05f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        rope.Child("Strand").At(0.12f, -0.5f, 0).Sized(0.05f, 1f, 0.05f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        var hookPosition = rope.Child("Hook Anchor").At(0, -1f, 0);
        var groundMark = trolley.Child("Ground Mark Anchor").At(0, 0.06f - CraneMastHeight, 0);

        var hook = CraneHook(crane, "Hook", loadTags);
        hook.Transform.Position = hookPosition.Transform.Position;

        var ring = crane.Child("Ground Mark");
        ring.Child("Disc").Sized(new Vector3(3.2f, 0.02f, 3.2f)).Shape(Mesh.Cylinder, Palette.Ghost).Glowing(0.5f);
        ring.Child("Dot").Sized(new Vector3(0.6f, 0.03f, 0.6f)).Shape(Mesh.Cylinder, new Color(0.95f, 0.55f, 0.1f, 0.6f)).Glowing(0.5f);
        ring.Transform.Position = groundMark.Transform.Position;

        DropLine(crane, hook);

        var controller = crane.AddComponent<CranController>();
        controller.fineControlSeconds = 1.5f;
        controller.rotatPart = jib;
        controller.scrollPart = trolley;
        controller.minRotatePart = minBearing;
        controller.maxRotatePart = maxBearing;
        controller.minRopExtension = 2f;
        controller.maxRopExtension = CraneMastHeight - 2.5f;
        controller.rope = rope;
        controller.hook = hook;
        controller.hookPosition = hookPosition;
        controller.base1 = ring;
        controller.basePoint = groundMark;
        jib.With<AudioSource>(motor =>
        {
            motor.Clip = SoundBank.CraneMotor;
            motor.Loop = true;
            motor.Volume = 0f;
            motor.PlayOnBegin = true;
        }).With<CraneHum>(h => h.crane = controller);
        crane.With<JibView>(v =>
        {
            v.jib = jib.Transform;
            v.hook = hook.Transform;
        });
        return new TowerCraneRig(crane, controller, jib, trolley, hook);
    }

    /// The square lattice mast: four corner posts with a horizontal frame and a diagonal on every
    /// face of each section.
    static void Mast(SceneObject crane, float foot, float height)
    {
        const float half = 1f, section = 3f;
        var mast = crane.Child("Mast").At(0, foot, 0).Collides(new Vector3(2f * half + 0.2f, height, 2f * half + 0.2f), new Vector3(0, height / 2f, 0));
        Vector3[] corners = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];
        foreach (var c in corners) Beam(mast, "Post", c, c + new Vector3(0, height, 0), 0.22f, Palette.MachineYellow);
        int sections = (int)MathF.Round(height / section);
        float step = height / sections;
        for (int s = 0; s < sections; s++)
        {
            var low = new Vector3(0, s * step, 0);
            var high = new Vector3(0, (s + 1) * step, 0);
            for (int k = 0; k < 4; k++)
            {
                var a = corners[k];
                var b = corners[(k + 1) % 4];
                Beam(mast, "Brace", a + high, b + high, 0.1f, Palette.MachineYellow);
                Beam(mast, "Diagonal", (s % 2 == 0 ? a : b) + low, (s % 2 == 0 ? b : a) + high, 0.09f, Palette.MachineYellow);
            }
        }
    }

    static void SlewingUnit(SceneObject jib)
    {
        jib.Child("Turntable").At(0, -0.25f, 0).Sized(2.8f, 0.5f, 2.8f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        jib.Child("Platform").At(0, 0.15f, 0).Sized(2.6f, 0.3f, 2.6f).Shape(Mesh.Box, Palette.MachineYellow);
        var cab = jib.Child("Cab").At(1.9f, -0.6f, 1.2f);
        cab.Child("Shell").Sized(1.5f, 2f, 1.8f).Shape(Mesh.Box, Palette.MachineYellow);
        cab.Child("Windscreen").At(0, 0.15f, 0.91f).Sized(1.3f, 1.3f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(0.76f, 0.15f, 0.2f).Sized(0.04f, 1.1f, 1.1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Roof").At(0, 1.05f, 0).Sized(1.6f, 0.1f, 1.9f).Shape(Mesh.Box, Palette.ArmGrey);

        // The tower head and the ties that hold jib and counter-jib.
        var apex = new Vector3(0, 7f, 0);
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -0.9f, 0.9f })
                Beam(jib, "Tower Head", new Vector3(x, 0.3f, z), apex, 0.18f, Palette.MachineYellow);
        jib.Child("Beacon").At(apex + new Vector3(0, 0.2f, 0)).Sized(new Vector3(0.35f)).Shape(Mesh.Sphere, Palette.Danger).Glowing(0.9f);
        Beam(jib, "Tie", apex, new Vector3(0, 2f, CraneJibLength * 0.55f), 0.07f, Palette.DarkSteel);
        Beam(jib, "Tie", apex, new Vector3(0, 2f, CraneJibLength * 0.95f), 0.07f, Palette.DarkSteel);
        Beam(jib, "Tie", apex, new Vector3(0, 0.9f, -14f), 0.07f, Palette.DarkSteel);
    }

    /// The jib: a triangular lattice, two bottom chords the trolley runs on and one top chord.
    static void Jib(SceneObject jib)
    {
        const float half = 0.8f, top = 2f, bay = 4f;
        var l = new Vector3(-half, 0, 0);
        var r = new Vector3(half, 0, 0);
        var t = new Vector3(0, top, 0);
        var start = new Vector3(0, 0, 1.3f);
        var end = new Vector3(0, 0, CraneJibLength);
        Beam(jib, "Chord", l + start, l + end, 0.16f, Palette.MachineYellow);
        Beam(jib, "Chord", r + start, r + end, 0.16f, Palette.MachineYellow);
        Beam(jib, "Chord", t + start, t + end - new Vector3(0, 0, 1f), 0.14f, Palette.MachineYellow);
        int bays = (int)((CraneJibLength - start.Z) / bay);
        for (int i = 0; i <= bays; i++)
        {
            var z = new Vector3(0, 0, Math.Min(start.Z + i * bay, CraneJibLength - 0.2f));
            var zNext = new Vector3(0, 0, Math.Min(start.Z + (i + 0.5f) * bay, CraneJibLength - 1f));
            Beam(jib, "Rung", l + z, r + z, 0.08f, Palette.MachineYellow);
            if (i == bays) break;
            Beam(jib, "Lacing", l + z, t + zNext, 0.07f, Palette.MachineYellow);
            Beam(jib, "Lacing", r + z, t + zNext, 0.07f, Palette.MachineYellow);
        }
        jib.Child("Tip").At(0, 0.9f, CraneJibLength - 0.1f).Sized(1.8f, 2f, 0.2f).Shape(Mesh.Box, Palette.Danger);
    }

    static void CounterJib(SceneObject jib)
    {
        jib.Child("Counter-jib").At(0, 0.2f, -7.8f).Sized(1.8f, 0.4f, 13f).Shape(Mesh.Box, Palette.MachineYellow);
        Beam(jib, "Rail", new Vector3(-0.9f, 1.1f, -1.4f), new Vector3(-0.9f, 1.1f, -14f), 0.05f, Palette.Danger);
        Beam(jib, "Rail", new Vector3(0.9f, 1.1f, -1.4f), new Vector3(0.9f, 1.1f, -14f), 0.05f, Palette.Danger);
        jib.Child("Winch").At(0, 0.9f, -6f).Turned(0, 0, 90).Sized(1.1f, 1.4f, 1.1f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        for (int i = 0; i < 3; i++)
            jib.Child("Counterweight").At(0, -0.9f, -11.2f - i * 1.05f).Sized(2.2f, 2.2f, 1f).Shape(Mesh.Box, Palette.Concrete);
    }

    /// A thin glowing line from under the hook down to a shadow spot on the surface below it; both
    /// turn green while the hook hangs over a load it can take.
    static void DropLine(SceneObject crane, SceneObject hook)
    {
        var drop = crane.Child("Drop Line");
        var line = drop.Child("Line").Sized(0.06f, 1f, 0.06f).Shape(Mesh.Cylinder, Palette.SafetyOrange.WithAlpha(0.85f), castShadows: false).Glowing(0.6f);
        var spot = drop.Child("Spot");
        spot.Child("Shadow").Sized(1.5f, 0.02f, 1.5f).Shape(Mesh.Cylinder, Palette.Track.WithAlpha(0.5f), castShadows: false);
        var centre = spot.Child("Centre").Sized(0.35f, 0.03f, 0.35f).Shape(Mesh.Cylinder, Palette.SafetyOrange, castShadows: false).Glowing(0.8f);
        drop.With<DropLine>(d =>
        {
            d.hook = hook.Transform;
            d.line = line.Transform;
            d.spot = spot.Transform;
            d.centre = centre.Get<MeshRenderer>();
        });
    }

    /// A crane's hook: a block and a hook under the rope, tagged "Hook", carrying what it takes.
    static SceneObject CraneHook(SceneObject parent, string name, string[] loadTags)
    {
        var hook = parent.Child(name).Tagged("Hook").Kinematic();
        hook.AddComponent<SphereCollider>().IsTrigger = true;
        hook.Get<SphereCollider>().Radius = 0.7f;
        hook.Get<SphereCollider>().Center = new Vector3(0, -0.6f, 0);
        var clank = hook.AddComponent<AudioSource>();
        clank.Clip = SoundBank.Clank;
        clank.Volume = 0.8f;
        hook.With<HookPick>(h => { h.tagsToBePicked = [.. loadTags]; h.latch = clank; });
        hook.Child("Block").At(0, -0.3f, 0).Sized(0.7f, 0.6f, 0.35f).Shape(Mesh.Box, Palette.MachineYellow);
        hook.Child("Block Face").At(0, -0.3f, 0).Sized(0.5f, 0.4f, 0.38f).Shape(Mesh.Box, Palette.ArmGrey);
        hook.Child("Shank").At(0, -0.75f, 0).Sized(0.12f, 0.35f, 0.12f).Shape(Mesh.Cylinder, Palette.Steel);
        hook.Child("Bow").At(0, -1.05f, 0.12f).Turned(0, 90, 0).Sized(0.12f, 0.12f, 0.1f).Shape(Mesh.Box, Palette.Steel);
        hook.Child("Bend").At(0, -1.08f, 0).Sized(0.1f, 0.1f, 0.36f).Shape(Mesh.Box, Palette.Steel);
        hook.Child("Point").At(0, -0.95f, -0.16f).Sized(0.1f, 0.28f, 0.1f).Shape(Mesh.Box, Palette.Steel);
        return hook;
    }
}
