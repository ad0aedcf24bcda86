/*
 * Checks pose blending by Animator and clip playback by LegacyAnimation, reading transforms after
 * a GameHost has advanced by set times. Character builds the figure for the blending test, and
 * Pitch reads a joint's swing in degrees. Times add up within a test: each Advance goes on from
 * the state the last one left, so changing one duration shifts the values expected after it.
 */
namespace Roadside.Platform.Tests.Rendering;

public sealed class AnimationTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    (Animator Animator, Transform Leg, Transform Arm) Character()
    {
        Animator animator = null!;
        Transform leg = null!, arm = null!;
        host.Scenes.LoadNow(s =>
        {
            var body = s.Add("Worker");
            leg = s.Add("LeftLeg", body).Transform;
            arm = s.Add("RightArm", s.Add("Torso", body)).Transform;
            // A rest position other than zero lets the test see that a pose which only rotates
            // leaves the position alone.
            arm.LocalPosition = new Vector3(0.3f, 1.4f, 0);
            animator = body.AddComponent<Animator>();
            animator.BlendTime = 0.2f;
            animator.Poses.Add(new AnimatorPose("Walk").Swing("LeftLeg", frequency: 1f, rotation: new Vector3(30, 0, 0)));
            // Paths start below the animator's object, so the arm is reached through its parent,
            // Torso.
            animator.Poses.Add(new AnimatorPose("HandShake").Hold("Torso/RightArm", rotation: new Vector3(-80, 0, 0)));
        });
        return (animator, leg, arm);
    }

    /// <summary>
    /// Signed degrees let a backward swing be compared with negative ranges.
    /// </summary>
    static float Pitch(Transform t) => Angles.Signed(Angles.ToEuler(t.LocalRotation).X);

    [Fact]
    public void BooleanParametersBlendPosesInAndOut()
    {
        var (animator, leg, arm) = Character();
        host.Advance(0.5f);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);

        animator.SetBool("Walk", true);
        Assert.True(animator.GetBool("Walk"));
        // A quarter of a swing after the walk began the leg is near the peak of its swing.
        host.Advance(0.25f);
        // At one swing a second, 0.25 s is the peak of 30 degrees, and the 0.2 s blend is already
        // over. The wide range allows for frame timing.
        Assert.InRange(Pitch(leg), 20f, 30.5f);
        host.Advance(0.5f);
        Assert.InRange(Pitch(leg), -30.5f, -20f);

        animator.SetBool("Walk", false);
        animator.SetBool("HandShake", true);
        host.Advance(0.3f);
        // 0.3 s outlasts the blend time, so the leg is exactly at rest again and the arm fully
        // raised.
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(-80f, Pitch(arm), 2);
        Assert.Equal(new Vector3(0.3f, 1.4f, 0), arm.LocalPosition);

        // Blending out takes the blend time: half way it is half way.
        animator.SetBool("HandShake", false);
        host.Advance(0.1f);
        // Half of the 0.2 s blend leaves half of -80, about -40.
        Assert.InRange(Pitch(arm), -44f, -36f);

        animator.SetBool("HandShake", true);
        host.Advance(0.3f);
        animator.Enabled = false;
        // No time passes after switching off: the rest pose must return at once.
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
    }

    [Fact]
    public void AClipPlaysOnceOrLoopsAndPlayDoesNotRewindARunningClip()
    {
        LegacyAnimation player = null!;
        SceneObject door = null!;
        // The empty path means the object that holds the player; "Door" is its child.
        var rise = new AnimationClip("Rise")
            .Curve("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)))
            .Curve("Door", TransformProperty.LocalRotation, (0.5f, Vector3.Zero), (1f, new Vector3(0, 90, 0)));
        host.Scenes.LoadNow(s =>
        {
            var site = s.Add("Site");
            door = s.Add("Door", site);
            player = site.AddComponent<LegacyAnimation>();
            player.Clip = rise;
            player.Enabled = false;
        });
        host.Advance(0.5f);
        Assert.False(player.IsPlaying);

        // Switched on, it plays by itself.
        player.Enabled = true;
        Assert.True(player.IsPlaying);
        host.Advance(0.5f);
        Assert.Equal(1f, player.Transform.LocalPosition.Y, 2);
        player.Play();
        host.Advance(0.6f);
        // Play left the clip running from 0.5 s, so 0.6 s more passes its end at 1 s. A rewind
        // would have left it playing at 0.6 s.
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(0, 2, 0), player.Transform.LocalPosition);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 3);

        // Played again once ended, it starts over; looping, it wraps round.
        player.WrapMode = AnimationWrapMode.Loop;
        player.Play();
        host.Advance(1.25f);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.2f, 0.3f);
        // A quarter of the way, a straight line would give 0.5, which the range shuts out. The
        // curve eases between keys: 3 × 0.25² − 2 × 0.25³ is about 0.16, times 2 about 0.31.
        Assert.InRange(player.Transform.LocalPosition.Y, 0.2f, 0.4f);
    }

    [Fact]
    public void SettingAnotherClipAndPlayingSwitchesToIt()
    {
        LegacyAnimation player = null!;
        var idle = new AnimationClip("Idle").Curve("", TransformProperty.LocalScale, (0f, Vector3.One), (1f, Vector3.One));
        var walk = new AnimationClip("Walk").Curve("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (1f, Vector3.UnitZ));
        host.Scenes.LoadNow(s =>
        {
            player = s.Add("Follower").AddComponent<LegacyAnimation>();
            player.Clip = idle;
            player.Clips.Add(walk);
            player.WrapMode = AnimationWrapMode.Loop;
        });
        host.Advance(0.5f);
        Assert.Equal(idle, player.Current);
        Assert.True(player.Play("Walk"));
        Assert.Equal(walk, player.Current);
        // Idle had run for half a second; the new clip must not take over its time.
        Assert.Equal(0f, player.Time);
        Assert.False(player.Play("Run"));
    }
}
