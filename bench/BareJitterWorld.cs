using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadside.Bench;

/// The physics benchmark's floor: a Jitter2 world of the scene's bodies made directly, as a game
/// without the engine would: one body per object with colliders (static, or dynamic with the
/// object's rigid body's mass), its shapes placed on it, trigger shapes kept out of the solver's
/// pairs, the same sub-steps and solver mode (the deterministic one), and each vehicle swept for fast motion (continuous collision, as the
/// game's vehicles are), held up by four downward rays and driven round its lap by setting its velocity. After each step the vehicles' shapes look up what they overlap
/// (one tree query per vehicle, an exact test where a trigger shape is in the pair), as a game
/// finds its volumes; no transforms are kept in step and no events are raised.
internal sealed class BareJitterWorld : IDisposable
{
    readonly World world = new() { SubstepCount = 2, SolveMode = SolveMode.Deterministic, Gravity = Physics.Gravity };
    readonly List<(RigidBody Body, Vector3 LapCentre)> vehicles = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly DynamicTree.RayCastFilterPre notDriven;
    RigidBody? driven;
    IReadOnlyList<Vector3> ringCentres = [];

    BareJitterWorld() => notDriven = proxy => proxy is RigidBodyShape shape and not Sensor && shape.RigidBody != driven;

    public World WorldForBench => world;
    /// Where the vehicles are and how fast they go (a check that they drive their laps on the ground).
    public IEnumerable<(Vector3 Position, float Speed)> Vehicles => vehicles.Select(v => ((Vector3)v.Body.Position, ((Vector3)v.Body.Velocity).Length()));

    public int BodyCount { get; private set; }

    public int ShapeCount { get; private set; }

    /// The world of the host's scene; each vehicle laps the nearest of the rings round these centres.
    public static BareJitterWorld Of(GameHost host, IReadOnlyList<Vector3> ringCentres)
    {
        var bare = new BareJitterWorld { ringCentres = ringCentres };
        bare.world.BroadPhaseFilter = new SolidPairs();
        foreach (var o in host.Scenes.ActiveScene.Objects)
        {
            if (o.Transform.Parent != null || o.GetComponentsInChildren<Collider>().Count == 0) continue;
            bare.Add(o);
        }
        return bare;
    }

    void Add(SceneObject root)
    {
        var body = world.CreateRigidBody();
        var rb = root.GetComponent<Rigidbody>();
        body.MotionType = rb == null ? MotionType.Static : MotionType.Dynamic;
        foreach (var collider in root.GetComponentsInChildren<Collider>())
        {
            var local = collider.Transform == root.Transform ? Matrix4x4.Identity : collider.Transform.LocalToWorld * Invert(root.Transform.LocalToWorld);
            (RigidBodyShape shape, Vector3 centre) = collider switch
            {
                BoxCollider box => ((RigidBodyShape)new BoxShape(box.Size), box.Center),
                SphereCollider sphere => (new SphereShape(sphere.Radius), sphere.Center),
                _ => throw new NotSupportedException(collider.GetType().Name),
            };
            var placed = new TransformedShape(shape, Vector3.Transform(centre, local), JMatrix.CreateFromQuaternion(Quaternion.CreateFromRotationMatrix(local)));
            body.AddShape(collider.IsTrigger ? new Sensor(placed) : placed, MassInertiaUpdateMode.Preserve);
            ShapeCount++;
        }
        body.Position = root.Transform.Position;
        body.Orientation = root.Transform.Rotation;
        if (rb != null) body.SetMassInertia(rb.Mass);
        if (root.GetComponent<VehicleController>() != null)
        {
            body.EnableCcd = true;
            // Kept upright as the game's vehicles keep themselves.
            body.AllowedMotion = MotionAxes.All & ~MotionAxes.AngularX & ~MotionAxes.AngularZ;
            vehicles.Add((body, ringCentres.MinBy(c => Vector3.Distance(c, root.Transform.Position))));
        }
        BodyCount++;
    }

    static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    public void Step(float dt)
    {
        foreach (var (body, lapCentre) in vehicles) Drive(body, lapCentre);
        world.Step(dt, multiThread: false);
        foreach (var (body, _) in vehicles) Overlaps(body);
    }

    /// The number of trigger pairs the body's shapes are in.
    int Overlaps(RigidBody body)
    {
        var box = body.Shapes[0].WorldBoundingBox;
        foreach (var shape in body.Shapes) JBoundingBox.CreateMerged(box, shape.WorldBoundingBox, out box);
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        int found = 0;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || other.RigidBody == body) continue;
            foreach (var shape in body.Shapes)
            {
                if (shape is not Sensor && other is not Sensor) continue;
                if (NarrowPhase.Overlap(shape, other, body.Orientation, other.RigidBody.Orientation, body.Position, other.RigidBody.Position)) found++;
            }
        }
        return found;
    }

    /// Four damped springs under the corners that float the chassis a few centimetres over the
    /// ground, as the game's vehicles ride (their rays pass through the vehicle's own shapes), and
    /// the velocity of a lap of 16 m radius at 9 m/s.
    void Drive(RigidBody body, Vector3 lapCentre)
    {
        Vector3 position = body.Position;
        driven = body;
        foreach (var corner in Corners)
        {
            var origin = position + Vector3.Transform(corner, (Quaternion)body.Orientation);
            if (!world.DynamicTree.RayCast(origin, -Vector3.UnitY, SpringLength, notDriven, null, out _, out _, out float lambda)) continue;
            float closing = ((Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, origin - position)).Y;
            body.AddForce(new Vector3(0, MathF.Max(0f, (SpringLength - lambda) * SpringStiffness - closing * SpringDamping), 0), origin);
        }
        // Round the ring, steered back onto it when pushed off.
        var fromCentre = (position - lapCentre) with { Y = 0 };
        float radius = fromCentre.Length();
        var outward = fromCentre / radius;
        var along = new Vector3(-outward.Z, 0, outward.X) * LapSpeed + outward * (LapRadius - radius);
        body.Velocity = new Vector3(along.X, body.Velocity.Y, along.Z);
    }

    const float LapRadius = 16f, LapSpeed = 9f;

    // A 4 t vehicle on four springs of 1.8 Hz, damped to 0.6 of critical: the game's suspension.
    const float SpringLength = 0.42f, SpringStiffness = 127_900f, SpringDamping = 13_570f;

    static readonly Vector3[] Corners = [new(-1.1f, 0.3f, 2f), new(1.1f, 0.3f, 2f), new(-1.1f, 0.3f, -2f), new(1.1f, 0.3f, -2f)];

    public void Dispose() => world.Dispose();

    /// A shape that other shapes pass through (the solver never pairs it).
    sealed class Sensor(RigidBodyShape inner) : TransformedShape(inner, JVector.Zero, JMatrix.Identity);

    sealed class SolidPairs : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA is not Sensor && proxyB is not Sensor;
    }
}
