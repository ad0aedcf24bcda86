/*
 * Works a loader through whole load cycles on a small built site and checks what it picks up,
 * where it drops it and how the level's progress follows. A test calls BuildSite with a level
 * number, raises the bucket to arm picking, moves the machine into the pile, then into the box,
 * and tips. StandInLevel counts the completion calls in place of a real level. Bucket moves run in
 * physics steps of one degree, while the bar, the heaps and the fillings run in seconds, timed
 * with Mark and RunTo.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class ExcavatorControl1Tests : SiteTest
{
    SceneObject machine = null!, bucket = null!, load = null!, pouring = null!, box = null!, pile = null!, bar = null!;
    SceneObject heap3 = null!, heap6 = null!, upperPour = null!, upperPart = null!, mixPour = null!, mixButton = null!, armControls = null!;
    ExcavatorControl1 loader = null!;
    StandInLevel level = null!;
    Text text = null!;
    Image fill = null!;
    Material red = null!, green = null!;

    /// <summary>
    /// Pile, box and the place aside lie far enough apart for the machine to touch only one of them
    /// at a time, and its starting point at the origin touches none.
    /// </summary>
    static readonly Vector3 PileAt = new(0f, 0f, -20f);
    static readonly Vector3 BoxAt = new(0f, 0f, 20f);
    static readonly Vector3 Aside = new(20f, 0f, 0f);

    /// <summary>
    /// The level number picks the behaviour under test, and attempt is the number of loads already
    /// counted. Objects that the loader is expected to reveal start hidden, so a later ActiveSelf
    /// check proves that the loader switched them on. The bucket may turn from -60° to 20°, which
    /// leaves ten degrees beyond the -50° at which a load drops.
    /// </summary>
    void BuildSite(int levelNumber, int attempt = 0) => Build(site =>
    {
        level = site.With<StandInLevel>(l => l.level = levelNumber).Get<StandInLevel>();
        red = new Material(Color.FromHex("#E0483E"));
        green = new Material(Color.FromHex("#3DBE6A"));
        box = site.Child("Box").At(BoxAt).Volume(new Vector3(3f, 3f, 3f)).Shape(Mesh.Box, Palette.Ghost);
        pile = site.Child("Pile").At(PileAt).Sized(4f, 4f, 4f).Tagged("PickAble").Volume(new Vector3(0.5f, 0.5f, 0.5f));
        bar = site.Child("Bar").Hidden();
        text = bar.Child("Value").With<Text>().Get<Text>();
        fill = bar.Child("Fill").With<Image>().Get<Image>();
        heap3 = site.Child("Level 3 Heap");
        heap6 = site.Child("Level 6 Heap").Hidden();
        upperPour = site.Child("Upper Pour").Hidden();
        upperPart = site.Child("Upper Part").Hidden();
        mixPour = site.Child("Mix Pour").Hidden();
        mixButton = site.Child("Mix Button").Hidden();
        armControls = site.Child("Arm Controls");

        machine = site.Child("Loader").Kinematic().Volume(new Vector3(2f, 2f, 2f)).Collides(new Vector3(1f, 1f, 1f));
        var body = machine.Child("Body");
        var boom = body.Child("Boom");
        var fore = boom.Child("Arm");
        bucket = fore.Child("Bucket");
        load = bucket.Child("Load").Hidden();
        var hold = bucket.Child("Hold");
        var spot = bucket.Child("Spot").At(0f, 0.5f, 0f);
        pouring = bucket.Child("Pouring").Hidden();
        loader = machine.With<ExcavatorControl1>(c =>
        {
            (c.body, c.lBow, c.arm, c.hand) = (body, boom, fore, bucket);
            (c.minBody, c.maxBody, c.minLBow, c.maxLBow, c.minArm, c.maxArm) = (-30f, 30f, -30f, 30f, -30f, 30f);
            (c.minHand, c.maxHand) = (-60f, 20f);
            c.sandInhand = load;
            c.handObject = hold;
            c.objPosition = spot;
            c.sandParticles = pouring;
            c.redTrans = red;
            c.greenTran = green;
            c.progressBar = bar;
            c.progressCount = text;
            c.fillImage = fill;
            c.attempt = attempt;
            c.level3UpcomingObjects = heap3;
            c.level6UpcomingObj = heap6;
            c.uperFillerParticles = upperPour;
            c.uperUpcomingPart = upperPart;
            c.mixturFillingParticles = mixPour;
            c.btnLoadMixture = mixButton;
            c.excvatorFreak = armControls;
        }).Get<ExcavatorControl1>();
    });

    float BucketAngle => Angles.Signed(bucket.Transform.LocalEulerAngles.Z);

    /// The bucket's control held for some physics steps.
    void Bucket(int command, int steps)
    {
        // The command goes back to zero afterwards, so later steps run for other reasons do not
        // turn the bucket further.
        loader.StateHand = command;
        Steps(steps);
        loader.StateHand = 0;
    }

    /// Bucket raised, driven into the pile and out again with a load.
    void Scoop()
    {
        Bucket(1, 1);
        // One raising step is enough to set pickNow, without which touching the pile takes
        // nothing.
        Assert.True(loader.pickNow);
        MoveTo(machine, PileAt);
        // The touch is only reported in a physics step, so one must run before the machine leaves
        // the pile.
        Steps(1);
        MoveTo(machine, Aside);
    }

    [Fact]
    public void TwoLoadsTippedInTheZoneFillTheBarCountingEachOnceAndCompleteTheLevel()
    {
        BuildSite(2);
        Assert.Equal("0%", text.Value);
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(bar.ActiveSelf);

        Scoop();
        Assert.True(load.ActiveSelf);
        Assert.True(loader.picked);
        // Taking a load clears pickNow; the bucket has to be raised again before the next one.
        Assert.False(loader.pickNow);

        // Tipped outside the zone: nothing shows, nothing counts, the load stays in the bucket.
        Bucket(-1, 55);
        Assert.True(load.ActiveSelf);
        Assert.False(pouring.ActiveSelf);
        Assert.Equal("0%", text.Value);

        // Back up, into the zone (the marker turns green) and tipped: counted on the first step at -50.
        Bucket(1, 45);
        Assert.True(loader.pickNow);
        MoveTo(machine, BoxAt);
        Steps(1);
        Assert.Equal(green.Color, box.Get<MeshRenderer>().Material.Color);
        // From -9°: forty-one steps to -50°, where the next step drops.
        Bucket(-1, 41);
        // 1° after the scoop, less 55 and plus 45 steps, gives -9°, and 41 more give -50°. The
        // load is still aboard because the angle is tested before the step's own turn.
        Assert.Equal(-50f, BucketAngle, 3);
        Assert.True(load.ActiveSelf);
        Bucket(-1, 1);
        Assert.False(load.ActiveSelf);
        Assert.True(pouring.ActiveSelf);
        Bucket(-1, 10);
        Mark();
        RunTo(1f);
        // Halfway through the fill the number varies, but it must be a whole per cent without
        // decimals.
        Assert.Matches("^[0-9]+%$", text.Value);
        RunTo(2.1f);
        Assert.False(pouring.ActiveSelf);
        Assert.False(loader.picked);
        Assert.Equal(1, loader.attempt);
        // Ten more tipping steps followed the drop, yet only one load is counted: half of the two
        // that are needed.
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Assert.Equal("50%", text.Value);
        Assert.Equal(0, level.Completions);

        // Out of the zone the marker turns red again.
        MoveTo(machine, Aside);
        Assert.Equal(red.Color, box.Get<MeshRenderer>().Material.Color);

        // Raising the bucket from near its lower limit sets pickNow again for the second load.
        Bucket(1, 45);
        MoveTo(machine, PileAt);
        Steps(1);
        MoveTo(machine, BoxAt);
        Bucket(-1, 50);
        Steps(2);
        // Every step of the bar's fill calls again; the gameplay manager acts on the first.
        Assert.True(level.Completions > 1);
    }

    [Fact]
    public void NoLoadIsTakenWithTheBucketTippedAndABucketRestingAtItsLimitDropsNothingUntilItMovesAgain()
    {
        BuildSite(2);
        Bucket(-1, 30);
        MoveTo(machine, PileAt);
        Steps(2);
        // At -30° the bucket is not armed, so resting in the pile takes nothing.
        Assert.False(loader.picked);
        Assert.False(load.ActiveSelf);

        Bucket(1, 40);
        Steps(2);
        // The machine never left the pile, so a pile already being touched is taken once the
        // bucket is up.
        Assert.True(loader.picked);
        MoveTo(machine, Aside);
        Bucket(-1, 90);
        // From 10°, ninety steps would reach -100°; the limit holds the bucket at -60°.
        Assert.Equal(-60f, BucketAngle, 3);

        MoveTo(machine, BoxAt);
        Bucket(-1, 5);
        Assert.Equal("0%", text.Value);
        // The bucket is past -50° and inside the zone, but at its limit the command no longer
        // turns it, and only a turning bucket drops its load.
        Assert.True(load.ActiveSelf);

        // Raised a little and tipped again, it drops.
        Bucket(1, 3);
        // Raised to -57°, the bucket has room to turn again and is still past -50°, so a single
        // step is enough.
        Bucket(-1, 1);
        Assert.True(pouring.ActiveSelf);
        Assert.False(load.ActiveSelf);
        Mark();
        RunTo(2.1);
        Assert.Equal("50%", text.Value);
    }

    [Fact]
    public void AnAttemptOtherThanZeroOrOneBlocksEveryDrop()
    {
        // Apart from attempt this is the same setup and cycle that drops a load in the first test,
        // so only the starting value of 2 can hold it back.
        BuildSite(2, attempt: 2);
        Scoop();
        MoveTo(machine, BoxAt);
        Bucket(-1, 60);
        Assert.Equal("0%", text.Value);
        Assert.True(load.ActiveSelf);
        Assert.False(pouring.ActiveSelf);
    }

    [Fact]
    public void InLevelThreeThePileShrinksWithEachScoopAndTheHeapRisesInStages()
    {
        BuildSite(3);
        // In level 3 the bar shows from the start, unlike level 2, where it begins hidden.
        Assert.True(bar.ActiveSelf);
        Scoop();
        // No Mark was set here, so the wait is added to the time already elapsed.
        RunTo(Since + 0.6);
        Assert.Equal(3.3f, pile.Transform.LocalScale.X, 3);
        MoveTo(machine, BoxAt);
        Bucket(-1, 55);
        RunTo(Since + 2.5);
        Assert.Equal(2.02f, heap3.Transform.LocalPosition.Y, 3);

        Bucket(1, 45);
        MoveTo(machine, PileAt);
        Steps(1);
        RunTo(Since + 0.6);
        // The pile's scale goes from 4 to 3.3 with the first scoop and to 2.5 with the second, so
        // the stages are not equal.
        Assert.Equal(2.5f, pile.Transform.LocalScale.X, 3);
        MoveTo(machine, BoxAt);
        Bucket(-1, 55);
        RunTo(Since + 0.5);
        Assert.Equal(2.56f, heap3.Transform.LocalPosition.Y, 3);
        RunTo(Since + 2);
        Assert.True(level.Completions >= 1);
    }

    /// Tips the bucket step by step until the load pours out, and marks the moment.
    void TipUntilCounted()
    {
        loader.StateHand = -1;
        while (!pouring.ActiveSelf) Steps(1);
        loader.StateHand = 0;
        Mark();
    }

    [Fact]
    public void InLevelSixAFullBarStartsTheFillingOnceAndTheMixtureButtonCompletesTheLevel()
    {
        BuildSite(6);
        for (int i = 0; i < 2; i++)
        {
            // Sixty steps bring the bucket up from a tipped position as well as from level; the
            // upper limit absorbs any excess on the first pass.
            Bucket(1, 60);
            MoveTo(machine, PileAt);
            Steps(1);
            MoveTo(machine, BoxAt);
            TipUntilCounted();
            Assert.True(heap6.ActiveSelf);
            RunTo(1);
            Assert.Equal(i == 0 ? 1.123588f : 1.929012f, heap6.Transform.LocalScale.Y, 3);
            // Only the first load is waited out. After the second the clock stays at one second,
            // so the checks below can look just before and just after the two-second mark.
            if (i == 0) RunTo(2.1);
        }
        // The filling starts two seconds after the second load is counted.
        RunTo(1.9);
        Assert.False(box.IsDestroyed);
        RunTo(2.1);
        Assert.Equal("100%", text.Value);
        Assert.True(box.IsDestroyed);
        Assert.True(upperPour.ActiveSelf);
        Assert.True(upperPart.ActiveSelf);
        Assert.False(mixButton.ActiveSelf);
        RunTo(10.2);
        Assert.Equal(2.969167f, upperPart.Transform.LocalScale.Y, 3);
        Assert.False(heap6.ActiveSelf);
        Assert.False(upperPour.ActiveSelf);
        Assert.False(armControls.ActiveSelf);
        Assert.True(mixButton.ActiveSelf);
        // In level 6 a full bar does not complete the level; that waits for FillMixture.
        Assert.Equal(0, level.Completions);

        // A third load sets 150 per cent; with the zone gone the filling does not start again.
        Bucket(1, 60);
        MoveTo(machine, PileAt);
        Steps(1);
        // With the box destroyed, the machine cannot enter a zone any more, so the test sets the
        // flag itself to let the third load drop.
        loader.throwSand = true;
        TipUntilCounted();
        RunTo(5);
        // The text stays at 100% although the third load pushes the value beyond it.
        Assert.Equal("100%", text.Value);
        Assert.False(upperPour.ActiveSelf);

        loader.FillMixture();
        Assert.True(mixPour.ActiveSelf);
        Assert.False(upperPart.ActiveSelf);
        Mark();
        RunTo(7.9);
        // Checked on both sides of eight seconds, so the completion can come neither early nor
        // late, and it comes once.
        Assert.Equal(0, level.Completions);
        RunTo(8.05);
        Assert.False(mixPour.ActiveSelf);
        Assert.Equal(1, level.Completions);
    }

    [Fact]
    public void ASolidLoadTouchedWithTheBucketUpRidesInTheBucket()
    {
        SceneObject crate = null!;
        BuildSite(2);
        crate = Host.Scenes.ActiveScene.Add("Crate");
        crate.Transform.Position = new Vector3(-20f, 0f, 0f);
        crate.Tag = "PickAble";
        // Unlike the pile, the crate has a solid collider and a body of its own, so the crate
        // itself is carried instead of the bucket's Load object being shown.
        crate.Collides(Vector3.One).With<Rigidbody>(b => b.UseGravity = false);
        Host.Frame();
        Bucket(1, 1);
        // The centres end up 0.8 m apart while the two solid boxes are 1 m wide, so they overlap
        // by 0.2 m.
        MoveTo(machine, new Vector3(-19.2f, 0f, 0f));
        Steps(2);
        Assert.Same(crate, loader.pickObject);
        Assert.Same(bucket.Transform.Find("Hold"), crate.Transform.Parent);
        // With its body removed and its collider off, the crate follows the bucket purely as a
        // child of Hold.
        Assert.Null(crate.GetComponent<Rigidbody>());
        Assert.False(crate.Get<BoxCollider>().Enabled);
        Assert.True(loader.picked);
    }
}
