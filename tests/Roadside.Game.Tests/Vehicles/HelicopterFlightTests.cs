using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The flight model on a bare helicopter: a box body with the key panel, two rotors and an engine
/// sound, flown with the eight keys.
public sealed class HelicopterFlightTests : SiteTest
{
    const float Step = Time.FixedDeltaTime;
    const float Mass = 1000f;

    readonly ScriptedInput pilot = new();
    HelicopterController heli = null!;
    ControlPanel panel = null!;
    Rigidbody body = null!;
    AudioSource engine = null!;
    AudioSource music = null!;

    /// A helicopter at a height; with ground, it stands on a slab at its feet.
    void BuildHelicopter(float height, bool ground = false, bool gravity = true, Action<HelicopterController>? tune = null)
    {
        Host.Input.AddSource(pilot);
        Build(site =>
        {
            if (ground) site.Child("Pad").At(0, height - 0.5f, 0).Collides(new Vector3(30f, 1f, 30f));
            music = site.Child("Music").With<AudioSource>(a => { a.Clip = SoundBank.Click; a.Volume = 0.35f; }).Get<AudioSource>();
            var root = site.Child("Helicopter").At(0, height, 0).Collides(new Vector3(2f, 1.6f, 4f), new Vector3(0, 0.8f, 0));
            body = root.AddComponent<Rigidbody>();
            body.Mass = Mass;
            body.UseGravity = gravity;
            body.AngularDrag = 0f;
            body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            panel = root.AddComponent<ControlPanel>();
            panel.MusicSound = music;
            engine = root.AddComponent<AudioSource>();
            var main = root.Child("Main Rotor").At(0, 1.8f, 0).With<HeliRotorController>(r => r.RotateAxis = HeliRotorController.Axis.Y);
            var tail = root.Child("Tail Rotor").At(0.3f, 1f, -4f).Turned(0, 0, 90).With<HeliRotorController>(r => r.RotateAxis = HeliRotorController.Axis.X);
            heli = root.With<HelicopterController>(h =>
            {
                h.HelicopterSound = engine;
                h.ControlPanel = panel;
                h.HelicopterModel = body;
                h.MainRotorController = main.Get<HeliRotorController>();
                h.SubRotorController = tail.Get<HeliRotorController>();
                tune?.Invoke(h);
            }).Get<HelicopterController>();
        });
    }

    /// In the air, held in place (no gravity), so that only the stick and the engine change.
    void BuildHovering(Action<HelicopterController>? tune = null)
    {
        BuildHelicopter(40f, gravity: false, tune: tune);
        heli.IsOnGround = false;
    }

    void Hold(params Key[] keys)
    {
        foreach (var key in keys) pilot.Hold(key);
    }

    void Release(params Key[] keys)
    {
        foreach (var key in keys) pilot.Release(key);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    // Both ways at once: the later key of the panel's order wins.
    [InlineData(new[] { Key.W, Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.S, Key.W }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    public void AHeldKeyMovesTheStickOneStepLengthPerStepAndReleasedItCentres(Key[] keys, float side, float forward)
    {
        BuildHovering();
        Hold(keys);
        Steps(20);
        Assert.Equal(side * 20 * Step, heli.Stick.X, 3);
        Assert.Equal(forward * 20 * Step, heli.Stick.Y, 3);
        Steps(60);
        Assert.Equal(side, heli.Stick.X, 3);
        Assert.Equal(forward, heli.Stick.Y, 3);

        Release(keys);
        Steps(25);
        Assert.Equal(side * 0.5f, heli.Stick.X, 3);
        Assert.Equal(forward * 0.5f, heli.Stick.Y, 3);
        Steps(25);
        // Centred to within one step's move.
        Assert.InRange(MathF.Abs(heli.Stick.X), 0f, Step + 1e-4f);
        Assert.InRange(MathF.Abs(heli.Stick.Y), 0f, Step + 1e-4f);
    }

    [Theory]
    [InlineData(new[] { Key.Space }, 0f, 4, 1f)]
    [InlineData(new[] { Key.Space, Key.C }, 0f, 10, 1.3f)]
    [InlineData(new[] { Key.C }, 0.3f, 2, 0.06f)]
    // Lowering never takes the engine below nothing.
    [InlineData(new[] { Key.C }, 0.3f, 3, 0f)]
    [InlineData(new[] { Key.C }, 0.3f, 10, 0f)]
    public void TheEngineKeysRaiseAndLowerTheEngineForce(Key[] keys, float start, int steps, float expected)
    {
        BuildHovering();
        heli.EngineForce = start;
        Hold(keys);
        Steps(steps);
        Assert.Equal(expected, heli.EngineForce, 4);
    }

    [Fact]
    public void TheRotorsAndTheEnginesNoteFollowTheEngineForce()
    {
        BuildHovering();
        heli.EngineForce = 10f;
        Assert.Equal(800f, heli.MainRotorController.RotarSpeed);
        Assert.Equal(400f, heli.SubRotorController.RotarSpeed);
        Assert.Equal(0.25f, engine.Pitch, 4);

        var tail = heli.SubRotorController.Transform;
        Host.Advance(0.5f);
        // Each rotor turns about its own axis, its other angles as they were.
        Assert.Equal(400f % 360f, heli.MainRotorController.rotateDegree, 0);
        Assert.Equal(90f, tail.LocalEulerAngles.Z, 1);

        heli.EngineForce = 60f;
        Assert.Equal(3000f, heli.MainRotorController.RotarSpeed);
        Assert.Equal(2400f, heli.SubRotorController.RotarSpeed);
        Assert.Equal(1.2f, engine.Pitch, 4);
    }

    [Theory]
    // Engine force at a height, and the upward acceleration the body gets with gravity.
    [InlineData(50f, 19.62f, 0f)]
    [InlineData(25f, 19.62f, 4.905f)]
    [InlineData(100f, 40f, -9.81f)]
    [InlineData(150f, 40f, -9.81f)]
    public void LiftFadesWithHeightAndIsGoneAtTheEffectiveHeight(float height, float engineForce, float acceleration)
    {
        BuildHelicopter(height);
        heli.IsOnGround = false;
        heli.EngineForce = engineForce;
        Steps(1);
        float before = body.Velocity.Y;
        Steps(10);
        Assert.Equal(acceleration, (body.Velocity.Y - before) / (10 * Step), 1);
    }

    [Theory]
    // Side stick, forward stick (each held full or centred), and the yaw the stick gives relative to
    // the full side stick alone.
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1f, -1f, 1f)]
    [InlineData(-1f, 1f, -0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void TheSideStickTurnsTheHelicopterAndHalfAsMuchAtFullForwardStick(float side, float forward, float share)
    {
        float fullSide = YawAcceleration(1f, 0f);
        Assert.True(fullSide > 0f, "the side stick to the right turns right");
        Assert.Equal(share, YawAcceleration(side, forward) / fullSide, 2);
    }

    /// The steady yaw acceleration with the stick held at full deflection (without tilt, so the
    /// torque stays about the vertical).
    float YawAcceleration(float side, float forward)
    {
        Host.Input.RemoveSource(pilot);
        pilot.ReleaseAll();
        BuildHovering(h => h.ForwardTiltForce = h.TurnTiltForce = 0f);
        if (side != 0f) Hold(side > 0 ? Key.D : Key.A);
        if (forward != 0f) Hold(forward > 0 ? Key.W : Key.S);
        // The stick is full after one second; the yaw drive has settled a few seconds later.
        Steps(300);
        float before = body.AngularVelocity.Y;
        Steps(10);
        return (body.AngularVelocity.Y - before) / (10 * Step);
    }

    [Fact]
    public void OnTheGroundTheStickOnlyCentresAndTheTurnKeysDoNothingButTheEngineStarts()
    {
        BuildHelicopter(0f, ground: true);
        Hold(Key.W, Key.D, Key.E, Key.Space);
        Steps(20);
        Assert.True(heli.IsOnGround);
        Assert.Equal(Vector2.Zero, heli.Stick);
        Assert.Equal(0f, body.AngularVelocity.Y, 3);
        Assert.Equal(5f, heli.EngineForce, 3);

        // The lift beats gravity: it takes off, and in the air the stick answers.
        Steps(150);
        Assert.True(body.Transform.Position.Y > 1f, $"still at {body.Transform.Position.Y:0.00} m");
        Assert.False(heli.IsOnGround);
        Assert.True(heli.Stick.Y > 0f && heli.Stick.X > 0f);
    }

    [Theory]
    // Touching anything, starting engine force, force after one step.
    [InlineData(false, 12f, 11.92f)]
    [InlineData(false, 9.95f, 10f)]
    [InlineData(false, 0f, 0.08f)]
    [InlineData(true, 5f, 4.96f)]
    [InlineData(true, 10f, 9.88f)]
    [InlineData(true, 0.05f, 0.01f)]
    public void TheLandingAssistanceSteersTheEngineToHoverAndToIdleOnceDown(bool touching, float start, float after)
    {
        BuildHovering();
        HelicopterController.landingAuto = true;
        heli.IsOnGround = touching;
        heli.EngineForce = start;
        Steps(1);
        Assert.Equal(after, heli.EngineForce, 4);
    }

    [Fact]
    public void ANewHelicopterFliesUnderItsPilotWhateverAnEarlierVisitLeftSwitchedOn()
    {
        HelicopterController.landingAuto = true;
        BuildHovering();
        Assert.False(HelicopterController.landingAuto);
        heli.EngineForce = 14f;
        Steps(10);
        Assert.Equal(14f, heli.EngineForce);
    }

    [Fact]
    public void ThePanelAnnouncesTheHeldKeysInItsOrderEveryStepAndTheMusicKeyOnlyTurnsMusicOn()
    {
        BuildHovering();
        var heard = new List<PressedKeyCode[]>();
        panel.KeyPressed += keys => heard.Add([.. keys]);
        Steps(2);
        Assert.Equal(2, heard.Count);
        Assert.All(heard, keys => Assert.Empty(keys));

        Hold(Key.E, Key.Q, Key.Space, Key.M);
        Steps(1);
        Assert.Equal([PressedKeyCode.SpeedUpPressed, PressedKeyCode.TurnLeftPressed, PressedKeyCode.TurnRightPressed], heard[^1]);
        Assert.Equal(1f, music.Volume);
        Assert.True(music.IsPlaying);
    }
}
