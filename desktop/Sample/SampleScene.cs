/*
 * Registers a hand-placed demonstration scene with the host and loads it at once. Build runs two
 * independent halves on the same Scene: BuildSite for the 3D world with its sun and camera, and
 * BuildHud for the canvas over it. Both go through SampleBuilder's helpers, and parents are made
 * before their children because children are placed in the parent's space. Values on the HUD are
 * literals, not read from the site.
 */
using Roadside.Game;

namespace Roadside.Desktop.Sample;

/// A scene for checking the window before the game's own scenes exist: a patch of the building
/// site by the road with a roller, piles of earth, a glass box and people, under a full HUD of
/// cards, a progress bar, round control buttons with key badges and an icon strip.
public static class SampleScene
{
    public const string Name = "Sample";

    static readonly Color SkinTone = Color.FromHex("#E8B796");
    static readonly Color ShirtBlue = Color.FromHex("#3D7CC9");

    public static void Load(GameHost host)
    {
        // Registering comes first, since LoadNow is given only the name.
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build(Scene s)
    {
        BuildSite(s);
        BuildHud(s);
    }

    internal static void BuildSite(Scene s)
    {
        s.Shape("Ground", Mesh.Plane, Palette.Grass, new Vector3(0, 0, 20), new Vector3(160, 1, 160));
        s.Shape("Road", Mesh.Box, Palette.Asphalt, new Vector3(-9, 0.02f, 20), new Vector3(7, 0.04f, 160));
        // Centres run from z = -40 to 80 in steps of 8, so dashes 3 long leave gaps of 5. Their
        // undersides, at 0.05 - 0.01 = 0.04, rest on the road's top.
        for (int i = 0; i < 16; i++)
            s.Shape("Marking", Mesh.Box, Palette.MarkingWhite, new Vector3(-9, 0.05f, -40 + i * 8), new Vector3(0.25f, 0.02f, 3f));
        // The road's edge is at -9 + 3.5 = -5.5, just where this strip, 0.2 wide, begins.
        s.Shape("Kerb", Mesh.Box, Palette.MarkingYellow, new Vector3(-5.4f, 0.05f, 20), new Vector3(0.2f, 0.04f, 160));
        s.Shape("Site", Mesh.Box, Palette.Earth, new Vector3(4, 0.01f, 10), new Vector3(16, 0.02f, 22));

        // An empty parent carries the machine's place and heading, so its parts are laid out
        // unturned around the origin and move as one.
        var roller = s.Add("Roller");
        roller.Transform.LocalPosition = new Vector3(1, 0, 2);
        roller.Transform.LocalEulerAngles = new Vector3(0, -25, 0);
        s.Shape("Frame", Mesh.Box, Palette.ArmGrey, new Vector3(0, 0.7f, -0.4f), new Vector3(1.9f, 0.35f, 3.6f), parent: roller);
        s.Shape("Body", Mesh.Box, Palette.MachineYellow, new Vector3(0, 1.2f, -1.1f), new Vector3(1.8f, 0.8f, 1.9f), parent: roller);
        s.Shape("Cab", Mesh.Box, Palette.MachineYellow, new Vector3(0, 2.2f, -0.9f), new Vector3(1.5f, 1.2f, 1.3f), parent: roller);
        // The cab's front face is at z = -0.9 + 0.65 = -0.25 and the pane's back at -0.225, so the
        // pane stands clear of the opaque box.
        s.Shape("CabGlass", Mesh.Box, Palette.Glass, new Vector3(0, 2.3f, -0.2f), new Vector3(1.3f, 0.8f, 0.05f), parent: roller, transparent: true);
        s.Shape("Roof", Mesh.Box, Palette.ArmGrey, new Vector3(0, 2.85f, -0.9f), new Vector3(1.7f, 0.1f, 1.5f), parent: roller);
        // A cylinder's length runs along Y, so 90 degrees about Z lays it across the machine. Its
        // centre height of 0.75 is half its 1.5 diameter, which sets it on the ground; the tyres
        // follow the same rule.
        var drum = s.Shape("Drum", Mesh.Cylinder, Palette.ArmGrey, new Vector3(0, 0.75f, 1.5f), new Vector3(1.5f, 2.1f, 1.5f), new Vector3(0, 0, 90), roller);
        drum.AddComponent<SampleSpin>();
        // A child of the roller, not of the drum, so nothing done to the drum's transform reaches
        // it. At 2.2 against 2.1 it sticks out 0.05 at each end.
        s.Shape("DrumCap", Mesh.Cylinder, Palette.MachineYellow, new Vector3(0, 0.75f, 1.5f), new Vector3(0.5f, 2.2f, 0.5f), new Vector3(0, 0, 90), roller);
        foreach (float x in new[] { -0.95f, 0.95f })
            s.Shape("Tyre", Mesh.Cylinder, Palette.Tyre, new Vector3(x, 0.55f, -1.5f), new Vector3(1.1f, 0.45f, 1.1f), new Vector3(0, 0, 90), roller);

        // Dust thrown up behind the drum, and a fountain of water by the aquarium.
        var dust = s.Add("Dust", roller);
        dust.Transform.LocalPosition = new Vector3(0, 0.3f, 2.4f);
        dust.Transform.LocalEulerAngles = new Vector3(-60, 0, 0);
        var puff = dust.AddComponent<ParticleSystem>();
        puff.StartColor = Color.FromHex("#C8AA88").WithAlpha(0.55f);
        puff.StartSize = 0.5f;
        puff.EndSizeFactor = 2.5f;
        puff.StartSpeed = 1.5f;
        puff.StartLifetime = 1.6f;
        puff.ConeAngle = 35f;
        // At 18 a second, living 1.6 seconds, about 29 puffs are in the air at once.
        puff.Emission.RateOverTime = 18f;
        var jet = s.Add("Fountain");
        // The aquarium's top is at 1.2 + 1.2 = 2.4, so the jet starts just above it.
        jet.Transform.LocalPosition = new Vector3(-1.5f, 2.5f, 12);
        jet.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var water = jet.AddComponent<ParticleSystem>();
        water.StartColor = Color.FromHex("#8FD3F4").WithAlpha(0.8f);
        water.StartSize = 0.18f;
        water.StartSpeed = 5f;
        water.StartLifetime = 1.2f;
        water.GravityModifier = 1f;
        water.ConeAngle = 8f;
        water.Emission.RateOverTime = 80f;

        // The fixed seed puts the piles in the same places on every build. Each pile draws x, z
        // and size in that order, so an extra draw in the loop shifts all later ones.
        var rng = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            // x stays within 2 to 11 and z within 4 to 18, which keeps the centres on the earth
            // patch (x -4 to 12, z -1 to 21).
            var at = new Vector3(2 + (float)rng.NextDouble() * 9, 0.1f, 4 + (float)rng.NextDouble() * 14);
            float size = 1.2f + (float)rng.NextDouble() * 1.2f;
            var pile = s.Shape("Pile", Mesh.Sphere, Palette.Earth, at, new Vector3(size * 1.6f, size * 0.8f, size * 1.6f));
            // The flag inherits the pile's uneven scale. For size 2 the pile is scaled (3.2, 1.6,
            // 3.2), so the flag's centre stands at 0.1 + 0.75 * 1.6 = 1.3.
            s.Shape("Flag", Mesh.Box, Palette.MarkingYellow, new Vector3(0.1f, 0.75f, 0), new Vector3(0.15f, 0.2f, 0.01f), parent: pile);
        }
        for (int i = 0; i < 5; i++)
            s.Shape("Cone", Mesh.Cone, Color.FromHex("#F07A2E"), new Vector3(-4.8f, 0.35f, 2 + i * 3.5f), new Vector3(0.5f, 0.7f, 0.5f));

        s.Shape("Aquarium", Mesh.Box, Palette.Glass, new Vector3(-1.5f, 1.2f, 12), new Vector3(4, 2.4f, 2.5f), transparent: true);
        s.Shape("AquariumBase", Mesh.Box, Palette.Concrete, new Vector3(-1.5f, 0.15f, 12), new Vector3(4.4f, 0.3f, 2.9f));
        s.Shape("Building", Mesh.Box, Palette.Concrete, new Vector3(8, 2, 26), new Vector3(10, 4, 7));
        s.Shape("BuildingRoof", Mesh.Box, Palette.Brick, new Vector3(8, 4.2f, 26), new Vector3(10.6f, 0.4f, 7.6f));
        // The wall's front is at z = 26 - 3.5 = 22.5; panes 0.1 deep centred at 22.45 lie against
        // it from outside.
        for (int i = 0; i < 3; i++)
            s.Shape("Window", Mesh.Box, Palette.Glass, new Vector3(5 + i * 3, 2.2f, 22.45f), new Vector3(1.8f, 1.4f, 0.1f), transparent: true);

        Person(s, new Vector3(-2.6f, 0, 6), 0.55f, ShirtBlue);
        Person(s, new Vector3(-3.4f, 0, 6.6f), 0.5f, Color.FromHex("#E0A93A"));
        for (int i = 0; i < 6; i++)
        {
            // Trees alternate between x = 16 and 20, 6 apart in z. The crown's underside, at 3 -
            // 1.4 = 1.6, hides the trunk's top at 2.
            var tree = s.Add("Tree");
            tree.Transform.LocalPosition = new Vector3(16 + (i % 2) * 4, 0, 4 + i * 6);
            s.Shape("Trunk", Mesh.Cylinder, Color.FromHex("#8A6446"), new Vector3(0, 1, 0), new Vector3(0.4f, 2, 0.4f), parent: tree);
            s.Shape("Crown", Mesh.Sphere, Color.FromHex("#4F8C3A"), new Vector3(0, 3, 0), new Vector3(2.6f, 2.8f, 2.6f), parent: tree);
        }

        var sun = s.Add("Sun");
        // The vector points the sun's forward axis steeply down, leaning towards +X and +Z.
        sun.Transform.LocalRotation = Angles.LookRotation(new Vector3(0.55f, -1f, 0.35f));
        sun.AddComponent<Light>();

        var rig = s.Add("Camera");
        rig.Transform.LocalPosition = new Vector3(1.5f, 1.5f, 7);
        rig.Transform.LocalEulerAngles = new Vector3(24, 28, 0);
        var camera = rig.AddComponent<CameraRig>();
        camera.Distance = 14f;
        camera.Height = 2f;
        // The camera sits on a child named by the rig's own constant, so the two agree.
        // WorldRenderer draws only a plain background when its list has no camera.
        s.Add(CameraRig.EyeName, rig).AddComponent<Camera>();
    }

    static void Person(Scene s, Vector3 at, float size, Color shirt)
    {
        var p = s.Add("Person");
        p.Transform.LocalPosition = at;
        // Size 0.5 gives scale 1, at which the part offsets below are plain world units; 0.55
        // makes the person a tenth larger.
        p.Transform.LocalScale = new Vector3(size * 2);
        s.Shape("Body", Mesh.Capsule, shirt, new Vector3(0, 0.95f, 0), new Vector3(0.42f, 0.36f, 0.3f), parent: p);
        s.Shape("Head", Mesh.Sphere, SkinTone, new Vector3(0, 1.5f, 0), new Vector3(0.3f), parent: p);
        s.Shape("Helmet", Mesh.Sphere, Palette.MachineYellow, new Vector3(0, 1.6f, 0), new Vector3(0.32f, 0.18f, 0.32f), parent: p);
        foreach (float x in new[] { -0.1f, 0.1f })
            s.Shape("Leg", Mesh.Capsule, Palette.ArmGrey, new Vector3(x, 0.35f, 0), new Vector3(0.13f, 0.35f, 0.13f), parent: p);
        // The tilt changes sign with the side, so both arms swing their lower ends outwards.
        foreach (float x in new[] { -0.27f, 0.27f })
            s.Shape("Arm", Mesh.Capsule, shirt, new Vector3(x, 1.0f, 0), new Vector3(0.1f, 0.28f, 0.1f), new Vector3(0, 0, x > 0 ? 12 : -12), p);
    }

    internal static void BuildHud(Scene s)
    {
        var root = s.Add("HUD");
        root.AddComponent<Canvas>();

        var brief = s.Widget("Briefing", root, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(620, 84));
        brief.Panel(Palette.Card, 22);
        // Both labels fill the whole card, so these offsets are what keeps the two lines apart.
        // Label adds a RectTransform itself, so the lookup finds one.
        s.Label(brief.Object, "Level 1", 20, color: Palette.Accent).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -16);
        s.Label(brief.Object, "Level the ground, Drive roller.", 28, bold: true).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 12);

        var progress = s.Widget("Progress", root, new Vector2(0, 0), new Vector2(24, 24), new Vector2(300, 64));
        progress.Panel(Palette.Card, 20);
        var track = s.Widget("Track", progress.Object, new Vector2(0, 1), new Vector2(20, -16), new Vector2(260, 14));
        track.Panel(Palette.Track, 7);
        var fill = s.Widget("Fill", track.Object, new Vector2(0, 0), Vector2.Zero, Vector2.Zero);
        // Moving the far anchor stretches the fill over the whole track; FillAmount then shows 62
        // % of it, about 161 of 260 units. The label's text repeats the figure by hand.
        fill.AnchorMax = Vector2.One;
        var bar = fill.Panel(Palette.Accent, 7);
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.62f;
        var label = s.Label(progress.Object, "Ground levelled  62 %", 20, bold: true, TextAlignment.TopLeft);
        // Insets the text to 260 by 44 inside the 300 by 64 card.
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-40, -20);

        var clock = s.Widget("Clock", root, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(150, 64));
        clock.Panel(Palette.Card, 20);
        var dial = s.Widget("Dial", clock.Object, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        var ring = dial.Panel(Palette.Accent, 18);
        ring.Fill = ImageFill.Radial;
        ring.FillAmount = 0.7f;
        var digits = s.Label(clock.Object, "2:48", 30, bold: true, TextAlignment.Right);
        digits.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-36, 0);

        // Buttons are 120 wide, so offsets of 40 and 180 leave 20 between a pair. The last
        // argument affects only the colours; one is true so that the held look shows too.
        RoundButton(s, root, new Vector2(0, 1), new Vector2(40, -40), IconShape.ArrowLeft, "A", false);
        RoundButton(s, root, new Vector2(0, 1), new Vector2(180, -40), IconShape.ArrowRight, "D", true);
        RoundButton(s, root, new Vector2(1, 1), new Vector2(-180, -40), IconShape.Brake, "S", false);
        RoundButton(s, root, new Vector2(1, 1), new Vector2(-40, -40), IconShape.Pedal, "W", false);

        var strip = s.Widget("Icons", root, new Vector2(1, 0.5f), new Vector2(-24, -30), new Vector2(120, 330));
        strip.Panel(Palette.Card, 24);
        var all = Enum.GetValues<IconShape>().Where(i => i != IconShape.None).ToArray();
        for (int i = 0; i < all.Length; i++)
        {
            // Three columns, 30 apart: icon 4 goes to column 1, row 1, at (46, 44). The strip's
            // height of 330 holds ten such rows, so more than 30 icons would need a taller one.
            var cell = s.Widget("Cell", strip.Object, new Vector2(0, 0), new Vector2(16 + (i % 3) * 30, 14 + (i / 3) * 30), new Vector2(28, 28));
            s.Icon(cell.Object, all[i], 24);
        }

        // The progress card ends at 24 + 64 = 88, which leaves a gap of 16.
        var pause = s.Widget("Pause", root, new Vector2(0, 0), new Vector2(24, 104), new Vector2(64, 64));
        pause.Panel(Palette.Card, 32);
        pause.Object.AddComponent<Button>();
        s.Icon(pause.Object, IconShape.Pause, 30);
    }

    /// A large round control with its icon and its keyboard key in a corner badge.
    static void RoundButton(Scene s, SceneObject root, Vector2 anchor, Vector2 position, IconShape icon, string key, bool held)
    {
        var b = s.Widget(icon + "Button", root, anchor, position, new Vector2(120, 120));
        // The radius is half the side, which makes the square panel a circle.
        b.Panel(held ? Palette.Accent : Palette.CardRaised, 60);
        b.Object.AddComponent<Button>();
        s.Icon(b.Object, icon, 56, held ? Palette.ArmGrey : Palette.HudText);
        // Anchored to a corner, the offset (4, -4) pushes the badge 4 units out past both edges.
        var badge = s.Widget("Key", b.Object, new Vector2(1, 0), new Vector2(4, -4), new Vector2(38, 38));
        badge.Panel(Palette.HudText, 12);
        s.Label(badge.Object, key, 22, bold: true, color: Palette.ArmGrey);
    }
}
