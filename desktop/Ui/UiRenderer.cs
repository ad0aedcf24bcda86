using Roadside.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Draws the canvases over the 3D view, lowest sorting order first, each widget tree from its
/// root down (children over their parents), then the busy spinner over everything.
internal sealed class UiRenderer : IDisposable
{
    /// How much darker a button's image draws while it is held down.
    const float PressedShade = 0.8f;

    readonly UiBatch batch = new();
    readonly FontAtlas font = FontAtlas.Load();
    readonly ShapePainter shapes;
    readonly TextPainter text;
    readonly IconPainter icons;
    readonly TextureCache textures;
    readonly List<Canvas> canvases = [];

    public UiRenderer(TextureCache textures)
    {
        this.textures = textures;
        shapes = new ShapePainter(batch);
        text = new TextPainter(font, shapes);
        icons = new IconPainter(shapes, text);
    }

    public void Draw(GameHost host, int width, int height)
    {
        batch.Begin();
        canvases.Clear();
        foreach (var obj in host.Scenes.LiveObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is Canvas { Enabled: true } canvas && obj.Transform.Parent?.Object.GetComponentInParent<Canvas>() == null)
                    canvases.Add(canvas);
        }
        // A stable sort keeps canvases of one order in the order they were made.
        foreach (var canvas in canvases.OrderBy(c => c.SortingOrder))
        {
            float unit = WidgetLayout.CanvasScale(canvas, width, height);
            DrawTree(canvas.Transform, new Rectangle(0, 0, width, height), unit, 1f);
        }
        if (BusyIndicator.Running) BusySpinner.Draw(shapes, width, height, BusyIndicator.Large, Raylib.GetTime());
        batch.End(width, height, font.Texture.Id);
    }

    void DrawTree(Transform t, Rectangle parent, float unit, float alpha)
    {
        var obj = t.Object;
        if (!obj.ActiveSelf) return;
        var rect = parent;
        if (obj.GetComponent<RectTransform>() is { } rt)
        {
            rect = WidgetLayout.Place(rt, parent, unit);
            unit *= (rt.Scale.X + rt.Scale.Y) / 2;
        }
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha > 0.002f)
        {
            foreach (var c in obj.Components)
            {
                switch (c)
                {
                    case Image { Enabled: true } image: DrawImage(image, rect, unit, alpha); break;
                    case RawImage { Enabled: true } raw: DrawRaw(raw, rect, alpha); break;
                    case Text { Enabled: true } label: DrawText(label, rect, unit, alpha); break;
                }
            }
        }
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), rect, unit, alpha);
    }

    static RlColor Tint(Color c, float alpha, float shade = 1f) =>
        ColorConvert.ToRaylib(new Color(c.R * shade, c.G * shade, c.B * shade, c.A), alpha);

    /// The look of a button's image: darker while held, faded while it cannot be pressed.
    static (float Shade, float Alpha) ButtonLook(Image image)
    {
        var button = image.GetComponent<Button>() ?? image.Object.Transform.Parent?.Object.GetComponent<Button>();
        if (button == null || (button.TargetGraphic ?? button.GetComponent<Image>()) != image) return (1f, 1f);
        if (!button.Interactable) return (0.85f, 0.55f);
        return button.IsPressed ? (PressedShade, 1f) : (1f, 1f);
    }

    void DrawImage(Image image, Rectangle rect, float unit, float alpha)
    {
        var (shade, fade) = ButtonLook(image);
        var color = Tint(image.Color, alpha * fade, shade);
        if (color.A == 0) return;
        var sprite = image.Sprite;
        if (sprite != null && sprite.Icon != IconShape.None)
        {
            // An icon is shapes, not pixels: a fill shows it whole once it has begun.
            if (image.Fill == ImageFill.None || image.FillAmount > 0f) icons.Draw(sprite.Icon, rect, color);
            return;
        }
        if (sprite?.Texture is { } texture)
        {
            var place = image.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect;
            DrawPicture(textures.Get(texture).Id, place, image.Fill, image.FillAmount, color);
            return;
        }
        float radius = image.CornerRadius * unit;
        switch (image.Fill)
        {
            case ImageFill.Horizontal:
                shapes.BoxPart(rect, rect with { Width = rect.Width * image.FillAmount }, radius, color);
                break;
            case ImageFill.Vertical:
                float h = rect.Height * image.FillAmount;
                shapes.BoxPart(rect, rect with { Y = rect.Y + rect.Height - h, Height = h }, radius, color);
                break;
            case ImageFill.Radial:
                shapes.Box(rect, radius, color, image.FillAmount);
                break;
            default:
                shapes.Box(rect, radius, color);
                break;
        }
    }

    void DrawRaw(RawImage raw, Rectangle rect, float alpha)
    {
        var color = Tint(raw.Color, alpha);
        if (color.A == 0) return;
        if (raw.Texture == null) shapes.Box(rect, 0, color);
        else DrawPicture(textures.Get(raw.Texture).Id, rect, ImageFill.None, 1f, color);
    }

    void DrawPicture(uint texture, Rectangle rect, ImageFill fill, float amount, RlColor color)
    {
        switch (fill)
        {
            case ImageFill.Horizontal:
                shapes.Picture(texture, rect with { Width = rect.Width * amount }, new Rectangle(0, 0, amount, 1), color);
                break;
            case ImageFill.Vertical:
                float h = rect.Height * amount;
                shapes.Picture(texture, rect with { Y = rect.Y + rect.Height - h, Height = h }, new Rectangle(0, 1 - amount, 1, amount), color);
                break;
            case ImageFill.Radial:
                shapes.Picture(texture, rect, new Rectangle(0, 0, 1, 1), color, amount);
                break;
            default:
                shapes.Picture(texture, rect, new Rectangle(0, 0, 1, 1), color);
                break;
        }
    }

    void DrawText(Text label, Rectangle rect, float unit, float alpha)
    {
        var color = Tint(label.Color, alpha);
        if (color.A == 0) return;
        text.Draw(label.Value, rect, label.Size * unit, label.Bold, label.Alignment, label.Wrap, label.ShrinkToFit, color);
    }

    static Rectangle Fit(Rectangle r, float w, float h)
    {
        float scale = Math.Min(r.Width / w, r.Height / h);
        var size = new Vector2(w, h) * scale;
        return new Rectangle(r.X + (r.Width - size.X) / 2, r.Y + (r.Height - size.Y) / 2, size.X, size.Y);
    }

    public void Dispose()
    {
        font.Dispose();
        batch.Dispose();
    }
}
