namespace Roadside.Game;

/// The game's name and tagline, as the start-up scene and the main menu show them.
public static class TitleCard
{
    public static SceneObject Add(SceneObject parent, float top)
    {
        var title = parent.Panel("Title", Layout.At(Anchor.Top, 0f, top, 760f, 190f));
        title.Label("Shadow", "ROADSIDE", Layout.At(Anchor.Top, 4f, 6f, 760f, 120f), size: 112f, color: Palette.Card.WithAlpha(0.35f));
        title.Label("Name", "ROADSIDE", Layout.At(Anchor.Top, 0f, 0f, 760f, 120f), size: 112f);
        title.Box("Rule", Layout.At(Anchor.Top, 0f, 122f, 220f, 8f), Palette.Accent, 4f);
        title.Label("Tagline", "Build a restaurant by the highway, one machine at a time",
            Layout.At(Anchor.Top, 0f, 140f, 1100f, 44f), size: 28f);
        return title;
    }
}
