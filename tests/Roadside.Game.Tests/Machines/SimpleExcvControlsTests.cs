/*
 * Takes SimpleExcvControls through its timed cycle of digging, dumping and returning to rest, and
 * checks the buttons, the pit floor, the heaps and the joint angles at set moments. BuildPit comes
 * first; Dig and PressReturn then press a button and mark the time, and RunTo runs to a time
 * counted from the latest mark. The order matters: DIG is accepted only at rest and RETURN only
 * after the dump. Most checks sit 0.05 s either side of an event, which pins down when it happens.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class SimpleExcvControlsTests : SiteTest
{
    /// A whole digging cycle: the dump's bucket tween ends 20.1 s after DIG.
    const double Cycle = 20.1;
    /// Back to the rest pose: 6.6 s after RETURN.
    const double Homing = 6.6;

    SimpleExcvControls digger = null!;
    GameManager manager = null!;
    SceneObject body = null!, boom = null!, foreArm = null!, bucket = null!, load = null!, floor = null!, looseSoil = null!;
    SceneObject digButton = null!, returnButton = null!;
    ParticleSystem soil = null!;

    /// An excavator beside a pit, its load in the bucket; with ground under the dump or without.
    void BuildPit(bool ground = true) => Build(site =>
    {
        manager = AddManager(site);
        // The box is 1 high and centred at −0.5, so its top is at y = 0, where the dumped soil
        // lands.
        if (ground) site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(100, 1, 100));
        floor = site.Child("Pit Floor").At(0, 0, 6);
        // The pit's middle lies the way the body faces at rest.
        var pit = site.Child("Pit").At(6f * MathF.Sin(10f * Angles.Deg2Rad), 0, 6f * MathF.Cos(10f * Angles.Deg2Rad));
        looseSoil = floor.Child("Loose Soil");
        var machine = site.Child("Excavator").At(0, 0, 0);
        body = machine.Child("Body").At(0, 1, 0).Turned(0, 10, 0);
        boom = body.Child("Boom").At(0, 1, 1).Turned(0, 0, 5);
        foreArm = boom.Child("Fore-arm").At(0, 3, 3).Turned(0, 0, -20);
        bucket = foreArm.Child("Bucket").At(0, -3, 0);
        // This scale is the full load. The component shrinks it to zero at the start and brings it
        // back to this size with each scoop.
        load = bucket.Child("Load").Sized(0.6f, 0.4f, 0.6f);
        // With PlayOnEnable off, the particles play only when the digger starts them, so IsPlaying
        // tells whether soil is being dumped.
        soil = machine.Child("Soil").With<ParticleSystem>(p => p.PlayOnEnable = false).Get<ParticleSystem>();
        digButton = Button(site, "DIG");
        returnButton = Button(site, "RETURN");
        // As in the other excavator, the names differ: arm takes the boom, lowerArm the fore-arm
        // and hand the bucket.
        machine.With<SimpleExcvControls>(d =>
        {
            (d.body, d.arm, d.lowerArm, d.hand) = (body, boom, foreArm, bucket);
            (d.groundPiece, d.objectInHand, d.sandParticle, d.pit) = (floor, load, soil, pit.Transform);
            (d.digBtn, d.normalBtn) = (digButton, returnButton);
        });
        digger = machine.Get<SimpleExcvControls>();
    });

    static SceneObject Button(SceneObject site, string name) => site.Child(name).With<Image>().With<Animator>();

    /// <summary>
    /// A button counts as shown only with both its image and its animator enabled; the object
    /// itself is not asked.
    /// </summary>
    static bool Shown(SceneObject button) => button.Get<Image>().Enabled && button.Get<Animator>().Enabled;

    void Dig()
    {
        digger.Dig();
        Mark();
    }

    void PressReturn()
    {
        digger.Normal();
        Mark();
    }

    /// <summary>
    /// Needs DIG to be on offer. It ends just after the machine is home, so another cycle can
    /// follow at once.
    /// </summary>
    void FullCycle()
    {
        Dig();
        RunTo(Cycle + 0.05);
        PressReturn();
        RunTo(Homing + 0.05);
    }

    [Fact]
    public void DigAndReturnAreOfferedInTurnAndEachPressOutsideItsTurnDoesNothing()
    {
        BuildPit();
        Assert.Equal(Vector3.Zero, load.Transform.LocalScale);
        Assert.True(Shown(digButton));
        Assert.False(Shown(returnButton));

        // Return before anything was dug, then dig twice: one cycle runs.
        digger.Normal();
        Dig();
        Assert.False(Shown(digButton));
        RunTo(5);
        // Both presses fall in the middle of the cycle and must neither restart nor shorten it;
        // Count stays at 1.
        digger.Dig();
        digger.Normal();
        RunTo(Cycle - 0.05);
        Assert.False(Shown(returnButton));
        Assert.Equal(1, digger.Count);

        RunTo(Cycle + 0.05);
        Assert.True(Shown(returnButton));
        Assert.False(Shown(digButton));
        digger.Dig();
        Assert.Equal(1, digger.Count);

        PressReturn();
        Assert.False(Shown(returnButton));
        // PressReturn set a new mark, so this time counts from RETURN. Neither button is offered
        // while the machine travels home.
        RunTo(Homing - 0.05);
        Assert.False(Shown(digButton));
        RunTo(Homing + 0.05);
        Assert.True(Shown(digButton));
        Assert.False(Shown(returnButton));
    }

    [Fact]
    public void EachScoopLowersThePitFloorAStageAndTheThirdDumpCompletesTheLevel()
    {
        BuildPit();
        // Floor heights after each scoop. Three stages are all there are, so a fourth cycle runs
        // through but leaves the floor at −2.9.
        float[] floorAfter = [-1.24f, -2f, -2.9f, -2.9f];
        for (int cycle = 0; cycle < 4; cycle++)
        {
            Dig();
            // The scoop starts 4.3 s into the cycle: the loose soil goes with it.
            RunTo(4.25);
            Assert.Equal(cycle < 3, looseSoil.ActiveSelf);
            RunTo(4.35);
            Assert.False(looseSoil.ActiveSelf);
            RunTo(6.35);
            Assert.Equal(floorAfter[cycle], floor.Transform.LocalPosition.Y, 4);
            Assert.Equal(new Vector3(0.6f, 0.4f, 0.6f), load.Transform.LocalScale);

            RunTo(Cycle - 0.05);
            Assert.False(looseSoil.ActiveSelf);
            // Just before the dump ends, only the fourth cycle finds the level completed, because
            // the third one completes it in the 0.1 s that follows.
            Assert.Equal(cycle >= 3, manager.IsCompleted);
            RunTo(Cycle + 0.05);
            // Fresh loose soil for the next scoop, until the pit is dug out.
            Assert.Equal(cycle < 2, looseSoil.ActiveSelf);
            Assert.Equal(cycle >= 2, manager.IsCompleted);
            Assert.Equal(Vector3.Zero, load.Transform.LocalScale);
            PressReturn();
            RunTo(Homing + 0.05);
        }
    }

    [Fact]
    public void EveryDumpThatLandsGrowsANewHeapWhereItLands()
    {
        BuildPit();
        Dig();
        RunTo(18.05);
        // No heap at 18.05 s and one at 18.15 s: the soil lands about two seconds before the cycle
        // ends, and the heap has grown to 1.5 by then.
        Assert.Empty(Heaps());
        RunTo(18.15);
        Assert.True(soil.IsPlaying);
        var heap = Assert.Single(Heaps());
        var landed = heap.Transform.Position;
        Assert.Equal(0f, landed.Y, 3);
        // Straight under the load, which hangs out to the side of the turned machine.
        Assert.Equal(load.Transform.Position.X, landed.X, 1);
        Assert.Contains(Log.Lines, l => l.Message.StartsWith("hit Position :"));
        // With no parent, the heap stays where it fell when the machine swings back.
        Assert.Null(heap.Transform.Parent);
        Assert.Equal(Quaternion.Identity, heap.Transform.Rotation);
        RunTo(Cycle + 0.05);
        Assert.Equal(new Vector3(1.5f), heap.Transform.LocalScale);
        Assert.False(soil.IsPlaying);

        PressReturn();
        RunTo(Homing + 0.05);
        FullCycle();
        Assert.Equal(2, Heaps().Count);
    }

    [Fact]
    public void ADumpOverNothingMakesNoHeapButTheCycleStillEnds()
    {
        // Without ground there is nothing for the soil to hit, so no heap and no hit message; the
        // bucket must still empty and RETURN appear, or the player would be stuck.
        BuildPit(ground: false);
        Dig();
        RunTo(Cycle + 0.05);
        Assert.Empty(Heaps());
        Assert.DoesNotContain(Log.Lines, l => l.Message.StartsWith("hit Position :"));
        Assert.True(Shown(returnButton));
        Assert.Equal(Vector3.Zero, load.Transform.LocalScale);
    }

    [Fact]
    public void EveryCycleReachesTheSameAnglesWhateverTheJointsDidBetweenCycles()
    {
        BuildPit();
        var rest = Pose();
        Dig();
        RunTo(6.35);
        // Reaching into the pit: boom down 35°, fore-arm 37°, the bucket curled 20°.
        var reach = Pose();
        Assert.Equal(5f + 35f, reach[1].Z, 2);
        Assert.Equal(Angles.Normalize360(-20f + 37f), reach[2].Z, 2);
        Assert.Equal(20f, reach[3].Z, 2);
        RunTo(Cycle + 0.05);
        // Dumping: turned a quarter round, the boom up, the fore-arm out, the bucket tipped.
        var dump = Pose();
        // From the rest angles 10, 5, −20 and 0 the dump pose is −80, −30, −57 and −30, which read
        // as 280, 330, 303 and 330 once normalised to 0–360.
        Assert.Equal(Angles.Normalize360(10f - 90f), dump[0].Y, 2);
        Assert.Equal(Angles.Normalize360(5f - 35f), dump[1].Z, 2);
        Assert.Equal(Angles.Normalize360(-20f - 37f), dump[2].Z, 2);
        Assert.Equal(Angles.Normalize360(-30f), dump[3].Z, 2);
        PressReturn();
        RunTo(Homing + 0.05);
        AssertPose(rest, Pose());

        // Joints moved by hand between cycles do not shift the next cycle.
        boom.Transform.LocalEulerAngles = new Vector3(0, 0, 17);
        bucket.Transform.LocalEulerAngles = new Vector3(0, 0, 300);
        body.Transform.LocalEulerAngles = new Vector3(0, 50, 0);
        Dig();
        RunTo(Cycle + 0.05);
        AssertPose(dump, Pose());
    }

    /// <summary>
    /// The order is body, boom, fore-arm, bucket; the indexes in the test above depend on it.
    /// </summary>
    Vector3[] Pose() => [body.Transform.LocalEulerAngles, boom.Transform.LocalEulerAngles, foreArm.Transform.LocalEulerAngles, bucket.Transform.LocalEulerAngles];

    static void AssertPose(Vector3[] expected, Vector3[] actual)
    {
        // Rotations are compared, not Euler angles, because 0° and 360° are the same pose. A
        // quaternion and its negative are also the same rotation, so a dot product near 1 or −1
        // passes, which allows about half a degree.
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Quaternion.Dot(Angles.FromEuler(expected[i]), Angles.FromEuler(actual[i])) is > 0.99999f or < -0.99999f,
                $"joint {i}: {actual[i]} instead of {expected[i]}");
    }

    /// <summary>
    /// A heap bears the same name as the load in the bucket; having no parent is what tells them
    /// apart.
    /// </summary>
    List<SceneObject> Heaps() => Host.Scenes.ActiveScene.Objects.Where(o => o.Name == "Load" && o.Transform.Parent == null && o.ActiveSelf && !o.IsDestroyed).ToList();
}
