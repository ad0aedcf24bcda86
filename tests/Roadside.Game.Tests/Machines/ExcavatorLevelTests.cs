using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

/// The excavator as level 3 places it, worked from its controls.
public sealed class ExcavatorLevelTests : IDisposable
{
    readonly GameRun run = GameRun.AtLevel(3);

    public void Dispose() => run.Dispose();

    static float Joint(string path, Vector3 component) =>
        Angles.Signed(Vector3.Dot(SceneObject.FindWithTag("Player")!.Transform.Find(path)!.LocalEulerAngles, component));

    [Theory]
    [InlineData(Key.Q, "Upper Body", 0f, -15f)]
    [InlineData(Key.E, "Upper Body", 0f, 15f)]
    [InlineData(Key.G, "Upper Body/Boom", -25f, -10f)]
    [InlineData(Key.T, "Upper Body/Boom", -25f, -40f)]
    [InlineData(Key.H, "Upper Body/Boom/Stick", -110f, -95f)]
    [InlineData(Key.U, "Upper Body/Boom/Stick/Bucket", 0f, 45f)]
    public void EachJointKeyTurnsItsJointWhileItIsHeld(Key key, string joint, float from, float after)
    {
        var component = joint == "Upper Body" ? Vector3.UnitY : Vector3.UnitZ;
        Assert.Equal(from, Joint(joint, component), 1);
        run.Player.Hold(key);
        run.Host.Advance(1f);
        run.Player.Release(key);
        run.Host.Advance(0.2f);
        // A step every physics step (a degree for the bucket, up to its limit), a frame late.
        Assert.InRange(Joint(joint, component), after - 1.5f, after + 1.5f);
    }

    [Fact]
    public void TheDigControlsShowOnceTheExcavatorStandsAtThePitAndHideWhenItDrivesOff()
    {
        var card = run.Named("Dig Controls");
        Assert.False(card.ActiveSelf);
        var excavator = SceneObject.FindWithTag("Player")!;
        excavator.Get<Rigidbody>().IsKinematic = true;
        // Its front on the spot is not enough: from there the arm would dig short of the pit.
        excavator.Transform.Position = Level3Scene.DigSpot - new Vector3(0f, 0f, 3f);
        run.Host.Advance(0.1f);
        Assert.False(card.ActiveSelf);

        excavator.Transform.Position = Level3Scene.DigSpot;
        run.Host.Advance(0.1f);
        Assert.True(card.ActiveSelf);
        Assert.True(run.Named("DIG").Get<Image>().Enabled);
        Assert.False(run.Named("RETURN").Get<Image>().Enabled);
        // The hidden button's face goes with it.
        Assert.All(run.Named("RETURN").GetComponentsInChildren<Graphic>(), g => Assert.False(g.Enabled));

        // Once shown, the controls stay while the machine creeps on the spot as it works.
        excavator.Transform.Position = Level3Scene.DigSpot - new Vector3(0f, 0f, 3f);
        run.Host.Advance(0.1f);
        Assert.True(card.ActiveSelf);

        excavator.Transform.Position = Level3Scene.DigSpot - new Vector3(0f, 0f, 8f);
        run.Host.Advance(0.1f);
        Assert.False(card.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.9f, -1.5f, 35f)]
    [InlineData(-1.9f, 1.5f, -40f)]
    public void TheBucketDigsInThePitWhereverOnTheSpotTheMachineStopped(float across, float along, float heading)
    {
        var excavator = SceneObject.FindWithTag("Player")!;
        excavator.Get<Rigidbody>().IsKinematic = true;
        excavator.Transform.Position = Level3Scene.DigSpot + new Vector3(across, 0f, along);
        excavator.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        run.Host.Advance(0.1f);
        var load = excavator.Transform.Find("Upper Body/Boom/Stick/Bucket/Soil Load")!.Object;
        Assert.False(load.ActiveSelf);

        run.Press(Key.Z);
        // The load shows once the bucket has been down in the pit's volume.
        Assert.True(run.Host.RunUntil(() => load.ActiveSelf, 8f), "the bucket never went into the pit");
    }

    [Fact]
    public void TheDigCardCountsTheScoopsTaken()
    {
        var excavator = SceneObject.FindWithTag("Player")!;
        excavator.Get<Rigidbody>().IsKinematic = true;
        excavator.Transform.Position = Level3Scene.DigSpot;
        run.Host.Advance(0.1f);
        var caption = run.Named("Dig Controls").Transform.Find("Caption")!.Object;
        Assert.Equal("DIG THE PIT · 0/3", run.TextOf(caption));

        run.Press(Key.Z);
        Assert.True(run.Host.RunUntil(() => run.TextOf(caption) == "DIG THE PIT · 1/3", 6f), $"the caption read '{run.TextOf(caption)}'");
    }

    [Fact]
    public void TheTracksRunWhileTheExcavatorDrivesAndStandStillWhenItStops()
    {
        var shoe = SceneObject.FindWithTag("Player")!.Transform.Find("Left Track")!.Children.First(c => c.Object.Name == "Shoe");
        var before = shoe.LocalPosition;
        run.Host.Advance(1f);
        // Standing, the track only creeps as the machine settles on its springs.
        Assert.True(Vector3.Distance(before, shoe.LocalPosition) < 0.05f);
        before = shoe.LocalPosition;

        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(1.5f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        // Driving forward, the shoes on the ground run backwards under the machine.
        Assert.True(Vector3.Distance(before, shoe.LocalPosition) > 0.5f, $"the shoe stayed at {shoe.LocalPosition}");
    }
}
