/*
 * Builds a small crane, works MobileCrane by keys and axes for a counted number of physics steps
 * and compares the moved parts with the step sizes and limits. BuildCrane must come first in a
 * test, as it fills the fields that the helpers use. Hold and Push give a command for some steps
 * and then let go, so the next command starts from neutral. The hook is checked against the rope's
 * end, which it has to follow.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class MobileCraneTests : SiteTest
{
    readonly ScriptedInput controls = new();
    SceneObject turntable = null!, boom = null!, inner = null!, rope = null!, hookPos = null!, hook = null!;
    MobileCrane crane = null!;

    public MobileCraneTests() => Host.Input.AddSource(controls);

    void BuildCrane(float boomPitch = -30f, float ropeMin = 1f, Vector3? ropeScale = null) => Build(site =>
    {
        var carrier = site.Child("Carrier").At(5f, 0f, 0f);
        turntable = carrier.Child("Turntable").At(0f, 2f, 0f);
        boom = turntable.Child("Boom").At(0f, 1f, 0f).Turned(boomPitch, 0f, 0f);
        inner = boom.Child("Inner").At(0f, 0f, 4f);
        // The rope's length is its Y scale, so the hook point at local y −1 always lies one rope
        // length from the rope's origin.
        rope = inner.Child("Rope").At(0f, 0f, 6f).Sized(ropeScale ?? new Vector3(1f, 3f, 1f));
        hookPos = rope.Child("Hook Point").At(0f, -1f, 0f);
        // The hook is a child of the site, not of the crane, so it moves only when MobileCrane
        // places it.
        hook = site.Child("Hook");
        crane = carrier.With<MobileCrane>(c =>
        {
            (c.rotatPart, c.bigPart, c.innerPart, c.rope, c.hookPos, c.hook) = (turntable, boom, inner, rope, hookPos, hook);
            (c.minRotatePart, c.maxRotatePart) = (-90f, 90f);
            (c.bigPartMin, c.bigPartMax) = (-70f, -5f);
            (c.minInnerPart, c.maxOutInnerPart) = (4f, 8f);
            (c.ropeExtensionMinValue, c.ropeExtensionMaxValue) = (ropeMin, 6f);
        }).Get<MobileCrane>();
    });

    float RopeLength => rope.Transform.LocalScale.Y;

    void Hold(Key key, int steps)
    {
        controls.Hold(key);
        Steps(steps);
        controls.Release(key);
    }

    void Push(string axis, float value, int steps)
    {
        controls.SetAxis(axis, value);
        Steps(steps);
        controls.SetAxis(axis, 0f);
    }

    [Fact]
    public void XPaysTheRopeOutAndZHaulsItInATenthAStepHoldingBothPaysOutAndEachStopsAtItsLimit()
    {
        BuildCrane(ropeScale: new Vector3(2f, 3f, 0.5f));
        controls.Hold(Key.X);
        controls.Hold(Key.Z);
        // Five steps of 0.1 paid out take the rope from 3 to 3.5; had the two keys cancelled out,
        // it would still be 3.
        Steps(5);
        controls.Release(Key.Z);
        Assert.Equal(3.5f, RopeLength, 3);
        // The first command also squares up the rope's thickness.
        var scale = rope.Transform.LocalScale;
        Assert.Equal((1f, 1f), (scale.X, scale.Z));
        // Forty steps could add 4 and reach 7.5, so the maximum of 6 has to stop it. The range
        // allows for one last step that starts just short of the limit.
        Steps(40);
        controls.Release(Key.X);
        Assert.InRange(RopeLength, 6f, 6.1f);

        Hold(Key.Z, 80);
        Assert.InRange(RopeLength, 0.9f, 1f);
    }

    [Fact]
    public void BelowZeroTheRopeLengthTurnsNegativeAndTheRopeGetsLongerAgain()
    {
        BuildCrane(ropeMin: -2f, ropeScale: new Vector3(1f, 0.5f, 1f));
        // Fifteen steps of 0.1 from 0.5 pass zero and go on by 1. The scale then reads 1 again and
        // the hook point hangs 1 below the rope's origin, so hauling in past zero lowers the hook.
        Hold(Key.Z, 15);
        Assert.Equal(1f, RopeLength, 3);
        Assert.Equal(1f, rope.Transform.Position.Y - hookPos.Transform.Position.Y, 3);
    }

    [Fact]
    public void ABoomReportedAt300DegreesCountsAsMinus60AndTheRopeHangsAgainstIt()
    {
        BuildCrane(boomPitch: 300f);
        Steps(1);
        // The boom's −60° and the rope's +60° cancel out, which leaves the rope vertical: its end
        // has the same X and Z as its top.
        Assert.Equal(60f, Angles.Signed(rope.Transform.LocalEulerAngles.X), 3);
        Assert.Equal(rope.Transform.Position.X, hookPos.Transform.Position.X, 3);
        Assert.Equal(rope.Transform.Position.Z, hookPos.Transform.Position.Z, 3);

        // Raising a degree a step stops at the limit; lowering then moves at once.
        Push(MobileCrane.BoomAxis, -1f, 20);
        Assert.Equal(-70f, Angles.Signed(boom.Transform.LocalEulerAngles.X), 3);
        Assert.Equal(-70f, crane.angle, 3);
        Push(MobileCrane.BoomAxis, 1f, 1);
        Assert.Equal(-69f, Angles.Signed(boom.Transform.LocalEulerAngles.X), 3);
        // An axis short of full does nothing.
        Push(MobileCrane.BoomAxis, 0.99f, 5);
        Assert.Equal(-69f, Angles.Signed(boom.Transform.LocalEulerAngles.X), 3);
    }

    [Fact]
    public void TheHookFollowsTheRopesEndEveryStepWithNoControlTouched()
    {
        BuildCrane();
        // The first step also turns the rope to hang down, after the hook has been placed.
        Steps(2);
        Assert.Equal(hookPos.Transform.Position, hook.Transform.Position);
        // The turntable is turned directly, not by an axis, so the hook must be placed again even
        // in a step without input.
        turntable.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        Steps(1);
        Assert.Equal(hookPos.Transform.Position, hook.Transform.Position);
    }

    [Theory]
    [InlineData(MobileCrane.SlewAxis, 1f, 10, 4f)]     // 0.4° a step
    [InlineData(MobileCrane.SlewAxis, -1f, 300, -90.4f)] // to the limit and one step beyond
    [InlineData(MobileCrane.TelescopeAxis, 1f, 10, 4.4f)]   // 2 m/s outward
    [InlineData(MobileCrane.TelescopeAxis, 1f, 200, 8.04f)] // the outer stop, a step beyond at most
    [InlineData(MobileCrane.TelescopeAxis, -1f, 10, 4f)]    // already in
    public void TheTurntableAndTheInnerSectionMoveByTheirStepsUpToTheirLimits(string axis, float value, int steps, float expected)
    {
        BuildCrane();
        // 225 steps of 0.4° reach −90° and the 226th ends at −90.4°. The telescope moves 0.04 a
        // step, so 100 steps go from 4 to 8 and one more gives 8.04.
        Push(axis, value, steps);
        float actual = axis == MobileCrane.SlewAxis ? Angles.Signed(turntable.Transform.LocalEulerAngles.Y) : inner.Transform.LocalPosition.Z;
        Assert.Equal(expected, actual, 2);
    }
}
