namespace Roadside.Game;

public static partial class Prefabs
{
    /// Side of the helipad the tower crane sets on a roof, its deck's thickness, and how far its deck
    /// hangs under its lifting ring.
    const float RoofPadSide = 7f;
    const float RoofPadDeck = 0.3f;
    const float RoofPadSlingDrop = 2.4f;
    const float OfficeHeight = 6.4f;

    /// A rooftop helipad ready for the tower crane: a seven-metre deck with its ring and H on four
    /// slings under its lifting ring (the load's origin, where the hook takes it), tagged
    /// "PickAble", its pick marker showing.
    public static SceneObject HelipadLoad(SceneObject parent, Vector3 at)
    {
        float hang = RoofPadSlingDrop + RoofPadDeck;
        var load = parent.Child("Helipad Load").At(at).Tagged("PickAble")
            .Volume(new Vector3(RoofPadSide, hang, RoofPadSide), new Vector3(0f, -hang / 2f, 0f)).Kinematic();
        PickMarker(load).SetActive(true);
        var deck = load.Child("Deck").At(0f, -hang, 0f);
        deck.Block("Slab", new Vector3(0f, RoofPadDeck / 2f, 0f), new Vector3(RoofPadSide, RoofPadDeck, RoofPadSide), Palette.Concrete);
        PadMarkings(deck, RoofPadSide, RoofPadDeck);
        float corner = RoofPadSide / 2f - 0.3f;
        Rigging(load, new Vector3(-corner, -RoofPadSlingDrop, -corner), new Vector3(corner, -RoofPadSlingDrop, -corner),
            new Vector3(corner, -RoofPadSlingDrop, corner), new Vector3(-corner, -RoofPadSlingDrop, corner));
        return load;
    }

    /// Where the tower crane hangs the helipad's ring over the roof pad's target for it to go in.
    public const float HelipadLoadOverRoof = RoofPadSlingDrop + RoofPadDeck + 2f;

    /// A two-storey site office with a flat roof where a helipad goes. On the roof the pad's target:
    /// a trigger volume with the glowing outline of the pad (its own mesh) and, as first child, the
    /// pad's final pose, with its lifting ring over the deck lying on the roof.
    public static (SceneObject Office, SceneObject Target) SiteOffice(SceneObject parent, Vector3 at, float heading)
    {
        const float width = 12f, depth = 9f;
        var office = parent.Child("Site Office").At(at).Turned(0f, heading, 0f);
        office.Block("Walls", new Vector3(0f, OfficeHeight / 2f, 0f), new Vector3(width, OfficeHeight, depth), Palette.OffWhite)
            .Collides(Vector3.One);
        office.Block("Roof Slab", new Vector3(0f, OfficeHeight + 0.1f, 0f), new Vector3(width + 0.4f, 0.2f, depth + 0.4f), Palette.Concrete);
        foreach (float z in new[] { -depth / 2f - 0.2f, depth / 2f + 0.2f })
            office.Block("Parapet", new Vector3(0f, OfficeHeight + 0.45f, z), new Vector3(width + 0.4f, 0.5f, 0.15f), Palette.ArmGrey);
        foreach (float x in new[] { -width / 2f - 0.2f, width / 2f + 0.2f })
            office.Block("Parapet", new Vector3(x, OfficeHeight + 0.45f, 0f), new Vector3(0.15f, 0.5f, depth + 0.4f), Palette.ArmGrey);
        office.Block("Floor Band", new Vector3(0f, OfficeHeight / 2f, -depth / 2f - 0.03f), new Vector3(width, 0.25f, 0.06f), Palette.MachineYellow);
        foreach (float y in new[] { 1.6f, 4.8f })
            for (int i = 0; i < 4; i++)
                office.Block("Window", new Vector3(-4.5f + 3f * i, y, -depth / 2f - 0.04f), new Vector3(1.8f, 1.2f, 0.06f), Palette.Glass);
        office.Block("Door", new Vector3(0f, 1.1f, depth / 2f + 0.04f), new Vector3(1.2f, 2.2f, 0.06f), Palette.ArmGrey);

        float roof = OfficeHeight + 0.2f;
        var target = office.Child("Helipad Target").At(0f, roof, 0f).Volume(new Vector3(RoofPadSide, 3f, RoofPadSide), new Vector3(0f, 1.5f, 0f));
        target.Child("Pad Pose").At(0f, RoofPadDeck + RoofPadSlingDrop, 0f);
        var outline = target.AddComponent<MeshRenderer>();
        float half = RoofPadSide / 2f;
        var builder = new MeshBuilder();
        foreach (var (from, to) in new[] { (new Vector3(-half, 0.05f, -half), new Vector3(half, 0.05f, -half)), (new Vector3(half, 0.05f, -half), new Vector3(half, 0.05f, half)),
                     (new Vector3(half, 0.05f, half), new Vector3(-half, 0.05f, half)), (new Vector3(-half, 0.05f, half), new Vector3(-half, 0.05f, -half)) })
            builder.AddRod(from, to, 0.3f, Color.White);
        builder.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(RoofPadSide, 0.02f, RoofPadSide), Quaternion.Identity, Color.White.WithAlpha(0.4f));
        outline.Mesh = builder.Build();
        outline.Material = new Material(Palette.Ghost.WithAlpha(0.8f)) { Transparent = true, Emission = 0.7f };
        outline.CastShadows = false;
        target.With<HelipadAnim>();
        return (office, target);
    }
}
