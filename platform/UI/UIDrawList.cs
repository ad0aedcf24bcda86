using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadside.Platform;

/// What the user interface looks like this frame: every shown graphic of every enabled canvas, in
/// drawing order, laid out for a screen size. Keep one list and collect into it every frame; it
/// reuses its storage.
public sealed class UIDrawList
{
    const float PressedShade = 0.78f;
    /// Brightest channel of a colour that counts as a dark control, the share of the way to white
    /// it lights up by while pressed, and the opacity it takes at least.
    const float DarkControl = 0.4f;
    const float PressedLift = 0.35f;
    const float PressedDarkAlpha = 0.95f;
    const float DisabledShade = 0.7f;
    const float DisabledAlpha = 0.6f;

    readonly WidgetTree tree = new();
    // Room for the busiest screen: a card shown for the first time does not grow the list.
    readonly List<UIDrawItem> items = new(WidgetTree.ExpectedWidgets);

    public ReadOnlySpan<UIDrawItem> Items => CollectionsMarshal.AsSpan(items);

    public int Count => items.Count;

    public void Collect(GameHost host, Vector2 screenSize)
    {
        items.Clear();
        if (host != GameHost.Current) return;
        tree.Build(screenSize);
        foreach (var (graphic, state) in tree.Entries)
        {
            var look = tree.LookOf(graphic);
            bool pressed = look?.LooksPressed(graphic) == true;
            var color = Tint(graphic.Color, state.Alpha, pressed, look?.LooksDisabled == true);
            if (color.A <= 0.001f) continue;
            var item = Describe(graphic, state) with { Color = color, Pressed = pressed };
            items.Add(item);
        }
    }

    /// A pressed control darkens; a dark one, which darkening would hardly change, lights up instead.
    static Color Tint(Color c, float groupAlpha, bool pressed, bool disabled)
    {
        float alpha = c.A * groupAlpha * (disabled ? DisabledAlpha : 1f);
        if (pressed && !disabled && MathF.Max(c.R, MathF.Max(c.G, c.B)) < DarkControl)
            return new Color(Lighten(c.R), Lighten(c.G), Lighten(c.B), MathF.Max(alpha, PressedDarkAlpha * groupAlpha));
        float shade = disabled ? DisabledShade : pressed ? PressedShade : 1f;
        return new Color(c.R * shade, c.G * shade, c.B * shade, alpha);
    }

    static float Lighten(float channel) => channel + (1f - channel) * PressedLift;

    static UIDrawItem Describe(Graphic graphic, in WidgetState state)
    {
        var space = state.Space;
        var basic = new UIDrawItem
        {
            Kind = UIDrawKind.Panel,
            Rect = space.ScreenRect,
            Rotation = space.Angle,
            Clip = state.Clip,
            Source = graphic,
            FillAmount = 1f,
        };
        float pixelsPerUnit = MathF.Abs(space.Scale.Y);
        switch (graphic)
        {
            case Image image:
                var sprite = image.Sprite;
                return basic with
                {
                    Kind = sprite?.Texture != null ? UIDrawKind.Picture : sprite != null && sprite.Icon != IconShape.None ? UIDrawKind.Icon : UIDrawKind.Panel,
                    Texture = sprite?.Texture,
                    Icon = sprite?.Icon ?? IconShape.None,
                    CornerRadius = image.CornerRadius * pixelsPerUnit,
                    PreserveAspect = image.PreserveAspect,
                    Fill = image.Fill,
                    FillAmount = image.Fill == ImageFill.None ? 1f : image.FillAmount,
                };
            case RawImage raw:
                return basic with { Kind = raw.Texture != null ? UIDrawKind.Picture : UIDrawKind.Panel, Texture = raw.Texture };
            case Text text:
                return basic with
                {
                    Kind = UIDrawKind.Text,
                    Text = text.Value,
                    FontSize = text.Size * pixelsPerUnit,
                    Bold = text.Bold,
                    Alignment = text.Alignment,
                    Wrap = text.Wrap,
                    ShrinkToFit = text.ShrinkToFit,
                };
            default:
                return basic;
        }
    }
}
