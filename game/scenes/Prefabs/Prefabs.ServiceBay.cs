namespace Roadside.Game;

public static partial class Prefabs
{
    /// How much of the lifter's travel shows in metres: the lift frame is drawn at a fifth of the
    /// height its platform is driven to, so that the deck rises to a mechanic's standing height.
    const float LiftFrameScale = 0.2f;
    /// The deck's lowered height on its frame (where the lifter brings it down to), and where its
    /// top then stands above the ground.
    const float LoweredDeck = 0.53f;
    const float DeckDownTop = 0.015f;

    /// A roadside service bay: an asphalt apron off the road, a car lifter beyond it (four posts, top
    /// beams and the deck a vehicle drives onto along the bay's z axis from −z), an oil drum, a
    /// tyre stack and a sign. The deck carries the lifter and its volume; the lifter's buttons are
    /// the HUD's. Returns the lifter and the volume round the bay where the driver works it.
    public static (CarLifter Lifter, SceneObject Bay) ServiceBay(SceneObject parent, Vector3 at, float yaw)
    {
        const float deckLength = 10f, deckWidth = 3.4f;
        var bay = parent.Child("Service Bay").At(at).Turned(0, yaw, 0);
        bay.Child("Apron").At(0, 0.025f, -deckLength / 2f - 2.5f).Sized(8f, 0.04f, 5f).Shape(Mesh.Box, Palette.Asphalt);
        bay.Child("Apron Line").At(0, 0.05f, -deckLength / 2f - 0.6f).Sized(deckWidth, 0.02f, 0.2f).Shape(Mesh.Box, Palette.MarkingYellow);

        foreach (float x in new[] { -deckWidth / 2f - 0.35f, deckWidth / 2f + 0.35f })
            foreach (float z in new[] { -deckLength / 2f + 0.4f, deckLength / 2f - 0.4f })
                bay.Child("Post").At(x, 1.7f, z).Sized(0.3f, 3.4f, 0.3f).Shape(Mesh.Box, Palette.Danger).Collides(Vector3.One);
        foreach (float z in new[] { -deckLength / 2f + 0.4f, deckLength / 2f - 0.4f })
            bay.Child("Top Beam").At(0, 3.5f, z).Sized(deckWidth + 1f, 0.25f, 0.3f).Shape(Mesh.Box, Palette.Danger);
        bay.Child("Sign").At(0, 4.1f, deckLength / 2f - 0.4f).Sized(3.2f, 0.8f, 0.12f).Shape(Mesh.Box, Palette.MachineYellow);
        bay.Child("Sign Band").At(0, 4.1f, deckLength / 2f - 0.48f).Sized(2.8f, 0.3f, 0.02f).Shape(Mesh.Box, Palette.ArmGrey);

        // Lowered, the deck lies a hair above the ground, so that a vehicle drives straight on.
        var frame = bay.Child("Lift Frame").At(0, DeckDownTop - LoweredDeck * LiftFrameScale, 0).Sized(1f, LiftFrameScale, 1f);
        var deck = frame.Child("Lift Deck").At(0, LoweredDeck, 0).Sized(1f, 1f / LiftFrameScale, 1f)
            .Volume(new Vector3(deckWidth - 0.4f, 3f, deckLength - 0.6f), new Vector3(0, 1.5f, 0));
        deck.Child("Plate").At(0, -0.06f, 0).Sized(deckWidth, 0.12f, deckLength).Shape(Mesh.Box, Palette.Steel).Collides(Vector3.One);
        foreach (float x in new[] { -0.85f, 0.85f })
            deck.Child("Runway").At(x, 0.005f, 0).Sized(0.6f, 0.02f, deckLength - 0.4f).Shape(Mesh.Box, Palette.DarkSteel);
        foreach (float z in new[] { -deckLength / 2f + 0.15f, deckLength / 2f - 0.15f })
            deck.Child("Edge").At(0, 0.01f, z).Sized(deckWidth, 0.03f, 0.3f).Shape(Mesh.Box, Palette.MachineYellow);
        var lifter = deck.AddComponent<CarLifter>();

        bay.Child("Oil Drum").At(deckWidth / 2f + 1.6f, 0.45f, 2f).Sized(0.6f, 0.9f, 0.6f).Shape(Mesh.Cylinder, TruckBlue);
        for (int i = 0; i < 3; i++)
            bay.Child("Tyre").At(-deckWidth / 2f - 1.6f, 0.15f + i * 0.3f, -1f).Sized(0.9f, 0.28f, 0.9f).Shape(Mesh.Cylinder, Palette.Tyre);
        var spot = bay.Child("Bay Volume").At(0, 2.5f, 0).Volume(new Vector3(deckWidth + 0.6f, 5f, deckLength + 1f));
        return (lifter, spot);
    }
}
