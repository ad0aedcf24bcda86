using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadside.Platform;

/// One body of the physics world and the object it moves: a rigid body's object, an object moved by
/// a character controller, or an object whose colliders have no rigid body (static). Its origin in
/// the solver is the centre of mass; the object's pose is derived from it and back.
internal sealed class PhysicsBody
{
    readonly PhysicsWorld world;

    public PhysicsBody(PhysicsWorld world, SceneObject owner, RigidBody solverBody)
    {
        this.world = world;
        Owner = owner;
        Solver = solverBody;
        solverBody.Tag = this;
    }

    public SceneObject Owner { get; }

    public RigidBody Solver { get; }

    /// The rigid body component that drives this body, if any.
    public Rigidbody? Rigidbody { get; private set; }

    /// Moved by a character controller (and so kinematic) rather than standing still.
    public bool IsCharacter { get; private set; }

    public readonly List<Collider> Colliders = [];

    /// The owner's transform version that the solver pose was last taken from or written to.
    public int SyncedVersion = -1;

    /// Placed by code, or given new or changed shapes, since trigger overlaps were last found.
    public bool MovedSinceTriggers { get; private set; }

    /// The trigger pass that last looked for this body's overlaps.
    public int SearchedPass;

    /// Whether the body may have moved in the last step: the solver moved it, or code did.
    public bool MayHaveMoved => MovedSinceTriggers || Solver.IsActive;

    public void MarkMoved()
    {
        if (MovedSinceTriggers) return;
        MovedSinceTriggers = true;
        world.BodyMoved(this);
    }

    public void ClearMoved() => MovedSinceTriggers = false;

    /// Mass or shapes changed: mass and inertia are recomputed before the next step.
    public bool MassDirty = true;

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    /// Moved by code: a kinematic rigid body or a character.
    public bool IsKinematic => Rigidbody is { IsKinematic: true } || (Rigidbody == null && IsCharacter);

    /// Bodies that count for trigger volumes: any rigid body (kinematic too) and characters.
    public bool CountsForTriggers => Rigidbody != null || IsCharacter;

    public Vector3 CenterOfMass => Rigidbody?.CenterOfMass ?? Vector3.Zero;

    /// The solver origin (centre of mass) for the owner's current pose.
    public Vector3 OriginOf(Transform t) => t.Position + Vector3.Transform(CenterOfMass, t.Rotation);

    public Vector3 Velocity
    {
        get => Solver.Velocity;
        set
        {
            if (Solver.MotionType == MotionType.Dynamic) SetVelocity(value, angular: false);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Solver.AngularVelocity;
        set
        {
            if (Solver.MotionType == MotionType.Dynamic) SetVelocity(value, angular: true);
        }
    }

    /// The velocity of a body swept for fast motion changed since its shapes were last filed in the
    /// solver's broadphase for the sweep. The solver's own setters file every shape anew on each
    /// change, and a vehicle changes its velocities several times a step; so they are written into
    /// the body's data here and the shapes filed once, just before the step.
    public bool SweepStale { get; private set; }

    /// Sets a dynamic body's velocity as the solver's setter does: locked axes stay at zero, and a
    /// moving body wakes for the next step.
    void SetVelocity(JVector value, bool angular)
    {
        if (!Solver.EnableCcd)
        {
            if (angular) Solver.AngularVelocity = value;
            else Solver.Velocity = value;
            return;
        }
        ref var data = ref Solver.Data;
        var allowed = data.AllowedMotion;
        if (angular) value = Allowed(value, allowed, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
        else value = Allowed(value, allowed, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ);
        ref var slot = ref angular ? ref data.AngularVelocity : ref data.Velocity;
        if (slot != value) SweepStale = true;
        slot = value;
        if (!MathHelper.CloseToZero(value)) Solver.SetActivationState(true);
    }

    static JVector Allowed(JVector v, MotionAxes allowed, MotionAxes x, MotionAxes y, MotionAxes z) =>
        new((allowed & x) != 0 ? v.X : 0f, (allowed & y) != 0 ? v.Y : 0f, (allowed & z) != 0 ? v.Z : 0f);

    /// Files the shapes of a swept body anew for the velocities it will step with.
    public void FileSweep(float lastStepDt)
    {
        SweepStale = false;
        var tree = Solver.World.DynamicTree;
        foreach (var shape in Solver.Shapes) tree.Update(shape, lastStepDt);
    }

    /// Takes on the role given by the owner's components; true when it changed.
    public bool Assign(Rigidbody? rigidbody, bool character)
    {
        if (Rigidbody == rigidbody && IsCharacter == character) return false;
        if (Rigidbody != null && Rigidbody != rigidbody) Rigidbody.Body = null;
        Rigidbody = rigidbody;
        IsCharacter = character;
        ApplySettings();
        if (rigidbody != null)
        {
            rigidbody.Body = this;
            var (linear, angular) = rigidbody.TakeStartVelocity();
            if (Solver.MotionType == MotionType.Dynamic)
            {
                Solver.Velocity = linear;
                Solver.AngularVelocity = angular;
            }
        }
        MassDirty = true;
        return true;
    }

    /// Motion type, gravity, freeze flags and damping from the rigid body component.
    public void ApplySettings()
    {
        var rb = Rigidbody;
        var motion = rb == null ? (IsCharacter ? MotionType.Kinematic : MotionType.Static)
            : rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Solver.MotionType != motion)
        {
            Solver.MotionType = motion;
            // A body that becomes kinematic stops; its code moves it from here on.
            if (motion == MotionType.Kinematic) Solver.Velocity = Solver.AngularVelocity = JVector.Zero;
        }
        if (rb == null)
        {
            Solver.AllowedMotion = MotionAxes.All;
            return;
        }
        Solver.AffectedByGravity = rb.UseGravity;
        Solver.AllowedMotion = rb.IsKinematic ? MotionAxes.All : AllowedMotion(rb.Constraints);
        Solver.Damping = (DampingPerStep(rb.Drag), DampingPerStep(rb.AngularDrag));
        Solver.EnableCcd = rb.ContinuousCollision;
    }

    public void MassChanged() => MassDirty = true;

    /// The centre of mass moved: every shape is placed anew around it.
    public void LayoutChanged()
    {
        foreach (var c in Colliders) c.PlacedVersion = -1;
        SyncedVersion = -1;
        MassDirty = true;
        world.MarkBodyPoseStale(this);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// Damping per second as the solver's fraction lost per step.
    static float DampingPerStep(float perSecond)
    {
        float dt = Time.FixedDeltaTime;
        return Math.Clamp(perSecond * dt / (1f + perSecond * dt), 0f, 1f);
    }

    /// Mass and inertia from the solid shapes, scaled to the component's mass.
    public void UpdateMass()
    {
        MassDirty = false;
        if (Rigidbody == null) return;
        float mass = Rigidbody.Mass;
        var inertia = new JSymmetricMatrix();
        float volume = 0f;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger || c.Shape == null) continue;
            c.Shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
            inertia += shapeInertia;
            volume += shapeVolume;
        }
        // Without solid shapes the body turns like a one-metre cube of its mass.
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.CreateScale(new JVector(mass / 6f));
        // A thin or far-off shape must not leave an axis without inertia.
        inertia += JSymmetricMatrix.CreateScale(new JVector(mass * 1e-4f));
        Solver.SetMassInertia(inertia, mass, false);
    }
}
