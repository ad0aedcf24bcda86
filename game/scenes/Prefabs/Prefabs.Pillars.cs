namespace Roadside.Game;

public static partial class Prefabs
{
    const float PillarSegment = 1.5f;
    const int PillarSegments = 4;
    const float PillarPitDepth = 8f;
    const float PillarFootingTop = 0.3f;
    static readonly Color PillarBand = Color.FromHex("#B3AEA5");

    /// The four pillars of a shelter, to be raised where the crane brings their kit: a slab with four
    /// footings, and over it the site's volume with the glowing outline of where the kit goes (the
    /// site's own mesh). The pillars wait sunk in the ground at the slab's middle, each a root with
    /// its four segments in unfolding order (alternately light and banded concrete, the first
    /// showing); once risen, each segment unfolds on top of the one below.
    public static SceneObject PillarSite(SceneObject parent, Vector3 at, float heading)
    {
        var site = parent.Child("Pillar Site").At(at).Turned(0f, heading, 0f)
            .Volume(new Vector3(4f, 4f, 4f), new Vector3(0f, 2f, 0f));
        var ghost = site.AddComponent<MeshRenderer>();
        ghost.Mesh = new MeshBuilder().AddBox(new Vector3(0f, 1.4f, 0f), new Vector3(2.2f, 2.8f, 2.2f), Quaternion.Identity, Color.White).Build();
        ghost.Material = new Material(Palette.Ghost) { Transparent = true, Emission = 0.6f };
        ghost.CastShadows = false;

        var corners = new[] { new Vector3(-3.5f, 0f, -2.5f), new Vector3(3.5f, 0f, -2.5f), new Vector3(3.5f, 0f, 2.5f), new Vector3(-3.5f, 0f, 2.5f) };
        var slab = site.Child("Slab");
        slab.Block("Concrete", new Vector3(0f, 0.06f, 0f), new Vector3(9f, 0.12f, 7f), Palette.Concrete);
        foreach (var corner in corners)
            slab.Block("Footing", corner + new Vector3(0f, PillarFootingTop / 2f, 0f), new Vector3(1.2f, PillarFootingTop, 1.2f), Palette.ArmGrey);

        var pit = site.Child("Pillar Pit").At(0f, -PillarPitDepth, 0f);
        var roots = new List<Transform>();
        for (int p = 0; p < corners.Length; p++)
        {
            var root = pit.Child("Pillar " + (p + 1)).At(corners[p] + new Vector3(0f, PillarPitDepth + PillarFootingTop, 0f));
            for (int k = 0; k < PillarSegments; k++)
                root.Child("Segment " + (k + 1)).At(0f, PillarSegment * (k + 0.5f), 0f).Sized(0.7f, PillarSegment, 0.7f)
                    .Shape(Mesh.Box, k % 2 == 0 ? Palette.Concrete : PillarBand);
            roots.Add(root.Transform);
        }
        site.With<PillerAnim>(a => a.pillersParent = roots);
        return site;
    }

    /// Height of the raised pillars over the site.
    public const float PillarHeight = PillarFootingTop + PillarSegment * PillarSegments;

    /// The pillars' kit for the crane: a rebar cage on a small pallet on slings under its lifting
    /// ring, tagged "Pickable" (the pillar site's tag), its pick marker showing.
    public static SceneObject PillarKit(SceneObject parent, Vector3 at)
    {
        const float drop = 1.2f, cage = 1.8f;
        var kit = parent.Child("Pillar Kit").At(at).Tagged("Pickable")
            .Volume(new Vector3(1.6f, drop + cage, 1.6f), new Vector3(0f, -(drop + cage) / 2f, 0f)).Kinematic();
        PickMarker(kit).SetActive(true);
        var bundle = kit.Child("Cage").At(0f, -drop - cage, 0f);
        bundle.Block("Pallet", new Vector3(0f, 0.07f, 0f), new Vector3(1.5f, 0.14f, 1.5f), Palette.Bark);
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float z in new[] { -0.5f, 0.5f })
                bundle.Block("Bar", new Vector3(x, 0.14f + cage / 2f, z), new Vector3(0.06f, cage - 0.14f, 0.06f), Palette.Brick);
        foreach (float y in new[] { 0.5f, 1.1f, 1.7f })
            bundle.Block("Spacer", new Vector3(0f, y, 0f), new Vector3(1.06f, 0.05f, 1.06f), Palette.DarkSteel);
        Rigging(kit, new Vector3(-0.5f, -drop, -0.5f), new Vector3(0.5f, -drop, -0.5f), new Vector3(0.5f, -drop, 0.5f), new Vector3(-0.5f, -drop, 0.5f));
        return kit;
    }
}
