namespace Roadside.Game;

/// The pilot's instruments: the height over the ground, the climb (or sink) rate and the engine
/// force, with a mark on the engine gauge where it holds the helicopter at its present height.
public sealed class FlightInstruments : Component
{
    public HelicopterController helicopter = null!;
    public Text heightText = null!;
    public Text climbText = null!;
    /// A horizontal fill: the engine force over <see cref="fullScale"/>.
    public Image engineFill = null!;
    /// Where on the gauge the lift just carries the helicopter at this height (anchored in the
    /// gauge, which it moves along).
    public RectTransform hoverMark = null!;
    public float fullScale = 20f;

    float lastHeight = float.NaN;
    float climb;
    int shownHeight = int.MinValue, shownClimb = int.MinValue;

    protected override void onLateFrame()
    {
        float dt = Time.DeltaTime;
        float height = helicopter.Transform.Position.Y;
        if (dt > 0f && !float.IsNaN(lastHeight)) climb += ((height - lastHeight) / dt - climb) * Math.Min(1f, 6f * dt);
        lastHeight = height;

        engineFill.FillAmount = Math.Clamp(helicopter.EngineForce / fullScale, 0f, 1f);
        // Lift is the engine force less the share the height takes away; it carries the weight at
        // gravity's strength.
        float fade = 1f - Math.Clamp(height / helicopter.EffectiveHeight, 0f, 0.99f);
        float hover = Math.Clamp(-Physics.Gravity.Y / fade / fullScale, 0f, 1f);
        hoverMark.SetAnchors(new Vector2(hover, 0.5f), new Vector2(hover, 0.5f));

        int metres = (int)MathF.Round(height);
        if (metres != shownHeight)
        {
            shownHeight = metres;
            heightText.Value = Heights[metres];
        }
        int tenths = (int)MathF.Round(climb * 10f);
        if (tenths != shownClimb)
        {
            shownClimb = tenths;
            climbText.Value = ClimbRates[tenths];
        }
    }

    static readonly NumberLabels Heights = new(metres => metres + " m", 0, 200);

    // Tenths while it is slow, which is when they matter (holding a hover); whole metres from
    // 10 m/s on, so that the figure keeps to its place on the card. The sinking sign is the dash
    // the interface font has (it has no minus sign).
    static readonly NumberLabels ClimbRates = new(tenths => (tenths > 0 ? "+" : tenths < 0 ? "–" : "") +
        (Math.Abs(tenths) / 10f).ToString(Math.Abs(tenths) < 100 ? "0.0" : "0", System.Globalization.CultureInfo.InvariantCulture) + " m/s", -200, 200);
}
