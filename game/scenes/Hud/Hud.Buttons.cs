namespace Roadside.Game;

public static partial class Hud
{
    const float BadgeHeight = 28f;

    /// A large round button with an icon; its keyboard key, if it has one, shows in a corner badge
    /// and presses the button too.
    public static SceneObject RoundButton(this SceneObject parent, string name, IconShape icon, Layout layout, Action onClick,
        Key key = Key.None, ButtonLook look = ButtonLook.Dark) =>
        parent.IconButton(name, icon, layout, onClick, key, look, Math.Min(layout.Size.X, layout.Size.Y) / 2f);

    /// A large rounded-square button with an icon, and its key in a corner badge.
    public static SceneObject SquareButton(this SceneObject parent, string name, IconShape icon, Layout layout, Action onClick,
        Key key = Key.None, ButtonLook look = ButtonLook.Dark) =>
        parent.IconButton(name, icon, layout, onClick, key, look, Math.Min(layout.Size.X, layout.Size.Y) * 0.24f);

    static SceneObject IconButton(this SceneObject parent, string name, IconShape icon, Layout layout, Action onClick,
        Key key, ButtonLook look, float cornerRadius)
    {
        var o = parent.ButtonBase(name, layout, look, cornerRadius, onClick, key);
        float side = Math.Min(layout.Size.X, layout.Size.Y) * 0.56f;
        if (icon != IconShape.None) o.Icon("Icon", icon, Layout.Center(side, side), ForegroundOf(look));
        o.Badge(key);
        return o;
    }

    /// A wide rounded button with an icon and a caption, for menus and end panels.
    public static SceneObject TextButton(this SceneObject parent, string name, string caption, IconShape icon, Layout layout,
        Action onClick, Key key = Key.None, ButtonLook look = ButtonLook.Dark)
    {
        var o = parent.ButtonBase(name, layout, look, layout.Size.Y / 2f, onClick, key);
        float h = layout.Size.Y;
        var foreground = ForegroundOf(look);
        float size = Math.Clamp(h * 0.36f, SmallestType, 32f);
        if (icon != IconShape.None)
        {
            float side = h * 0.5f, left = h * 0.4f + side + 12f, right = h * 0.35f;
            o.Icon("Icon", icon, Layout.At(Anchor.Left, h * 0.4f, 0f, side, side), foreground);
            o.Label("Caption", caption, new Layout(Vector2.Zero, Vector2.One, new(0.5f), new((left - right) / 2f, 0f), new(-(left + right), 0f)),
                size: size, color: foreground);
        }
        else o.Label("Caption", caption, Layout.Inset(8f), size: size, color: foreground);
        o.Badge(key);
        return o;
    }

    /// The pressable base every button shares: a rounded image that darkens while pressed, the
    /// click handler, and the keyboard key that clicks it as well.
    static SceneObject ButtonBase(this SceneObject parent, string name, Layout layout, ButtonLook look, float cornerRadius,
        Action onClick, Key key)
    {
        var o = parent.Box(name, layout, BackgroundOf(look), cornerRadius);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = o.GetComponent<Image>();
        button.AddClickHandler(onClick);
        if (key != Key.None) o.With<KeyShortcut>(k => { k.key = key; k.button = button; });
        return o;
    }

    /// The small badge in a control's lower right corner that names its keyboard key (or keys).
    public static void Badge(this SceneObject control, Key key, string? text = null)
    {
        if (key == Key.None) return;
        string label = text ?? KeyLabels.Of(key);
        float width = Math.Max(BadgeHeight, 12f * label.Length + 14f);
        // On a small control the badge hangs below it, so that it does not hide the icon.
        var size = control.GetComponent<RectTransform>()!.SizeDelta;
        float hang = Math.Min(size.X, size.Y) < 64f ? BadgeHeight - 8f : 6f;
        var badge = control.Box("Key", Layout.At(Anchor.BottomRight, -6f, -hang, width, BadgeHeight), Palette.Track.WithAlpha(0.9f), 8f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        badge.Label("Label", label, Layout.Fill, size: SmallestType, color: Palette.Accent);
    }

    static Color BackgroundOf(ButtonLook look) => look switch
    {
        ButtonLook.Accent => Palette.Accent,
        ButtonLook.Go => Palette.Success,
        ButtonLook.Stop => Palette.Danger,
        _ => Palette.CardRaised.WithAlpha(0.88f),
    };

    static Color ForegroundOf(ButtonLook look) => look == ButtonLook.Accent ? Palette.AccentText : Palette.HudText;
}
