namespace Roadside.Platform;

/// A rectangle of colour, optionally with rounded corners and a picture, optionally filled.
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    float fillAmount = 1f;

    /// Share of the image shown when filled, 0 to 1.
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// Corner radius in canvas units (0 for square corners).
    public float CornerRadius { get; set; }

    /// Keeps the picture's proportions inside the rectangle.
    public bool PreserveAspect { get; set; } = true;
}
