/*
 * Checks the drum that flattens earth piles and reports progress as a percentage. The first facts
 * move a bare drum straight onto piles in a row, while the last ones drive a real roller by its
 * input axes to test how far its drum reaches. A pile loses its "Pile" tag when it is rolled over,
 * but its report follows a second later, so the tag shows the contact and the progress text the
 * delayed count.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class FlatteningSurfaceTests : SiteTest
{
    SceneObject drum = null!;
    GameManager manager = null!;
    readonly List<SceneObject> piles = [];

    /// <summary>
    /// Ten units between piles three wide and a drum two wide keep the drum from touching two at
    /// once.
    /// </summary>
    static Vector3 PileAt(int i) => new(i * 10f, 0, 0);

    void BuildPlot(int pileCount, bool flags = true) => Build(site =>
    {
        manager = AddManager(site);
        AddStepCounter(site).activePercent = true;
        for (int i = 0; i < pileCount; i++)
        {
            var pile = site.Child("Pile " + i).At(PileAt(i)).Tagged("Pile").Sized(3, 1.2f, 3).Shape(Mesh.Sphere, Palette.LooseSoil)
                .Volume(Vector3.One);
            // The flag is optional: a pile without a child has to flatten as well.
            if (flags) pile.Child("Flag");
            piles.Add(pile);
        }
        // Starts 20 units off the row, so no pile is touched before the first Roll.
        drum = site.Child("Drum").At(0, 0, -20).Volume(new Vector3(2, 1.5f, 1.5f)).Kinematic().With<FlatteningSurface>();
    });

    /// Rolls over pile i at once; the report comes a second later.
    void Roll(int i) => MoveTo(drum, PileAt(i));

    [Fact]
    public void APileSinksShrinksAwayAndTakesTheEarthColour()
    {
        BuildPlot(2);
        RunTo(1.2);
        Roll(0);
        Mark();
        var pile = piles[0];
        Assert.Equal("Untagged", pile.Tag);
        Assert.False(pile.Transform.GetChild(0).Object.ActiveSelf);
        // The height goes first: it is zero after half a second while the width is still above 2.5
        // of its 3. The rest shrinks away by one second.
        RunTo(0.52);
        Assert.Equal(0f, pile.Transform.LocalScale.Y);
        Assert.True(pile.Transform.LocalScale.X > 2.5f);
        RunTo(1.02);
        Assert.Equal(Vector3.Zero, pile.Transform.LocalScale);
        Assert.Equal(new Color(0.635f, 0.494f, 0.368f, 1f), pile.Get<MeshRenderer>().Material.Color);
    }

    [Fact]
    public void EachReportCarriesTheCountOfTheMomentItsColourHasSettled()
    {
        BuildPlot(10);
        RunTo(1.2);
        Assert.Equal("0.0%", ProgressText);
        Roll(0);
        Mark();
        RunTo(0.5);
        Roll(1);
        RunTo(0.98);
        Assert.Equal("0.0%", ProgressText);
        // The first pile's report already counts the second.
        RunTo(1.02);
        // Two of ten piles have lost their tag by now, hence 20 per cent from the first report.
        // The second report, due at 1.5 seconds, finds the same two and changes nothing.
        Assert.Equal("20.0%", ProgressText);
        RunTo(1.6);
        Assert.Equal("20.0%", ProgressText);
    }

    [Fact]
    public void TheNinthOfTenPilesBringsNinetyPerCentAndTheLevelCompletesTwoSecondsLater()
    {
        BuildPlot(10, flags: false);
        RunTo(1.2);
        for (int i = 0; i < 8; i++) Roll(i);
        RunTo(3);
        Assert.Equal("80.0%", ProgressText);
        // A flattened pile rolled over again is not counted again.
        Roll(3);
        // The ninth different pile. Had the repeat of pile 3 been counted too, the text below
        // would say 100 per cent.
        Roll(8);
        Mark();
        RunTo(1.02);
        Assert.Equal("90.0%", ProgressText);
        // The report comes at one second and the completion two later, so 2.98 and 3.05 enclose
        // the third second.
        RunTo(2.98);
        Assert.False(manager.IsCompleted);
        RunTo(3.05);
        Assert.True(manager.IsCompleted);
    }

    [Fact]
    public void OnATurnThePileUnderTheDrumsEndIsFlattened()
    {
        var driver = new ScriptedInput();
        Host.Input.AddSource(driver);
        SceneObject roller = null!, plot = null!;
        Build(site =>
        {
            plot = site;
            manager = AddManager(site);
            AddStepCounter(site).activePercent = true;
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
            roller = Prefabs.Roller(site, Vector3.Zero, 0f);
        });
        driver.SetAxis(VehicleController.SteeringAxis, 1f);
        // Steering without throttle for a second and a half turns the front frame before the pile
        // is put down.
        Host.Advance(1.5f);
        // Under the outer end of the turned drum, where the machine's body straight ahead does not reach.
        var front = roller.Transform.Find("Front Frame")!;
        // The point is given in the front frame's own space, so it follows the turn, and 1.05 to
        // the side puts it near the drum's end.
        var underDrumEnd = front.TransformPoint(new Vector3(1.05f, 0.5f, 1.1f));
        // Only 0.2 wide, so that a contact has to come from the drum's end. It is added after the
        // turn, already under the drum.
        var pile = plot.Child("Pile").At(underDrumEnd).Tagged("Pile").Volume(new Vector3(0.2f, 0.2f, 0.2f));
        Host.Advance(0.1f);
        Assert.Equal("Untagged", pile.Tag);
    }

    /// Driving straight past a pile of the level's size, the drum's end a little short of its middle
    /// and half a metre clear of its side: the first flattens it, the second rolls past.
    [Theory]
    [InlineData(2.6f, true)]
    [InlineData(3.4f, false)]
    public void APileTheDrumsEndGrazesIsFlattenedOneClearOfItIsNot(float aside, bool flattened)
    {
        var driver = new ScriptedInput();
        Host.Input.AddSource(driver);
        SceneObject pile = null!;
        Build(site =>
        {
            manager = AddManager(site);
            AddStepCounter(site).activePercent = true;
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
            Prefabs.Roller(site, Vector3.Zero, 0f);
            // The pile stands 12 units ahead, and only its distance to the side differs between
            // the two cases.
            pile = Prefabs.EarthPile(site, "Pile", new Vector3(aside, 0f, 12f), 0.9f);
        });
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        Host.Advance(6f);
        // The tag goes at the contact, so it tells whether the drum touched the pile without
        // waiting for a report.
        Assert.Equal(flattened, pile.Tag == SceneObject.Untagged);
    }
}
