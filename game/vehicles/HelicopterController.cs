namespace Roadside.Game;

/// The helicopter's flight model. The pilot raises and lowers the engine force; the lift it gives
/// along the body's up axis fades out with height, so each engine force has a height the
/// helicopter settles at. A smoothed two-axis stick gives forward thrust (none backwards), yaw, and
/// pitch and roll tilt that steer the lift. On the ground the stick only centres. A mission may take
/// the engine over with <see cref="landingAuto"/>.
public sealed class HelicopterController : Component
{
    public AudioSource HelicopterSound = null!;
    public ControlPanel ControlPanel = null!;
    public Rigidbody HelicopterModel = null!;
    public HeliRotorController MainRotorController = null!;
    public HeliRotorController SubRotorController = null!;
    /// Yaw strength, and how fast the yaw drive follows the stick.
    public float TurnForce = 3f;
    /// Forward thrust per unit of stick.
    public float ForwardForce = 10f;
    /// Pitch in degrees at full forward stick.
    public float ForwardTiltForce = 20f;
    /// Roll in degrees at full side stick.
    public float TurnTiltForce = 30f;
    /// World height at which the lift is gone.
    public float EffectiveHeight = 100f;
    /// How much of the side stick turns the helicopter while it flies forward.
    public float turnTiltForcePercent = 1.5f;
    /// Strength of the turn keys.
    public float turnForcePercent = 1.3f;

    /// A mission has taken the engine over: it settles towards hovering, and to idle once the
    /// helicopter touches down.
    public static bool landingAuto;

    const float AutoEngine = 10f;
    const float AutoRise = 0.08f;
    const float AutoIdle = 0.12f;
    const float SpeedUpStep = 0.25f;
    const float SpeedDownStep = 0.12f;

    float _engineForce;
    /// The stick: x to the side, y forward, each −1 to 1.
    Vector2 hMove;
    /// Degrees of roll (x) and pitch (y) the body leans.
    Vector2 hTilt;
    float hTurn;
    /// The body touches something: the stick and the turn keys do nothing.
    public bool IsOnGround = true;

    /// Engine force; the rotors and the engine's note follow it. It has no upper limit.
    public float EngineForce
    {
        get => _engineForce;
        set
        {
            MainRotorController.RotarSpeed = value * 80f;
            SubRotorController.RotarSpeed = value * 40f;
            HelicopterSound.Pitch = Math.Clamp(value / 40f, 0f, 1.2f);
            _engineForce = value;
        }
    }

    /// The stick as it stands: x to the side, y forward.
    public Vector2 Stick => hMove;

    /// A helicopter that has just been made flies under its pilot's hands, whatever a mission of an
    /// earlier visit left switched on.
    protected override void onCreate() => landingAuto = false;

    protected override void onBegin() => ControlPanel.KeyPressed += OnKeyPressed;

    protected override void onDestroy() => ControlPanel.KeyPressed -= OnKeyPressed;

    public void OnKeyPressed(List<PressedKeyCode> keys)
    {
        float dt = Time.FixedDeltaTime;
        // Released, the stick returns to the centre.
        float dy = -MathF.Sign(hMove.Y) * dt;
        float dx = -MathF.Sign(hMove.X) * dt;
        float mass = HelicopterModel.Mass;
        foreach (var key in keys)
        {
            switch (key)
            {
                case PressedKeyCode.SpeedUpPressed:
                    EngineForce += SpeedUpStep;
                    break;
                case PressedKeyCode.SpeedDownPressed:
                    EngineForce -= SpeedDownStep;
                    if (EngineForce < 0f) EngineForce = 0f;
                    break;
                case PressedKeyCode.ForwardPressed:
                    if (!IsOnGround) dy = dt;
                    break;
                case PressedKeyCode.BackPressed:
                    if (!IsOnGround) dy = -dt;
                    break;
                case PressedKeyCode.LeftPressed:
                    if (!IsOnGround) dx = -dt;
                    break;
                case PressedKeyCode.RightPressed:
                    if (!IsOnGround) dx = dt;
                    break;
                case PressedKeyCode.TurnLeftPressed:
                    if (!IsOnGround) HelicopterModel.AddRelativeTorque(new Vector3(0f, -mass * (turnForcePercent - MathF.Abs(hMove.Y)), 0f));
                    break;
                case PressedKeyCode.TurnRightPressed:
                    if (!IsOnGround) HelicopterModel.AddRelativeTorque(new Vector3(0f, mass * (turnForcePercent - MathF.Abs(hMove.Y)), 0f));
                    break;
            }
        }
        hMove.X = Math.Clamp(hMove.X + dx, -1f, 1f);
        hMove.Y = Math.Clamp(hMove.Y + dy, -1f, 1f);
    }

    protected override void onPhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        float mass = HelicopterModel.Mass;

        float h = Math.Clamp(HelicopterModel.Transform.Position.Y / EffectiveHeight, 0f, 1f);
        HelicopterModel.AddRelativeForce(new Vector3(0f, EngineForce * (1f - h) * mass, 0f));

        float t = MathF.Max(0f, hMove.Y);
        float turn = Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), t);
        hTurn = Lerp(hTurn, TurnForce * turn, dt * TurnForce);
        HelicopterModel.AddRelativeTorque(new Vector3(0f, hTurn * mass, 0f));
        // No backward thrust: the stick pulled back only tilts the body.
        HelicopterModel.AddRelativeForce(new Vector3(0f, 0f, MathF.Max(0f, ForwardForce * hMove.Y * mass)));

        hTilt.X = Lerp(hTilt.X, hMove.X * TurnTiltForce, dt);
        hTilt.Y = Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, dt);
        var body = HelicopterModel.Transform;
        body.LocalEulerAngles = new Vector3(hTilt.Y, body.LocalEulerAngles.Y, -hTilt.X);

        if (landingAuto)
        {
            EngineForce = MoveTowards(EngineForce, AutoEngine, AutoRise);
            if (IsOnGround) EngineForce = MoveTowards(EngineForce, 0f, AutoIdle);
        }
    }

    protected override void onContact(Contact contact) => IsOnGround = true;

    protected override void onContactEnd(Contact contact) => IsOnGround = false;

    /// a + (b − a) × t, with t held to 0…1.
    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
