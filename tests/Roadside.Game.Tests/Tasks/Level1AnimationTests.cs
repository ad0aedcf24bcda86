/*
 * Checks that Level1Animation stops two walking people and has them shake hands for two seconds.
 * BuildMeeting stands them facing each other and gives the worker a ProximityEvent, which sends
 * both stop messages to the story object. The first test goes through that event; the second sends
 * StopWorker itself to control when the timers start.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class Level1AnimationTests : SiteTest
{
    SceneObject scene = null!;
    Animator owner = null!, worker = null!;

    void BuildMeeting(float apart = 10f) => Build(site =>
    {
        owner = Prefabs.Person(site, "_BusinessMan", new Vector3(0, 0, 0), 0f, Prefabs.BusinessManLook).Get<Animator>();
        worker = Prefabs.Person(site, "_Constructor", new Vector3(0, 0, apart), 180f, Prefabs.WorkerLook).Get<Animator>();
        owner.SetBool("Walk", true);
        worker.SetBool("Walk", true);
        scene = site.Child("Story").With<Level1Animation>();
        worker.Object.With<ProximityEvent>(e =>
        {
            e.other = owner.Transform;
            e.distance = 3.5f;
            e.receiver = scene;
            e.messages = ["StopWorker", "StopBusinessMan"];
        });
    });

    [Fact]
    public void WhenTheyMeetBothStopWalkingAndShakeHandsForTwoSeconds()
    {
        BuildMeeting();
        RunTo(1);
        Assert.True(worker.GetBool("Walk"));
        Assert.False(worker.GetBool("HandShake"));

        // They start 10 apart, outside the event's 3.5; 3.4 is just inside it. One frame lets the
        // event notice, and Mark then makes RunTo count from the meeting.
        worker.Transform.Position = new Vector3(0, 0, 3.4f);
        Host.Frame();
        Mark();
        foreach (var a in new[] { owner, worker })
        {
            Assert.False(a.GetBool("Walk"));
            Assert.True(a.GetBool("HandShake"));
        }
        RunTo(0.5);
        // The right arm is up.
        Assert.True(Angles.Signed(worker.Transform.Find("Body/RightArm")!.LocalEulerAngles.X) < -40f);
        // The extra 0.02 s is a little more than one frame at 60 per second, so the timer has
        // surely had its update.
        RunTo(2.02);
        foreach (var a in new[] { owner, worker })
        {
            Assert.False(a.GetBool("HandShake"));
            Assert.False(a.GetBool("Walk"));
        }
    }

    [Fact]
    public void ASecondCallWithinTwoSecondsClearsTheHandShakeAgainTwoSecondsAfterIt()
    {
        BuildMeeting();
        scene.SendMessage("StopWorker");
        Mark();
        RunTo(1);
        scene.SendMessage("StopWorker");
        RunTo(2.02);
        Assert.False(worker.GetBool("HandShake"));
        // The flag is raised again by hand after the first timer has ended, so only the second
        // call's timer, due at 1 + 2 = 3 s, can clear it.
        worker.SetBool("HandShake", true);
        RunTo(3.02);
        Assert.False(worker.GetBool("HandShake"));
        Assert.False(owner.GetBool("HandShake"));
    }
}
