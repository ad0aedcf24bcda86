/*
 * Drives a small crane built in code with scripted keys and checks its movement one physics step
 * at a time. A test calls Build, holds or releases keys, runs Steps, then reads RopeLength, Reach
 * or Bearing straight from the transforms. Expected values follow from the full speed per step:
 * 0.1 m of trolley travel, 0.05 m of rope and 0.4° of slew. Build must come first, because it
 * creates the scene objects and the crane that the other members read.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class CranControllerTests : IDisposable
{
    readonly GameHost host = new();
    readonly ScriptedInput keys = new();
    CranController crane = null!;
    SceneObject jib = null!, trolley = null!, rope = null!, hook = null!, anchor = null!;

    public CranControllerTests() => host.Input.AddSource(keys);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets up a jib 30 m up that slews between -30° and 30°, with a rope allowed between 2 and 6
    /// m. The parameters choose the starting pose, so a test can begin right beside a limit or
    /// already past it.
    /// </summary>
    void Build(float reach = 20f, float ropeLength = 5f, float jibYaw = 0f, bool stopMove = false)
    {
        host.Scenes.LoadNow(s =>
        {
            var root = s.Add("Crane");
            jib = root.Child("Jib").At(0, 30, 0).Turned(0, jibYaw, 0);
            trolley = jib.Child("Trolley").At(0, 0, reach);
            rope = trolley.Child("Rope").Sized(1, ropeLength, 1);
            // The anchor hangs one unit down in the rope's own space, so stretching the rope's Y
            // scale moves it: a scale of 4 puts it 4 m below the trolley, at height 26.
            anchor = rope.Child("Anchor").At(0, -1, 0);
            hook = root.Child("Hook");
            var ring = root.Child("Ring");
            var groundPoint = trolley.Child("Ground Point").At(0, -30, 0);
            crane = root.AddComponent<CranController>();
            crane.rotatPart = jib;
            crane.scrollPart = trolley;
            crane.minRotatePart = -30f;
            crane.maxRotatePart = 30f;
            crane.minRopExtension = 2f;
            crane.maxRopExtension = 6f;
            crane.rope = rope;
            crane.hook = hook;
            crane.hookPosition = anchor;
            crane.stopMove = stopMove;
            crane.base1 = ring;
            crane.basePoint = groundPoint;
        });
        host.Frame();
    }

    /// Runs frames until the given number of physics steps have passed.
    void Steps(int n)
    {
        // Counts physics steps instead of frames, because the expected distances are per step.
        long until = host.FixedSteps + n;
        while (host.FixedSteps < until) host.Frame();
    }

    float RopeLength => rope.Transform.LocalScale.Y;
    float Reach => trolley.Transform.LocalPosition.Z;
    /// <summary>
    /// Signed, so that a yaw stored as 350° reads as -10° and compares directly with the limits.
    /// </summary>
    float Bearing => Angles.Signed(jib.Transform.LocalEulerAngles.Y);

    [Theory]
    [InlineData(Key.Y, 20f, 19.9f)]   // in: 5 m/s, a tenth of a metre per step
    [InlineData(Key.H, 20f, 20.1f)]   // out
    [InlineData(Key.Y, 4f, 4f)]       // the inner end stop
    [InlineData(Key.H, 51f, 51f)]     // the outer end stop
    public void TrolleyRunsFiveMetresASecondBetweenItsEndStops(Key key, float start, float expected)
    {
        // A tenth of a metre per step at 5 m/s means 50 physics steps a second, which is how the
        // tests below turn seconds into steps.
        Build(reach: start);
        keys.Hold(key);
        Steps(1);
        Assert.Equal(expected, Reach, 3);
    }

    [Theory]
    [InlineData(3.9f, Key.Y)]
    [InlineData(51.2f, Key.H)]
    public void TrolleyHeldAgainstAnEndStopAlsoHoldsTheRope(float reach, Key trolleyKey)
    {
        Build(reach: reach, ropeLength: 4f);
        keys.Hold(trolleyKey);
        keys.Hold(Key.O);
        Steps(3);
        // O alone would have paid out 0.15 m in three steps; the trolley key pressing against its
        // stop blocks that as well.
        Assert.Equal(4f, RopeLength, 4);
        Assert.Equal(reach, Reach, 4);

        // Off the stop, the rope pays out as usual.
        keys.Release(trolleyKey);
        Steps(2);
        Assert.Equal(4.1f, RopeLength, 3);
    }

    [Fact]
    public void YAndHTogetherRunTheTrolleyInAndGAndJTogetherSlewTowardsTheMinimum()
    {
        Build(reach: 20f);
        keys.Hold(Key.Y);
        keys.Hold(Key.H);
        keys.Hold(Key.G);
        keys.Hold(Key.J);
        Steps(5);
        // Five steps at full speed: 20 - 0.5 m of reach and 0 - 2° of bearing, so Y wins over H
        // and G wins over J.
        Assert.Equal(19.5f, Reach, 3);
        Assert.Equal(-2f, Bearing, 3);
        Assert.Equal(-1, crane.StateScroll);
        Assert.Equal(-1, crane.StateRotatPart);
    }

    [Fact]
    public void SlewingStopsAtTheLimitsAtMostOneStepBeyondAndComesBackAtOnce()
    {
        Build(jibYaw: 29.9f);
        keys.Hold(Key.J);
        Steps(10);
        // The limit is tested before the move: 29.9° is still inside, so one step goes to 30.3°,
        // and from there J does nothing more.
        Assert.Equal(30.3f, Bearing, 3);

        keys.Release(Key.J);
        keys.Hold(Key.G);
        Steps(1);
        Assert.Equal(29.9f, Bearing, 3);
    }

    [Fact]
    public void ASlewPastNorthIsMeasuredAsASignedAngle()
    {
        // 350° is −10°: inside the limits, so both ways are free.
        Build(jibYaw: 350f);
        keys.Hold(Key.J);
        Steps(5);
        // 350° plus five steps of 0.4° is 352°, read as -8°.
        Assert.Equal(-8f, Bearing, 3);
    }

    [Fact]
    public void RopeStopsAtItsLimitsWhichItMayPassByLessThanOneStep()
    {
        Build(ropeLength: 5.98f);
        keys.Hold(Key.O);
        Steps(20);
        // 5.98 is under the limit of 6, so one more step of 0.05 is taken and then the rope stops.
        Assert.Equal(6.03f, RopeLength, 3);

        keys.Release(Key.O);
        keys.Hold(Key.L);
        Steps(200);
        // Hauling in from 6.03 takes 81 steps to get below 2, ending near 1.98; the rest of the
        // 200 steps change nothing.
        Assert.InRange(RopeLength, 1.95f, 2f);
    }

    [Fact]
    public void HaulingInAndPayingOutTogetherLeaveTheRopeAsItWas()
    {
        Build(ropeLength: 4f);
        keys.Hold(Key.L);
        keys.Hold(Key.O);
        Steps(10);
        Assert.Equal(4f, RopeLength, 4);
    }

    [Fact]
    public void StopMoveHoldsTheRopeForTwoSecondsFromTheFirstPress()
    {
        Build(ropeLength: 3f, stopMove: true);
        keys.Hold(Key.O);
        // Two seconds are 100 steps, so after 99 the hold must still be on.
        Steps(99);
        Assert.Equal(3f, RopeLength, 4);
        Assert.True(crane.stopMove);

        Steps(5);
        Assert.False(crane.stopMove);
        // More than 0.1 m paid out means at least three of these five steps moved the rope.
        Assert.True(RopeLength > 3.1f);
    }

    [Fact]
    public void HookFollowsTheRopeEndOneStepLater()
    {
        Build(ropeLength: 4f);
        Steps(1);
        Assert.Equal(anchor.Transform.Position, hook.Transform.Position);
        Assert.Equal(26f, hook.Transform.Position.Y, 3);

        keys.Hold(Key.O);
        Steps(1);
        // The hook takes the rope end's position before the rope moves in the same step, so it
        // stays at 26 while the anchor is already at 25.95.
        Assert.Equal(26f, hook.Transform.Position.Y, 3);
        Assert.Equal(25.95f, anchor.Transform.Position.Y, 3);
        Steps(1);
        Assert.Equal(25.95f, hook.Transform.Position.Y, 3);
    }

    [Fact]
    public void ARopeLengthBelowZeroShowsAsItsSize()
    {
        Build(ropeLength: 0.02f);
        crane.minRopExtension = -1f;
        keys.Hold(Key.L);
        Steps(2);
        // Two steps take 0.02 to -0.03 and then -0.08, shown as 0.08. The crane has to carry the
        // sign between steps; restarting from the shown 0.03 would give 0.02 instead.
        Assert.Equal(0.08f, RopeLength, 3);
    }

    [Theory]
    [InlineData(Key.J, 0.4f)]    // degrees of slew per step at full speed
    [InlineData(Key.H, 0.1f)]    // metres of trolley travel
    [InlineData(Key.O, 0.05f)]   // metres of rope
    public void WithFineControlATapCreepsAndAHeldKeyGathersToFullSpeed(Key key, float fullStep)
    {
        Build(reach: 20f, ropeLength: 3f);
        crane.fineControlSeconds = 1.5f;
        float Measure() => key == Key.J ? Bearing : key == Key.H ? Reach : RopeLength;

        float before = Measure();
        keys.Hold(key);
        Steps(5);
        keys.Release(key);
        Steps(1);
        float tap = Measure() - before;
        // Five steps at full speed would cover 5 * fullStep; a tap may cover only 10 to 20 per
        // cent of that, for slewing 0.2° to 0.4° instead of 2°.
        Assert.InRange(tap, 0.1f * 5 * fullStep, 0.2f * 5 * fullStep);

        keys.Hold(key);
        // 1.5 seconds of build-up are 75 steps, so after 80 the next step must be a full one.
        Steps(80);
        before = Measure();
        Steps(1);
        Assert.Equal(fullStep, Measure() - before, 3);
    }
}
