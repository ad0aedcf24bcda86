namespace Roadside.Game;

/// What the drag levels put on the shared drag panel: the level's own part of it, a drop target
/// over each place, the card of icons along the bottom and the tutorial hand.
public static class DragLevelHud
{
    const float CardHeight = 150f;
    const float IconGap = 12f;

    /// The highlight that shows where a dragged part goes.
    /// A light yellow, so that it still reads yellow over a model's own colours.
    public static Material Highlight => new(Color.FromHex("#FFE45C").WithAlpha(0.65f)) { Transparent = true, Emission = 0.6f };

    /// The level's own part of the drag panel; it shows only while the level plays.
    public static SceneObject LevelPart(LevelContext level, string name)
    {
        var part = level.Shared.DragPanel.Panel(name, Layout.Fill).Hidden();
        level.Root.With<ShownWithLevel>(s => s.widgets = [part]);
        return part;
    }

    /// A drop target over each point of the scene, named after the name and its number and tagged
    /// "S" followed by the number, like its icon: a ring that lights up under a dragged icon.
    public static List<SceneObject> Targets(SceneObject part, string name, IReadOnlyList<Vector3> points, float size)
    {
        var ring = Sprite.FromTexture(PartPictures.TargetRing());
        var targets = new List<SceneObject>();
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var target = part.Box($"{name} {i + 1}", Layout.Center(size, size), Palette.Track.WithAlpha(0.3f), size / 2f).Tagged("S" + (i + 1))
                .With<ScreenPin>(p => p.point = point);
            var look = target.Panel("Ring", Layout.Fill).AddComponent<Image>();
            look.Sprite = ring;
            look.RaycastTarget = false;
            targets.Add(target.With<DropTargetLook>(l => l.ring = look));
        }
        return targets;
    }

    /// The card of icons along the bottom, with a caption and the count of parts left; icon i is
    /// named after the card's icon name and its number, tagged "S" followed by i + 1, and shows
    /// pictures[i].
    public static SceneObject IconCard(SceneObject part, string name, string iconName, string caption, IReadOnlyList<Texture> pictures,
        float iconSize, out List<SceneObject> icons)
    {
        float width = pictures.Count * (iconSize + IconGap) + IconGap;
        var card = part.Card(name, Layout.At(Anchor.Bottom, 0f, 14f, Math.Max(width, 520f), CardHeight), opacity: 0.85f);
        card.Label("Caption", caption, Layout.At(Anchor.TopLeft, 20f, 8f, 640f, 28f), size: 20f, alignment: TextAlignment.Left, color: Palette.Accent);
        var left = card.Label("Left", "", Layout.At(Anchor.TopRight, 20f, 8f, 200f, 28f), size: 20f, alignment: TextAlignment.Right);
        icons = [];
        float start = -(pictures.Count - 1) * (iconSize + IconGap) / 2f;
        for (int i = 0; i < pictures.Count; i++)
        {
            var icon = card.Box($"{iconName} {i + 1}", Layout.At(Anchor.Bottom, start + i * (iconSize + IconGap), 16f, iconSize, iconSize),
                Palette.CardRaised, 16f).Tagged("S" + (i + 1)).With<Selectable>();
            icon.Picture("Picture", pictures[i], Layout.Inset(6f)).GetComponent<RawImage>()!.Color = Palette.HudText;
            icons.Add(icon);
        }
        var placed = icons;
        card.With<CanvasGroup>().With<PiecesLeft>(c =>
        {
            c.icons = placed;
            c.label = left.Get<Text>();
            c.panel = card.Get<CanvasGroup>();
        });
        return card;
    }

    /// The tutorial hand "_finger", showing the drag of the first icon onto its target.
    public static SceneObject Hand(SceneObject part, SceneObject icon, SceneObject target)
    {
        var hand = part.Panel("_finger", Layout.Center(96f, 96f));
        hand.Get<RectTransform>().Pivot = PartPictures.FingerTip;
        var image = hand.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(PartPictures.PointingHand());
        image.RaycastTarget = false;
        return hand.With<TutorialHand>(t => { t.from = icon.Get<RectTransform>(); t.to = target.Get<RectTransform>(); });
    }
}
