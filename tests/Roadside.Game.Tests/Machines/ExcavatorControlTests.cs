/*
 * Drives ExcavatorControl through scripted axes and checks the angle of its joints after a known
 * number of physics steps. BuildExcavator must run first in a test, since it creates the joints
 * that Signed and BodyAngle read. A test then sets an axis, which stays set until it is changed,
 * and lets Steps carry the movement out. The last test leaves the axes alone and times the routine
 * that switches on the bucket's collider.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class ExcavatorControlTests : SiteTest
{
    readonly ScriptedInput controls = new();
    SceneObject body = null!, boom = null!, foreArm = null!, bucket = null!;

    public ExcavatorControlTests() => Host.Input.AddSource(controls);

    /// An excavator whose joints start at the given angles, each with limits of ±30°.
    void BuildExcavator(float bodyYaw = 0f, float boomPitch = 0f, float foreArmPitch = 0f, float bucketPitch = 0f) => Build(site =>
    {
        // Each joint is a child of the one before, so its local angle stays its own while its
        // parents turn. The body turns about Y, the other three about Z.
        body = site.Child("Body").Turned(0, bodyYaw, 0);
        boom = body.Child("Boom").Turned(0, 0, boomPitch);
        foreArm = boom.Child("Fore-arm").Turned(0, 0, foreArmPitch);
        bucket = foreArm.Child("Bucket").Turned(0, 0, bucketPitch);
        // The component's names differ from the scene's: lBow takes the boom, arm the fore-arm and
        // hand the bucket.
        site.With<ExcavatorControl>(c =>
        {
            (c.body, c.lBow, c.arm, c.hand) = (body, boom, foreArm, bucket);
            (c.minBody, c.maxBody, c.minLBow, c.maxLBow) = (-30f, 30f, -30f, 30f);
            (c.minArm, c.maxArm, c.minHand, c.maxHand) = (-30f, 30f, -30f, 30f);
        });
    });

    /// <summary>
    /// The dot product with a unit vector picks one Euler component, and Angles.Signed folds it
    /// round zero, so a joint at 330° reads as −30° and can be compared with the limits.
    /// </summary>
    static float Signed(SceneObject joint, Vector3 component) => Angles.Signed(Vector3.Dot(joint.Transform.LocalEulerAngles, component));

    float BodyAngle => Signed(body, Vector3.UnitY);

    [Theory]
    [InlineData(0.99f, 0f, 0f)]
    [InlineData(-0.99f, 0f, 0f)]
    [InlineData(1f, 0.3f, 1f)]     // the bucket steps a whole degree
    [InlineData(-1f, -0.3f, -1f)]
    public void OnlyAFullyDeflectedAxisMovesAJointByItsStep(float axis, float armStep, float bucketStep)
    {
        BuildExcavator();
        foreach (var name in new[] { ExcavatorControl.BodyAxis, ExcavatorControl.BoomAxis, ExcavatorControl.ForeArmAxis, ExcavatorControl.BucketAxis })
            controls.SetAxis(name, axis);
        Steps(1);
        // All four joints move in the same physics step, each about its own component.
        Assert.Equal(armStep, BodyAngle, 4);
        Assert.Equal(armStep, Signed(boom, Vector3.UnitZ), 4);
        Assert.Equal(armStep, Signed(foreArm, Vector3.UnitZ), 4);
        Assert.Equal(bucketStep, Signed(bucket, Vector3.UnitZ), 4);
        Assert.Equal(0f, body.Transform.LocalEulerAngles.X, 4);
        Assert.Equal(0f, body.Transform.LocalEulerAngles.Z, 4);
        Assert.Equal(0f, bucket.Transform.LocalEulerAngles.Y, 4);
    }

    [Fact]
    public void AJointAtItsLimitStaysThereButComesBackAtOnce()
    {
        BuildExcavator(boomPitch: -30f);
        // The boom already stands on its minimum, so five steps downward change nothing. One step
        // back up gives −30 + 0.3 = −29.7, with no lost steps to make up first.
        controls.SetAxis(ExcavatorControl.BoomAxis, -1f);
        Steps(5);
        Assert.Equal(-30f, Signed(boom, Vector3.UnitZ), 4);

        controls.SetAxis(ExcavatorControl.BoomAxis, 1f);
        Steps(1);
        Assert.Equal(-29.7f, Signed(boom, Vector3.UnitZ), 4);
    }

    [Fact]
    public void TheLimitIsTestedBeforeTheStepSoAJointEndsUpToOneStepBeyondIt()
    {
        BuildExcavator(bodyYaw: -29.9f);
        controls.SetAxis(ExcavatorControl.BodyAxis, -1f);
        // −29.9° is still inside the limit, so a whole step of 0.3° is taken and lands on −30.2°.
        // From there the test fails and ten more steps add nothing.
        Steps(1);
        Assert.Equal(-30.2f, BodyAngle, 4);
        Steps(10);
        Assert.Equal(-30.2f, BodyAngle, 4);
    }

    [Fact]
    public void AJointTurnedPastHalfARoundCountsAsANegativeAngle()
    {
        // 190° is −170°: far below the minimum, so it only moves back towards the limits.
        BuildExcavator(bodyYaw: 190f);
        controls.SetAxis(ExcavatorControl.BodyAxis, -1f);
        Steps(5);
        Assert.Equal(-170f, BodyAngle, 4);

        controls.SetAxis(ExcavatorControl.BodyAxis, 1f);
        // Ten steps of 0.3° bring −170° to −167°: a joint outside its range walks back and is not
        // snapped to the limit.
        Steps(10);
        Assert.Equal(-167f, BodyAngle, 3);
    }

    [Fact]
    public void TheBucketsColliderComesOnFiveSecondsAfterTheRoutineStarts()
    {
        BuildExcavator();
        var collider = bucket.AddComponent<BoxCollider>();
        collider.Enabled = false;
        var control = SceneObject.FindObjectOfType<ExcavatorControl>()!;
        control.StartRoutine(control.EnableCollider());
        // RunTo counts from this mark, so 4.9 and 5.05 bracket the five seconds of the routine
        // started just above.
        Mark();
        RunTo(4.9);
        Assert.False(collider.Enabled);
        RunTo(5.05);
        Assert.True(collider.Enabled);
    }
}
