/*
 * Turns the interface items collected from the host into shapes in one batch, which goes out when
 * the frame's drawing ends. The public Draw opens the batch, passes each item to the private Draw,
 * which sets its clip and picks a method by kind, and then closes the batch with the font's
 * texture. The text and icon painters work through the same shape painter as panels and pictures,
 * so the batch's clip is state they share. Each item sets that clip afresh, so nothing has to
 * restore it between items.
 */
using Roadside.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Draws the frame's interface draw list over the 3D view, item by item in its order, then the
/// busy spinner over everything.
internal sealed class UiRenderer : IDisposable
{
    readonly UIDrawList list = new();
    readonly UiBatch batch = new();
    readonly FontAtlas font;
    readonly ShapePainter shapes;
    readonly TextPainter text;
    readonly IconPainter icons;
    /// <summary>
    /// Handed in by the caller and shared with the 3D view, so Dispose leaves it alone.
    /// </summary>
    readonly TextureCache textures;

    /// Takes the font atlas's pixels once they are made (see <see cref="FontAtlas.Prepare"/>).
    public UiRenderer(TextureCache textures, Task<FontAtlas.Prepared> fontPixels)
    {
        this.textures = textures;
        font = FontAtlas.Load(fontPixels);
        shapes = new ShapePainter(batch);
        text = new TextPainter(font, shapes);
        icons = new IconPainter(shapes, text);
    }

    /// Hears every call the interface draws with (a benchmark's recording); none in play.
    public IDrawRecorder? Recorder { get; set; }

    public void Draw(GameHost host, int width, int height)
    {
        list.Collect(host, new Vector2(width, height));
        batch.Begin();
        foreach (ref readonly var item in list.Items) Draw(item);
        // The last item's clip is still set here and would otherwise cut the spinner.
        batch.Clip(null);
        if (BusyIndicator.Running) BusySpinner.Draw(shapes, width, height, BusyIndicator.Large, Raylib.GetTime());
        batch.End(width, height, font.Texture.Id, Recorder);
        text.EndFrame();
    }

    static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    void Draw(in UIDrawItem item)
    {
        var color = ColorConvert.ToRaylib(item.Color);
        // A fully transparent item leaves before the clip is touched, which is harmless because
        // the next visible item sets its own.
        if (color.A == 0) return;
        var rect = ToRectangle(item.Rect);
        batch.Clip(item.Clip is { } clip ? ToRectangle(clip) : null);
        switch (item.Kind)
        {
            case UIDrawKind.Panel: DrawPanel(item, rect, color); break;
            case UIDrawKind.Icon: DrawIcon(item, rect, color); break;
            case UIDrawKind.Picture: DrawPicture(item, rect, color); break;
            case UIDrawKind.Text:
                text.Draw(item.Text ?? "", rect, item.FontSize, item.Bold, item.Alignment, item.Wrap, item.ShrinkToFit, color, item.Source);
                break;
        }
    }

    void DrawPanel(in UIDrawItem item, Rectangle rect, RlColor color)
    {
        float amount = item.FillAmount;
        if (amount <= 0f) return;
        switch (item.Fill)
        {
            // A part fill along an axis applies only to an unrotated panel; a rotated one falls to
            // the default case and is drawn whole, whatever its amount above zero.
            case ImageFill.Horizontal when item.Rotation == 0f:
                shapes.BoxPart(rect, rect with { Width = rect.Width * amount }, item.CornerRadius, color);
                break;
            case ImageFill.Vertical when item.Rotation == 0f:
                // Screen y points down, so filling from the bottom moves the top edge: with Y 100,
                // height 40 and amount 0.25, h is 10 and the part starts at 130.
                float h = rect.Height * amount;
                shapes.BoxPart(rect, rect with { Y = rect.Y + rect.Height - h, Height = h }, item.CornerRadius, color);
                break;
            case ImageFill.Radial:
                shapes.Box(rect, item.CornerRadius, color, amount, item.Rotation);
                break;
            default:
                shapes.Box(rect, item.CornerRadius, color, 1f, item.Rotation);
                break;
        }
    }

    /// An icon fills by showing only the filled part of its square; a radial fill shows it whole
    /// once it has begun (an icon is many shapes, not one sweepable picture).
    void DrawIcon(in UIDrawItem item, Rectangle rect, RlColor color)
    {
        float amount = item.FillAmount;
        if (amount <= 0f) return;
        var visible = item.Fill switch
        {
            ImageFill.Horizontal => rect with { Width = rect.Width * amount },
            ImageFill.Vertical => rect with { Y = rect.Y + rect.Height * (1 - amount), Height = rect.Height * amount },
            _ => rect,
        };
        // The "or" joins the two patterns before "&&" applies, so a full icon of either fill keeps
        // the item's own clip.
        bool cropped = item.Fill is ImageFill.Horizontal or ImageFill.Vertical && amount < 1f;
        // Setting a clip replaces the item's, so the two are intersected first; the icon is then
        // drawn at its full rectangle and cropped, not squeezed.
        if (cropped) batch.Clip(Intersect(visible, item.Clip is { } c ? ToRectangle(c) : null));
        icons.Draw(item.Icon, rect, color, item.Rotation);
    }

    void DrawPicture(in UIDrawItem item, Rectangle rect, RlColor color)
    {
        if (item.Texture is not { } texture) return;
        float amount = item.FillAmount;
        if (amount <= 0f) return;
        var place = item.PreserveAspect ? Fit(rect, texture.Width, texture.Height) : rect;
        uint id = textures.Get(texture).Id;
        switch (item.Fill)
        {
            case ImageFill.Horizontal:
                // The source rectangle is cut by the same fraction as the place, so the picture is
                // revealed rather than squashed.
                shapes.Picture(id, place with { Width = place.Width * amount }, new Rectangle(0, 0, amount, 1), color, 1f, item.Rotation);
                break;
            case ImageFill.Vertical:
                float h = place.Height * amount;
                // At amount 0.25 this shows the lowest quarter of the texture, from v 0.75 to 1,
                // in the lowest quarter of the place.
                shapes.Picture(id, place with { Y = place.Y + place.Height - h, Height = h }, new Rectangle(0, 1 - amount, 1, amount), color, 1f, item.Rotation);
                break;
            case ImageFill.Radial:
                shapes.Picture(id, place, new Rectangle(0, 0, 1, 1), color, amount, item.Rotation);
                break;
            default:
                shapes.Picture(id, place, new Rectangle(0, 0, 1, 1), color, 1f, item.Rotation);
                break;
        }
    }

    static Rectangle Intersect(Rectangle a, Rectangle? b)
    {
        if (b is not { } c) return a;
        float x0 = Math.Max(a.X, c.X), y0 = Math.Max(a.Y, c.Y);
        float x1 = Math.Min(a.X + a.Width, c.X + c.Width), y1 = Math.Min(a.Y + a.Height, c.Y + c.Height);
        // Rectangles that do not meet give a size of zero instead of a negative one.
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static Rectangle Fit(Rectangle r, float w, float h)
    {
        // The smaller ratio keeps the whole picture inside: 64 by 32 in a 100 by 100 square scales
        // by 1.5625 to 100 by 50, centred 25 down.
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
