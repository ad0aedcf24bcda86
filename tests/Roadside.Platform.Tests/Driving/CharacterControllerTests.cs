/*
 * Drives a CharacterController through small scenes built from boxes and checks where it ends up
 * and whether it reports the ground. Each test builds its scene with Walker, which loads it and
 * runs one frame, then moves the character with Walk or with single Move calls. Gravity comes from
 * the caller: Walk adds it to the velocity it passes on, so a test that calls Move directly has to
 * supply its own downward part.
 */
using Roadside.Platform.Tests.Physics;
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Driving;

public sealed class CharacterControllerTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    CharacterController Walker(Action<Scene>? more = null, Vector3? at = null, float groundSize = 40f)
    {
        CharacterController walker = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, groundSize);
            var o = s.Add("Worker");
            o.Tag = "Player";
            o.Transform.Position = at ?? Vector3.Zero;
            walker = o.AddComponent<CharacterController>();
            more?.Invoke(s);
        });
        host.Frame();
        return walker;
    }

    /// Walks like the characters do: a steady walking velocity, gravity added while in the air.
    static void Walk(GameHost host, CharacterController walker, Vector3 velocity, int steps)
    {
        var fall = 0f;
        for (int i = 0; i < steps; i++)
        {
            // IsGrounded still holds the result of the previous Move here, so the fall speed drops
            // to zero one step after landing and otherwise grows by 20 m/s each second.
            fall = walker.IsGrounded ? 0f : fall - 20f * Time.FixedDeltaTime;
            walker.Move((velocity + new Vector3(0, fall, 0)) * Time.FixedDeltaTime);
            Steps(host, 1);
        }
    }

    [Fact]
    public void SlidesAlongAWallItWalksIntoAtAnAngle()
    {
        // The wall is 0.5 deep around z = 2, so its near face is at 1.75 and the character's
        // centre has to stop one radius short of that.
        var walker = Walker(s => Box(s, "Wall", new Vector3(0, 1, 2), new Vector3(20, 2, 0.5f)));
        Walk(host, walker, new Vector3(2, 0, 2), 100);
        var p = walker.Transform.Position;
        Assert.True(p.Z < 1.75f - walker.Radius + 0.01f, $"stopped by the wall at {p}");
        Assert.True(p.Z > 1.75f - walker.Radius - 0.05f, $"against the wall at {p}");
        Assert.True(p.X > 3f, $"slid along it to {p}");
        Assert.Equal(0f, p.Y, 0.05f);
    }

    [Fact]
    public void ReportsGroundedOnTheGroundAndNotWhileFalling()
    {
        var walker = Walker(at: new Vector3(0, 3, 0));
        walker.Move(new Vector3(0, -0.01f, 0));
        Assert.False(walker.IsGrounded);
        Walk(host, walker, Vector3.Zero, 60);
        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.05f);
        walker.Move(new Vector3(0.05f, -0.005f, 0));
        Assert.True(walker.IsGrounded, "walking on the ground");
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(700f)]
    public void ACharacterStandingExactlyOnTheGroundFindsItAndWalksOff(float groundSize)
    {
        // Placed by scene data with its feet on the ground: the first move, only gravity, lands it.
        var walker = Walker(groundSize: groundSize);
        // One step of gravity from rest: a speed of 20 · dt kept up for dt, which is why the step
        // time appears twice.
        walker.Move(new Vector3(0, -20f * Time.FixedDeltaTime * Time.FixedDeltaTime, 0));
        Assert.True(walker.IsGrounded, "standing on the ground it was placed on");
        Walk(host, walker, new Vector3(0, 0, 3), 50);
        Assert.True(walker.Transform.Position.Z > 2.5f, $"walked to {walker.Transform.Position}");
    }

    [Fact]
    public void ClimbsAGentleSlopeAndComesDownOffItsEnd()
    {
        var walker = Walker(s =>
        {
            // Tilted by 15°, the top face leaves the ground near z = 4 and ends about 1.5 m up
            // near z = 9.7. The low end is buried, so there is no step to climb.
            var ramp = Box(s, "Ramp", new Vector3(0, 0, 6), new Vector3(4, 1, 8));
            ramp.Transform.EulerAngles = new Vector3(-15, 0, 0);
        });
        Walk(host, walker, new Vector3(0, 0, 3), 150);
        Assert.True(walker.Transform.Position.Y > 1f, $"on the ramp at {walker.Transform.Position}");
        Assert.True(walker.IsGrounded);
        // Past the top it walks off the far end and lands on the ground again.
        Walk(host, walker, new Vector3(0, 0, 3), 100);
        Assert.True(walker.Transform.Position.Z > 11f);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.05f);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void CharacterEntersTriggerVolumes()
    {
        SceneObject zone = null!;
        var walker = Walker(s => zone = Box(s, "Customer", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true));
        // Added before the walk so that it hears the entry. The zone's near face is at z = 2, and
        // a count of exactly 1 also means that staying inside reports nothing more.
        var heard = zone.AddComponent<EventRecorder>();
        Walk(host, walker, new Vector3(0, 0, 2), 50);
        Assert.Equal(1, heard.Count("enter:Worker"));
    }
}
