using System.Numerics;
using Jitter2.LinearMath;

namespace Roadside.Platform;

/// Drives the player's cars and trucks from the virtual input: axis "Vertical" is throttle (negative
/// brakes, then reverses), axis "Horizontal" steers, key Space is the hand brake. With player
/// control switched off the vehicle brakes to a stop and ignores the driver.
///
/// The vehicle is a dynamic rigid body (on this object or an ancestor) carried by four ray-cast
/// springs at the corners of its solid colliders, so its chassis floats <see cref="RideHeight"/>
/// above the ground. Grip, drive and steering act on its velocity directly, the way an arcade
/// machine should feel: it goes where it points, never slides sideways unless the hand brake is
/// pulled, and stays upright on flat and gently sloped ground. It answers at once: the steered
/// wheels turn as soon as the wheel is turned (<see cref="SteerAngle"/> is their angle), and it
/// brakes and coasts like a heavy machine, to a stop within a few metres.
///
/// A vehicle never stays caught on a solid: while its body touches anything, the tyres give way to
/// the push of the contact instead of holding against it, and a body that has come to rest on an
/// obstacle with its wheels off the ground still drives off it.
///
/// Figures that suit the site machines (the body's mass in brackets): roller (8000 kg) top speed 4,
/// 2 gears, engine 40000; loader truck (6000 kg) 9, 4 gears, 42000; excavator (12000 kg) 3.5,
/// 1 gear, 60000; floor machine (400 kg) 3, 1 gear, 2000; fishing truck (3500 kg) 12, 5 gears,
/// 21000.
public sealed class VehicleController : Component
{
    public const string ThrottleAxis = "Vertical";
    public const string SteeringAxis = "Horizontal";
    public const Key HandBrakeKey = Key.Space;

    const float SuspensionTravel = 0.3f;
    const float SuspensionFrequency = 1.8f;
    const float SuspensionDamping = 0.6f;
    /// Share of the sideways slip the tyres take away each step, with and without the hand brake.
    const float Grip = 0.85f;
    const float HandBrakeGrip = 0.12f;
    /// Below this speed a vehicle without throttle stands still, even on a slope.
    const float StandStill = 0.25f;

    /// Share of the sideways slip the tyres take away while the body touches a solid, so that the
    /// contact's push is not undone.
    const float TouchingGrip = 0.4f;

    /// Speed at which a vehicle pushed against a solid turns as if it rolled, while its wheel is turned.
    const float PivotSpeed = 1f;

    Rigidbody? body;
    // Room for what a vehicle touches at once, made up front.
    readonly HashSet<Collider> touching = new(16);
    Vector3[] wheels = [];
    Vector3 groundNormal = Vector3.UnitY;
    float throttleInput;

    /// The on-screen steering mode for every vehicle of this run (arrow buttons at the start).
    public static SteeringMode SteeringMode { get => Chosen.Mode; set => Chosen.Mode = value; }

    static SteeringChoice Chosen => GameHost.Current!.Service<SteeringChoice>();

    sealed class SteeringChoice { public SteeringMode Mode; }

    /// Whether the vehicle listens to the driver.
    public bool PlayerControl { get; set; } = true;

    /// The gear lever is in reverse (a machine with a gear button instead of a reverse pedal): the
    /// pedal, whichever control works it, drives backwards.
    public bool ReverseGear { get; set; }

    /// Top speed forward, metres per second.
    public float TopSpeed { get; set; } = 8f;

    /// Top speed in reverse, metres per second.
    public float ReverseSpeed { get; set; } = 3f;

    /// Forward gears; the speed band of each is an equal share of the top speed.
    public int Gears { get; set; } = 3;

    /// Engine force at full throttle, newtons.
    public float EngineForce { get; set; } = 8000f;

    /// Slowing down at full brake, metres per second squared (the hand brake and a stop without
    /// control brake as hard).
    public float BrakeDeceleration { get; set; } = 6f;

    /// Slowing down with the throttle released, metres per second squared: engine braking and
    /// rolling resistance.
    public float CoastDeceleration { get; set; } = 2.5f;

    /// Steering lock at low speed, degrees.
    public float MaxSteerAngle { get; set; } = 30f;

    /// Share of the lock left at top speed: a fast vehicle turns less sharply there; a slow
    /// machine keeps nearly all of it.
    public float LockAtTopSpeed { get; set; } = 0.5f;

    /// How fast the wheel follows the driver, in full turns of the input per second (it comes back
    /// half as fast again): a key held for a quarter of a second at the default turns it all the way.
    public float SteerResponse { get; set; } = 4f;

    /// Distance between the axles, metres: with the steering angle it sets the turning circle.
    public float Wheelbase { get; set; } = 2.5f;

    /// Gap between the bottom of the solid colliders and the ground at rest, metres.
    public float RideHeight { get; set; } = 0.04f;

    /// Speed along the vehicle's own forward axis, metres per second (negative in reverse).
    [NotCopied]
    public float Speed { get; private set; }

    /// The gear in use, 1-based; 0 in reverse.
    [NotCopied]
    public int CurrentGear { get; private set; } = 1;

    /// Pitch for the engine sound: 1 at idle, rising with speed within each gear (the game's engine
    /// sound plays its hum at this pitch).
    [NotCopied]
    public float EnginePitch { get; private set; } = 1f;

    /// Throttle in use after the player-control switch, -1 to 1.
    [NotCopied]
    public float Throttle { get; private set; }

    /// Steering in use after the player-control switch, -1 (left) to 1 (right).
    [NotCopied]
    public float Steering { get; private set; }

    /// Degrees the steered wheels stand turned (positive to the right); less at speed.
    [NotCopied]
    public float SteerAngle { get; private set; }

    /// Whether any wheel touched the ground in the last physics step.
    [NotCopied]
    public bool IsGrounded { get; private set; }

    /// Whether the body touches a solid (a wall, a post, another vehicle).
    public bool IsTouching => touching.Count > 0;

    /// Whether the vehicle would stand clear of every solid collider with its tyres on the ground at
    /// this point, facing this heading (degrees about the vertical, 0 along +z).
    public bool FitsAt(Vector3 ground, float heading)
    {
        var rb = FindBody();
        return rb != null && !rb.WouldOverlapAt(StandingPoint(ground), HeadingRotation(heading));
    }

    /// Sets the vehicle down at rest with its tyres on the ground at this point, facing this
    /// heading: what a driving game does to put a stuck vehicle back on the road.
    public void PlaceAt(Vector3 ground, float heading)
    {
        var rb = FindBody();
        var t = rb?.Transform ?? Transform;
        t.Position = StandingPoint(ground);
        t.Rotation = HeadingRotation(heading);
        if (rb != null) rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        Throttle = Steering = Speed = 0f;
    }

    Vector3 StandingPoint(Vector3 ground) => ground + new Vector3(0f, RideHeight + 0.05f, 0f);

    static Quaternion HeadingRotation(float heading) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Angles.Deg2Rad);

    protected override void onPhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        ReadDriver(dt);
        var rb = FindBody();
        if (rb == null)
        {
            UpdateEngine(dt, 0f);
            return;
        }
        var t = rb.Transform;
        Speed = Vector3.Dot(rb.Velocity, t.Forward);
        if (rb.IsKinematic || rb.Body == null)
        {
            IsGrounded = false;
            UpdateEngine(dt, Speed);
            return;
        }
        float grounded = Suspend(rb, dt);
        IsGrounded = grounded > 0f;
        // Resting on an obstacle with the wheels off the ground, the body still pushes off it.
        if (!IsGrounded && IsTouching) grounded = 1f;
        if (grounded > 0f) Drive(rb, dt, grounded);
        KeepUpright(rb, dt);
        UpdateEngine(dt, Speed);
    }

    /// Throttle and steering ease toward the driver's input; without player control the vehicle
    /// brakes and steers straight.
    void ReadDriver(float dt)
    {
        float throttle = 0f, steering = 0f;
        if (PlayerControl)
        {
            throttle = Input.GetAxis(ThrottleAxis);
            steering = Input.GetAxis(SteeringAxis);
            if (ReverseGear) throttle = -MathF.Abs(throttle);
        }
        throttleInput = throttle;
        Throttle = MoveTowards(Throttle, throttle, (MathF.Abs(throttle) > MathF.Abs(Throttle) ? 5f : 8f) * dt);
        Steering = MoveTowards(Steering, steering, (MathF.Abs(steering) > MathF.Abs(Steering) ? 1f : 1.5f) * SteerResponse * dt);
        // Less lock the nearer the vehicle runs to its top speed.
        float fast = Math.Clamp(MathF.Abs(Speed) / MathF.Max(TopSpeed, 0.1f), 0f, 1f);
        SteerAngle = Steering * MaxSteerAngle * (1f - (1f - LockAtTopSpeed) * fast);
    }

    protected override void onContact(Contact contact) => touching.Add(contact.Other);

    protected override void onContactEnd(Contact contact) => touching.Remove(contact.Other);

    Rigidbody? FindBody()
    {
        if (body == null || body.IsDestroyed)
        {
            body = GetComponentInParent<Rigidbody>();
            wheels = [];
            if (body != null) body.ContinuousCollision = true;
        }
        return body;
    }

    /// Four springs under the corners of the solid colliders hold the chassis up. Returns the share
    /// of the wheels on the ground, and notes the ground's mean normal.
    float Suspend(Rigidbody rb, float dt)
    {
        if (wheels.Length == 0) wheels = WheelPoints(rb);
        var t = rb.Transform;
        var up = t.Up;
        var rotation = t.Rotation;
        float wheelMass = rb.Mass / wheels.Length;
        float omega = 2f * MathF.PI * SuspensionFrequency;
        float stiffness = wheelMass * omega * omega;
        float damping = 2f * SuspensionDamping * MathF.Sqrt(stiffness * wheelMass);
        // At rest each spring carries its share of the weight and the chassis floats at ride height.
        float restLength = SuspensionTravel + RideHeight + MathF.Abs(Physics.Gravity.Y) / (omega * omega);
        var world = GameHost.Current!.Physics;
        int touching = 0;
        var normal = Vector3.Zero;
        foreach (var wheel in wheels)
        {
            var origin = t.Position + Vector3.Transform(wheel + new Vector3(0, SuspensionTravel, 0), rotation);
            if (!world.Raycast(origin, -up, restLength, out var hit, rb.Body)) continue;
            touching++;
            normal += hit.Normal;
            float compression = restLength - hit.Distance;
            float closing = Vector3.Dot(rb.GetPointVelocity(origin), up);
            float force = MathF.Max(0f, stiffness * compression - damping * closing);
            rb.AddForceAtPosition(up * force, origin);
        }
        groundNormal = touching > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        return (float)touching / wheels.Length;
    }

    /// The bottom corners of the body's solid colliders, a little inside, in the object's own frame.
    static Vector3[] WheelPoints(Rigidbody rb)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in rb.Body!.Colliders)
        {
            if (c.IsTrigger || c.Shape == null) continue;
            c.Shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        if (min.X > max.X)
        {
            min = new Vector3(-1f, 0f, -2f);
            max = new Vector3(1f, 1f, 2f);
        }
        else
        {
            // The solver's frame is centred on the centre of mass.
            min += rb.CenterOfMass;
            max += rb.CenterOfMass;
        }
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        float x = half.X * 0.85f, z = half.Z * 0.8f;
        return
        [
            new(center.X - x, min.Y, center.Z + z), new(center.X + x, min.Y, center.Z + z),
            new(center.X - x, min.Y, center.Z - z), new(center.X + x, min.Y, center.Z - z),
        ];
    }

    /// Engine, brakes, tyre grip and steering, as changes of velocity in the ground's plane.
    void Drive(Rigidbody rb, float dt, float grounded)
    {
        var t = rb.Transform;
        var n = groundNormal;
        var forward = Vector3.Normalize(t.Forward - n * Vector3.Dot(t.Forward, n));
        var right = Vector3.Normalize(Vector3.Cross(n, forward));
        var velocity = rb.Velocity;
        float along = Vector3.Dot(velocity, forward);
        float across = Vector3.Dot(velocity, right);
        float brake = BrakeDeceleration * dt;
        float coast = CoastDeceleration * dt;
        float engine = EngineForce / rb.Mass * dt;
        bool handBrake = PlayerControl && Input.GetKey(HandBrakeKey);

        float change;
        if (!PlayerControl || handBrake) change = -Toward0(along, brake);
        else if (Throttle > 0.01f)
            change = along < -StandStill ? -Toward0(along, brake * Throttle) : Math.Clamp(TopSpeed - along, 0f, engine * Throttle);
        else if (Throttle < -0.01f)
            change = along > StandStill ? -Toward0(along, brake * -Throttle) : -Math.Clamp(ReverseSpeed + along, 0f, engine * -Throttle);
        else change = MathF.Abs(along) < StandStill && throttleInput == 0f ? -along : -Toward0(along, coast);
        // Over the top speed (downhill, say) the engine holds back gently.
        if (along > TopSpeed) change = MathF.Min(change, -Toward0(along - TopSpeed, coast));
        if (along < -ReverseSpeed) change = MathF.Max(change, Toward0(-ReverseSpeed - along, coast));

        float grip = IsTouching ? TouchingGrip : handBrake ? HandBrakeGrip : Grip;
        rb.Velocity = velocity + (forward * change - right * (across * grip)) * grounded;

        // Bicycle model: the yaw rate follows speed and steering angle; less lock at speed. Pushed
        // against a solid, it turns as its wheel is turned, as an articulated machine swings its
        // frames, so that its nose slides off a wall instead of standing stuck until it backs up.
        float turning = IsTouching && MathF.Abs(along) < PivotSpeed && MathF.Abs(Throttle) > 0.01f ? Throttle * PivotSpeed : along;
        float yawRate = turning * MathF.Tan(SteerAngle * Angles.Deg2Rad) / MathF.Max(Wheelbase, 0.1f);
        var spin = rb.AngularVelocity;
        float yaw = Vector3.Dot(spin, n);
        rb.AngularVelocity = spin + n * ((yawRate - yaw) * 0.5f * grounded);
    }

    /// Turns the body back toward the ground's normal (or upright in the air) and damps rolling and
    /// pitching, so that it does not tip over in turns or on bumps.
    void KeepUpright(Rigidbody rb, float dt)
    {
        var up = rb.Transform.Up;
        var target = IsGrounded ? groundNormal : Vector3.UnitY;
        var axis = Vector3.Cross(up, target);
        float sin = axis.Length();
        var spin = rb.AngularVelocity;
        var yaw = target * Vector3.Dot(spin, target);
        var tilt = spin - yaw;
        var wanted = sin > 1e-5f ? axis / sin * (MathF.Asin(MathF.Min(sin, 1f)) * 4f) : Vector3.Zero;
        rb.AngularVelocity = yaw + tilt + (wanted - tilt) * MathF.Min(1f, 6f * dt);
    }

    /// Gear from the speed band and a pitch that climbs through each gear.
    void UpdateEngine(float dt, float speed)
    {
        int gears = Math.Max(1, Gears);
        float band = MathF.Max(TopSpeed, 0.1f) / gears;
        float share;
        if (speed < -StandStill)
        {
            CurrentGear = 0;
            share = Math.Clamp(-speed / MathF.Max(ReverseSpeed, 0.1f), 0f, 1f);
        }
        else
        {
            float s = MathF.Max(0f, speed);
            CurrentGear = Math.Clamp((int)(s / band) + 1, 1, gears);
            share = Math.Clamp((s - (CurrentGear - 1) * band) / band, 0f, 1f);
        }
        float low = CurrentGear <= 1 ? 1f : 1.25f;
        float target = low + (1.75f - low) * share + 0.1f * MathF.Abs(Throttle);
        EnginePitch = MoveTowards(EnginePitch, target, 2.5f * dt);
    }

    static float Toward0(float value, float step) => MathF.Sign(value) * MathF.Min(MathF.Abs(value), step);

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
