namespace Roadside.Game.Tests.Vehicles;

/// The plot's fence holds the machines in: driven flat out at it, the roller stays inside, and the
/// only way out is the gate (whose arm is down in level 1).
public sealed class PlotFenceTests
{
    [Theory]
    [InlineData(18f, 8f, 90f)]     // east rail, head on
    [InlineData(-18f, 20f, -60f)]  // west rail, at an angle
    [InlineData(0f, 20f, 10f)]     // north rail
    [InlineData(4f, -4f, 160f)]    // south rail, beside the gate's opening
    [InlineData(-16f, -5f, 180f)]  // out through the opening, at the gate
    [InlineData(-13f, -5f, 150f)]  // round the gate's post, towards the guard's booth
    [InlineData(-16f, -11f, 115f)] // out of the gate's throat, under the post, to the booth
    public void TheRollerDrivenAtTheFenceStaysOnThePlot(float x, float z, float heading)
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(3.5f);
        var roller = SceneObject.FindWithTag("Player")!;
        roller.Get<VehicleController>().PlaceAt(new Vector3(x, 0f, z), heading);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(8f);

        var at = roller.Transform.Position;
        var half = SitePlan.PlotSize / 2f;
        bool onPlot = MathF.Abs(at.X - SitePlan.PlotCenter.X) < half.X && MathF.Abs(at.Z - SitePlan.PlotCenter.Z) < half.Y;
        bool inTheGate = MathF.Abs(at.X - SitePlan.Gate.X) < SitePlan.AccessRoadWidth / 2f && at.Z > SitePlan.Gate.Z - 1f;
        Assert.True(onPlot || inTheGate, $"the roller got out to {at}");
    }

    /// Where the roller stands, facing which way, and how far its drum's band reaches there: full
    /// length in the open and along the fence, short of it near it (head on: the drum's front 2.9 m
    /// from the rail; at an angle, its outer corner first).
    [Theory]
    [InlineData(0f, 8f, 0f, 4.5f)]
    [InlineData(0f, 20f, 0f, 2.8f)]
    [InlineData(18f, 8f, 60f, 3.9f)]
    [InlineData(22.6f, 8f, 0f, 4.5f)]
    public void TheDrumsBandOnTheGroundEndsShortOfTheFence(float x, float z, float heading, float reach)
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(3.5f);
        var roller = SceneObject.FindWithTag("Player")!;
        roller.Get<VehicleController>().PlaceAt(new Vector3(x, 0f, z), heading);
        run.Host.Advance(0.5f);

        var track = roller.Transform.Find("Drum Track")!;
        foreach (var side in new[] { -1.5f, 1.5f })
        {
            var end = track.TransformPoint(new Vector3(side, 0f, 4.5f));
            Assert.True(SitePlan.ShortOfTheRails(end), $"the band's far corner at {end} is past the fence");
        }
        Assert.Equal(reach, 4.5f * track.LocalScale.Z, 0.25f);
        Assert.All(track.Object.GetComponentsInChildren<MeshRenderer>(), look => Assert.True(look.Enabled));
    }
}
