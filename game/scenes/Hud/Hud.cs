namespace Roadside.Game;

/// The HUD kit: the widgets every panel of the game is made of. Rounded dark cards with white bold
/// type, large round or rounded-square buttons with an icon drawn from shapes and their keyboard key
/// in a corner badge, hold buttons that feed a key or an axis, progress bars and labels, with
/// yellow for the active control and the fills. Sizes are canvas units of the 1280×720 layout;
/// no type is smaller than <see cref="SmallestType"/>.
public static partial class Hud
{
    public const float SmallestType = 18f;
    public const float BodyType = 24f;
    public const float TitleType = 40f;
    /// Cards are nearly opaque, so that the scene never shows through their type.
    public const float CardOpacity = 0.9f;
    public const float CardRadius = 18f;

    /// A full-screen canvas; higher drawing orders draw on top and get the pointer first.
    public static SceneObject Canvas(Scene scene, string name, int sortingOrder)
    {
        var root = scene.Add(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        Layout.Fill.ApplyTo(root.AddComponent<RectTransform>());
        return root;
    }

    /// An empty widget: a rectangle that holds other widgets.
    public static SceneObject Panel(this SceneObject parent, string name, Layout layout)
    {
        var o = parent.Child(name);
        layout.ApplyTo(o.AddComponent<RectTransform>());
        return o;
    }

    /// A rounded rectangle of one colour.
    public static SceneObject Box(this SceneObject parent, string name, Layout layout, Color color, float cornerRadius = CardRadius)
    {
        var o = parent.Panel(name, layout);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return o;
    }

    /// A dark rounded card, only a touch see-through.
    public static SceneObject Card(this SceneObject parent, string name, Layout layout, float opacity = CardOpacity) =>
        parent.Box(name, layout, Palette.Card.WithAlpha(opacity));

    /// A picture of a vertical colour ramp (sky backdrops).
    public static SceneObject Gradient(this SceneObject parent, string name, Layout layout, Color top, Color bottom)
    {
        var o = parent.Panel(name, layout);
        var picture = o.AddComponent<RawImage>();
        picture.Texture = GradientTexture.Vertical(top, bottom);
        picture.RaycastTarget = false;
        return o;
    }

    /// A picture made of pixels.
    public static SceneObject Picture(this SceneObject parent, string name, Texture texture, Layout layout)
    {
        var o = parent.Panel(name, layout);
        var picture = o.AddComponent<RawImage>();
        picture.Texture = texture;
        picture.RaycastTarget = false;
        return o;
    }

    /// A screen-filling shade that keeps the pointer from what lies under a dialog.
    public static SceneObject Shade(this SceneObject parent, string name, float opacity = 0.6f) =>
        parent.Box(name, Layout.Fill, Palette.Track.WithAlpha(opacity), cornerRadius: 0f);

    /// A dialog: a centred card with a title over a shade that keeps the pointer from what lies
    /// under it. It starts hidden; the card is where its content goes. The shade lets the scene be
    /// seen around the card; the card itself is opaque, so that no HUD text behind it ghosts
    /// through its own.
    public static SceneObject Dialog(this SceneObject canvas, string name, string title, float width, float height, out SceneObject card,
        float shade = 0.6f)
    {
        var panel = canvas.Panel(name, Layout.Fill);
        panel.Shade("Shade", shade);
        card = panel.Card("Card", Layout.Center(width, height), opacity: 1f);
        card.Label("Title", title, Layout.At(Anchor.Top, 0f, 30f, width - 60f, 56f), size: TitleType);
        return panel.Hidden();
    }

    /// A line of text; bold white by default.
    public static SceneObject Label(this SceneObject parent, string name, string text, Layout layout,
        float size = BodyType, bool bold = true, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var o = parent.Panel(name, layout);
        var label = o.AddComponent<Text>();
        label.Value = text;
        label.Size = Math.Max(size, SmallestType);
        label.Bold = bold;
        label.Alignment = alignment;
        label.Color = color ?? Palette.HudText;
        label.RaycastTarget = false;
        return o;
    }

    /// The label shows the current level in a format ("LEVEL {0} COMPLETE"), on the last level in a
    /// format of its own if given.
    public static SceneObject NamesCurrentLevel(this SceneObject label, string format, string lastLevelFormat = "") =>
        label.With<CurrentLevelText>(c => { c.label = label.GetComponent<Text>()!; c.format = format; c.lastLevelFormat = lastLevelFormat; });

    /// An icon drawn from shapes.
    public static SceneObject Icon(this SceneObject parent, string name, IconShape icon, Layout layout, Color? color = null)
    {
        var o = parent.Panel(name, layout);
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite.FromIcon(icon);
        image.Color = color ?? Palette.HudText;
        image.RaycastTarget = false;
        return o;
    }

    /// A card that fills with yellow from the left: a text and the filled image among its
    /// descendants, the fill being the first image. The track behind is a picture, not an image, so
    /// whoever looks for "the bar's image" finds the fill. Without a text the bar is the track and
    /// the fill alone, for a card that shows the reading beside it.
    public static SceneObject ProgressBar(this SceneObject parent, string name, Layout layout, string? text = "0.0%")
    {
        var bar = parent.Panel(name, layout);
        var size = layout.Size;
        bar.Picture("Track", PillTexture.Make((int)size.X, (int)size.Y), Layout.Fill)
            .GetComponent<RawImage>()!.Color = Palette.Track.WithAlpha(0.85f);
        var fill = bar.Box("Fill", Layout.Inset(4f), Palette.Accent, cornerRadius: (size.Y - 8f) / 2f).GetComponent<Image>()!;
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        if (text == null) return bar;
        // A dark chip under the text keeps it readable over the yellow fill as over the track.
        float chipHeight = size.Y - 12f;
        bar.Box("Chip", Layout.Center(Math.Min(150f, size.X - 16f), chipHeight), Palette.Track.WithAlpha(0.7f), chipHeight / 2f)
            .Get<Image>().RaycastTarget = false;
        bar.Label("Value", text, Layout.Fill, size: Math.Min(BodyType, size.Y - 8f));
        return bar;
    }
}
