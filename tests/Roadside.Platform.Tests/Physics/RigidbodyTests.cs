/*
 * Checks how a Rigidbody moves its object and what happens when its settings, colliders or scene
 * change. A test builds a scene from the PhysicsFixture pieces, lets time pass with Advance, Frame
 * or Steps, and compares the transform, the velocity or a raycast with the expected outcome; some
 * add an EventRecorder to follow contacts. Unit boxes rest with their centre at 0.5, because the
 * ground's top is at 0. Several tests write to the transform directly, and the body has to carry
 * on from there.
 */
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Physics;

using Physics = Roadside.Platform.Physics;

public sealed class RigidbodyTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void BoxFallsOntoTheGroundWithOneContactThatEndsWhenLifted()
    {
        SceneObject box = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            box = Box(s, "Box", new Vector3(0, 3, 0));
            Body(box);
        });
        var heard = box.AddComponent<EventRecorder>();
        // Long enough to land and lie still. A single entry is expected however long the box
        // rests, as a contact is reported when it starts and not at each step.
        host.Advance(2f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.Equal(["contact:Ground"], heard.Events);
        Assert.True(heard.Contacts[0].Normal.Y > 0.9f, "the normal pushes the box up, away from the ground");
        Assert.Equal(0f, heard.Contacts[0].Point.Y, 0.05f);

        // Lifted clear with its speed cleared; 0.1 s is too short to fall back the 2.5 m, so the
        // end is not followed by a new contact.
        box.Transform.Position = new Vector3(0, 3, 0);
        box.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        host.Advance(0.1f);
        Assert.Equal(["contact:Ground", "contactEnd:Ground"], heard.Events);
    }

    [Fact]
    public void GroundHearsTheContactToo()
    {
        SceneObject ground = null!;
        host.Scenes.LoadNow(s =>
        {
            ground = Ground(s);
            Body(Box(s, "Box", new Vector3(0, 1, 0)));
        });
        // The ground has no Rigidbody, yet its recorder must hear the contact, under the name of
        // the box.
        var heard = ground.AddComponent<EventRecorder>();
        host.Advance(1f);
        Assert.Equal(["contact:Box"], heard.Events);
    }

    [Fact]
    public void FrozenBodyStaysPutUnderGravityAndForces()
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s => rb = Body(Box(s, "Frozen", new Vector3(1, 5, 2))));
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        for (int i = 0; i < 50; i++)
        {
            // Added anew in each round, since a force acts over one step. The pose is compared
            // without a tolerance afterwards: freezing has to hold it exactly.
            rb.AddForce(new Vector3(100, 100, 0));
            rb.AddTorque(new Vector3(0, 50, 0));
            host.Frame();
        }
        Assert.Equal(new Vector3(1, 5, 2), rb.Transform.Position);
        Assert.Equal(Quaternion.Identity, rb.Transform.Rotation);
    }

    [Fact]
    public void FreezingOnePositionAxisStillLetsTheOthersMove()
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s => rb = Body(Box(s, "Slider", new Vector3(0, 5, 0))));
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // 50 N over one 0.02 s step gives one kilogram 1 m/s, about a metre in the second that
        // follows; the bound of 0.5 leaves room for drag.
        rb.AddForce(new Vector3(50, 0, 0));
        host.Advance(1f);
        Assert.Equal(5f, rb.Transform.Position.Y, 1e-3f);
        Assert.True(rb.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void ParkedBodyMadeKinematicAndFrozenFollowsTweensOfItsTransform()
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            rb = Body(Box(s, "Truck", new Vector3(0, 0.5f, 0)));
        });
        host.Advance(0.5f);
        rb.UseGravity = false;
        rb.IsKinematic = true;
        // Freezing holds the body against the simulation, not against code that moves its
        // transform, so the tween must still carry it.
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rb.Transform.TweenPosition(new Vector3(4, 0.5f, 0), 1f).SetEase(Ease.Linear);
        host.Advance(1.2f);
        Assert.Equal(4f, rb.Transform.Position.X, 1e-3f);
        // The tween has ended and no longer writes the position; a body that had kept its old pose
        // would pull the truck back here.
        host.Advance(0.5f);
        Assert.Equal(4f, rb.Transform.Position.X, 1e-3f);
        Assert.True(Physics.Raycast(new Vector3(4, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Truck", hit.Collider.Name);
    }

    [Fact]
    public void RelativeForceAndTorqueActInTheBodysOwnFrame()
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s => rb = Body(Box(s, "Heli", Vector3.Zero)));
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Forward of a body turned right by 90 degrees is world +X.
        for (int i = 0; i < 10; i++)
        {
            rb.AddRelativeForce(new Vector3(0, 0, 10));
            // One fixed step per round gives each force a step of its own: ten times 10 N for 0.02
            // s make about 2 m/s for one kilogram.
            Steps(host, 1);
        }
        Assert.True(rb.Velocity.X > 1f);
        Assert.Equal(0f, rb.Velocity.Z, 1e-3f);
        // A quarter turn about Z, which carries the body's own Y axis over to world -X.
        rb.Transform.EulerAngles = new Vector3(0, 0, 90);
        rb.AddRelativeTorque(new Vector3(0, 1, 0));
        Steps(host, 1);
        // Its own up axis now points along world -X.
        Assert.True(rb.AngularVelocity.X < -0.1f);
        Assert.Equal(0f, rb.AngularVelocity.Y, 1e-3f);
    }

    [Fact]
    public void ForceIsContinuousOverOneStepAndMassScalesIt()
    {
        Rigidbody light = null!, heavy = null!;
        host.Scenes.LoadNow(s =>
        {
            light = Body(Box(s, "Light", new Vector3(0, 0, 0)));
            heavy = Body(Box(s, "Heavy", new Vector3(10, 0, 0)));
        });
        light.UseGravity = heavy.UseGravity = false;
        light.Drag = heavy.Drag = 0f;
        heavy.Mass = 4f;
        host.Frame();
        light.AddForce(new Vector3(100, 0, 0));
        heavy.AddForce(new Vector3(100, 0, 0));
        // A frame can be shorter than a fixed step, so the test waits for a step, not a frame.
        // Four kilograms get 100 × 0.02 / 4 = 0.5 m/s.
        Steps(host, 1);
        // 100 N over one 0.02 s step: 2 m/s for one kilogram.
        Assert.Equal(2f, light.Velocity.X, 0.01f);
        Assert.Equal(0.5f, heavy.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void MassOfZeroOrLessIsClampedAndTheBodyStillSimulates(float mass)
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            rb = Body(Box(s, "Load", new Vector3(0, 2, 0)));
        });
        // NaN compares false with every number, so a plain less-than check would let it through;
        // it must end up at MinimumMass as well.
        rb.Mass = mass;
        Assert.Equal(Rigidbody.MinimumMass, rb.Mass);
        host.Advance(2f);
        Assert.Equal(0.5f, rb.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void ForceAddedWhileKinematicActsOnceTheBodyIsDynamicAgain()
    {
        Rigidbody rb = null!;
        host.Scenes.LoadNow(s => rb = Body(Box(s, "Load", new Vector3(0, 5, 0)), kinematic: true));
        rb.UseGravity = false;
        rb.Mass = 0f;
        host.Advance(0.2f);
        Assert.Equal(5f, rb.Transform.Position.Y);

        // Added while the body is still kinematic, with the other settings changed before any
        // frame runs. The force has to be kept until the body is stepped: 100 N for 0.02 s on 1 kg
        // is 2 m/s, about a metre in half a second.
        rb.AddForce(new Vector3(0, 0, 100));
        rb.IsKinematic = false;
        rb.UseGravity = true;
        rb.Mass = 1f;
        host.Advance(0.5f);
        Assert.True(rb.Transform.Position.Z > 0.5f, "pushed along +z");
        Assert.True(rb.Transform.Position.Y < 4.5f, "falling");
    }

    [Fact]
    public void RemovingTheBodyLeavesAStaticColliderAndAddingOneBringsItBack()
    {
        SceneObject load = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            load = Box(s, "Load", new Vector3(0, 3, 0));
            Body(load);
        });
        host.Advance(0.3f);
        SceneObject.Destroy(load.GetComponent<Rigidbody>());
        // The removal takes effect during this frame, so the height is read after it. From then on
        // it must not change at all, though the box hangs in the air.
        host.Frame();
        float held = load.Transform.Position.Y;
        host.Advance(0.5f);
        Assert.Equal(held, load.Transform.Position.Y);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit) && hit.Collider.Name == "Load");

        load.AddComponent<Rigidbody>();
        host.Advance(2f);
        Assert.Equal(0.5f, load.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void DeactivatedBodyLeavesTheWorldAndComesBackWhereItWasPut()
    {
        SceneObject ball = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            ball = Box(s, "Ball", new Vector3(0, 0.5f, 0));
            Body(ball);
        });
        host.Advance(0.3f);
        ball.SetActive(false);
        host.Frame();
        // The ground is still there to be hit, so the check is on the name and not on a miss.
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit) && hit.Collider.Name == "Ball");
        // Moved while out of the world. On its return the body must start from here, not from
        // where it was switched off, and come to rest at x = 3.
        ball.Transform.Position = new Vector3(3, 4, 0);
        ball.SetActive(true);
        host.Advance(2f);
        Assert.Equal(3f, ball.Transform.Position.X, 0.01f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void ChildCollidersMakeOneBodyWithTheirAncestorsRigidbody()
    {
        SceneObject cart = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            cart = s.Add("Cart");
            cart.Transform.Position = new Vector3(0, 2, 0);
            Body(cart);
            foreach (var x in new[] { -1f, 1f })
            {
                var wheel = Box(s, "Wheel", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
                // With keepWorldPose false the wheel is placed relative to the cart, and
                // LocalPosition then puts it 1 m to one side. The cart has no collider of its own,
                // so wheels 0.5 high carry it, hence the 0.25 below.
                wheel.Transform.SetParent(cart.Transform, keepWorldPose: false);
                wheel.Transform.LocalPosition = new Vector3(x, 0, 0);
            }
        });
        host.Advance(2f);
        // The cart's origin rests a quarter metre up, on its two wheels, without tipping.
        Assert.Equal(0.25f, cart.Transform.Position.Y, 0.02f);
        Assert.Equal(2, cart.Transform.ChildCount);
        Assert.All(cart.Transform.Children, w => Assert.Equal(0.25f, w.Position.Y, 0.02f));
    }

    [Fact]
    public void ColliderTurnedIntoATriggerStopsBlockingAndReportsWhatItOverlaps()
    {
        SceneObject load = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            load = Box(s, "Load", new Vector3(0, 0.5f, 0));
            Body(load);
        });
        var heard = load.AddComponent<EventRecorder>();
        host.Advance(0.5f);
        load.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.Advance(0.5f);
        Assert.True(load.Transform.Position.Y < -0.2f, "falls into the ground");
        // Stay entries are left out because their number depends on how many steps pass. The
        // contact must end before the overlap is entered, and no exit is expected while the box is
        // still sinking through the slab.
        Assert.Equal(["contact:Ground", "contactEnd:Ground", "enter:Ground"], heard.Events.Where(e => !e.StartsWith("stay")));
    }

    [Fact]
    public void ScenesSwitchingRemoveTheirBodies()
    {
        host.Scenes.Register("A", s => { Ground(s); Body(Box(s, "Box", new Vector3(0, 1, 0))); });
        host.Scenes.Register("B", s => { });
        host.Scenes.LoadNow("A");
        host.Advance(0.2f);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
        // Scene B is empty, so a hit after this could come only from something A left behind.
        host.Scenes.LoadNow("B");
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }
}
