namespace Roadside.Game;

/// The light of a roofed room. The sun does not reach under the roof, so without it everything
/// inside would stand in the shade; while the view is under the roof, the ambient light rises to
/// the room's own, as if its lamps were on, easing over a moment as an eye adapts, and outside it
/// eases back to the daylight's. When the level goes, the daylight's is put back.
public sealed class IndoorLight : Component
{
    /// The room's floor plan (its centre, and its size along x and z) and the height of its roof's
    /// ridge.
    public Vector3 centre;
    public Vector2 size;
    public float ridge;
    /// How many times the daylight's ambient the room's is.
    public float gain = 1.45f;
    /// Seconds the light takes to change all the way.
    public float seconds = 0.8f;

    Color daylight;
    float inside;

    protected override void onEnable()
    {
        daylight = RenderSettings.AmbientColor;
        inside = ViewInside() ? 1f : 0f;
        Light();
    }

    protected override void onDisable() => RenderSettings.AmbientColor = daylight;

    protected override void onFrame()
    {
        float goal = ViewInside() ? 1f : 0f;
        float step = Time.UnscaledDeltaTime / seconds;
        inside = goal > inside ? MathF.Min(goal, inside + step) : MathF.Max(goal, inside - step);
        Light();
    }

    void Light()
    {
        float factor = 1f + (gain - 1f) * inside;
        RenderSettings.AmbientColor = new Color(daylight.R * factor, daylight.G * factor, daylight.B * factor, daylight.A);
    }

    bool ViewInside()
    {
        if (Camera.Main is not { } view) return false;
        var at = view.Transform.Position - centre;
        return MathF.Abs(at.X) < size.X / 2f && MathF.Abs(at.Z) < size.Y / 2f && at.Y < ridge;
    }
}
