/*
 * Works a pallet jack through picking up, raising, lowering and delivering loads. BuildYard makes
 * the scene for a given level number, Touch drives the jack up to an object and Work holds a fork
 * button for a number of physics steps. A load hangs on the fork, without a Rigidbody, while the
 * fork is above heighForRigid, so the tests raise it before moving on. From there it goes either
 * to the loader or to the final spot, and the level number decides what follows.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class PalletJackTests : SiteTest
{
    SceneObject jack = null!, fork = null!, loader = null!, place = null!, panel = null!, freeView = null!, loaderView = null!;
    PalletJack pallet = null!;
    StandInLevel level = null!;
    /// <summary>
    /// Filled by BuildYard in order of x, so loads[0] is the one at x = 10.
    /// </summary>
    readonly List<SceneObject> loads = [];

    static readonly Vector3 LoaderAt = new(0f, 0f, 20f);
    static readonly Vector3 FinalAt = new(-20f, 0f, 0f);

    /// A jack with a fork that travels from 0 to 0.5 (the load rides above 0.2), two loads, the
    /// loader with its marker, a look-alike tagged "Loader" under another name, and the final spot.
    void BuildYard(int levelNumber, bool defaults = false) => Build(site =>
    {
        level = site.With<StandInLevel>(l => l.level = levelNumber).Get<StandInLevel>();
        foreach (var x in new[] { 10f, 20f })
        {
            var load = site.Child("Pallet").At(x, 0.5f, 0f).Tagged("PickAble").Collides(Vector3.One)
                .With<Rigidbody>(b => { b.UseGravity = false; b.Mass = 1f; });
            // The marker has to be the load's first child: the pick-up test looks it up by index 0
            // and expects it hidden.
            load.Child("Marker");
            loads.Add(load);
        }
        loader = site.Child("Loader").At(LoaderAt).Tagged("Loader").Collides(new Vector3(4f, 2f, 2f))
            .With<Rigidbody>(b => { b.UseGravity = false; b.Constraints = RigidbodyConstraints.FreezeAll; });
        place = loader.Child("Place").At(0f, 1.5f, 0f).Turned(0f, 90f, 0f);
        site.Child("Lookalike").At(0f, 0f, -20f).Tagged("Loader").Collides(new Vector3(4f, 2f, 2f))
            .With<Rigidbody>(b => { b.UseGravity = false; b.Mass = 10000f; });
        site.Child("Final").At(FinalAt).Volume(new Vector3(3f, 2f, 3f));
        panel = site.Child("Jack Controls");
        freeView = site.Child("Free View");
        loaderView = site.Child("Loader View").With<VehicleCamera>().Hidden();

        jack = site.Child("Pallet Jack").Kinematic().Collides(new Vector3(1f, 1f, 1f)).Volume(new Vector3(1.2f, 1f, 1.2f));
        jack.With<VehicleController>();
        // Player control starts switched off here, so that the hand-over to the loader shows as a
        // change.
        loader.With<VehicleController>(v => v.PlayerControl = false);
        fork = jack.Child("Fork").At(0f, 0f, 0.8f);
        pallet = jack.With<PalletJack>(j =>
        {
            j.lifter = fork;
            j.loader = loader;
            j.loaderPlacePos = place;
            j.forkLifterControl = panel;
            j.freeRegCam = freeView;
            j.playerCam = loaderView;
            // Leaves the script's own speed and heights in place; the references above are needed
            // either way.
            if (defaults) return;
            j.moveSpeed = 1f;
            j.lifterHeightMin = 0f;
            j.lifterHeightMax = 0.5f;
            j.heighForRigid = 0.2f;
        }).Get<PalletJack>();
    });

    float ForkHeight => fork.Transform.LocalPosition.Y;

    /// <summary>
    /// Puts the jack on the ground 0.9 m short of the target in z, near enough for its volume to
    /// overlap. A load at (10, 0.5, 0) brings the jack to (10, 0, -0.9): its volume reaches z =
    /// -0.3, while the load begins at -0.5.
    /// </summary>
    void Touch(SceneObject target) => MoveTo(jack, target.Transform.Position - new Vector3(0f, target.Transform.Position.Y, 0.9f));

    /// Holds the raise or lower button until the fork has travelled (or a test says stop).
    void Work(bool up, int steps)
    {
        // A button counts as held until its Up call, so the press and the release have to enclose
        // the steps.
        if (up) pallet.UpPointerDown(); else pallet.DownPointerDown();
        Steps(steps);
        if (up) pallet.UpPointerUp(); else pallet.DownPointerUp();
    }

    [Fact]
    public void TheFirstLoadTouchedIsTakenAndRidesOnTheForkOnlyAboveItsHeightForRigid()
    {
        BuildYard(9);
        Assert.Equal(2, pallet.totalObjects);
        var (first, second) = (loads[0], loads[1]);
        Touch(first);
        Steps(2);
        Assert.Same(first, pallet.myObject);
        Assert.True(pallet.picked);
        Assert.Equal(1, level.Steps);
        Assert.False(first.Transform.GetChild(0).Object.ActiveSelf);

        // A load is already held, so this touch must neither replace it nor report another step.
        Touch(second);
        Steps(2);
        Assert.Same(first, pallet.myObject);
        Assert.Equal(1, level.Steps);

        // Up past 0.2: the load loses its body and rides on the fork.
        Work(up: true, 15);
        // At 1 m/s a step of 0.02 s lifts the fork 0.02, so 15 steps give about 0.3.
        Assert.InRange(ForkHeight, 0.28f, 0.32f);
        Assert.Same(fork.Transform, first.Transform.Parent);
        Assert.Null(first.GetComponent<Rigidbody>());

        // Down below it again: a free body once more, takeable by anyone.
        first.Tag = SceneObject.Untagged;
        // Eight steps bring the fork from 0.3 to about 0.14, under the 0.2 limit. The tag was
        // cleared beforehand so that finding "PickAble" again proves that the release restores it.
        Work(up: false, 8);
        Assert.Null(first.Transform.Parent);
        Assert.NotNull(first.GetComponent<Rigidbody>());
        Assert.Equal("PickAble", first.Tag);
    }

    [Fact]
    public void AtTheTopTheRaisingButtonEndsTheStepSoHoldingBothDoesNotLower()
    {
        BuildYard(9);
        Work(up: true, 40);
        float top = ForkHeight;
        // Forty steps would reach 0.8 without the limit. The upper bound leaves room for one step
        // of overshoot past 0.5.
        Assert.InRange(top, 0.5f, 0.521f);
        pallet.UpPointerDown();
        pallet.DownPointerDown();
        Steps(10);
        Assert.Equal(top, ForkHeight);
        // The lowering button is still down, so letting go of the raising one is enough to start
        // the descent.
        pallet.UpPointerUp();
        Steps(10);
        Assert.True(ForkHeight < top);
        Assert.True(Log.Contains("Doin workTrue"));
        Assert.True(Log.Contains("Doin workFalse"));
    }

    [Fact]
    public void WithTheDefaultHeightsRaisingNeverFixesTheLoadToTheFork()
    {
        BuildYard(9, defaults: true);
        Touch(loads[0]);
        Steps(2);
        Work(up: true, 120);
        Assert.InRange(ForkHeight, 0.5f, 0.521f);
        // The fork stops at the same top as in the other tests, yet the load keeps its Rigidbody
        // and does not become the fork's child.
        Assert.NotSame(fork.Transform, loads[0].Transform.Parent);
        Assert.NotNull(loads[0].GetComponent<Rigidbody>());
    }

    [Theory]
    [InlineData(9)]
    [InlineData(2)]
    public void TheLoaderTakesTheLoadOntoItsPlaceThenLevelNineCompletesAndOthersHandTheControlsToTheLoader(int levelNumber)
    {
        BuildYard(levelNumber);
        var load = loads[0];
        Touch(load);
        Steps(2);
        Work(up: true, 15);

        // Something tagged "Loader" under another name does nothing.
        Touch(SceneObject.Find("Lookalike")!);
        Steps(2);
        Assert.Same(fork.Transform, load.Transform.Parent);

        Touch(loader);
        Steps(2);
        Mark();
        // The change of parent and the disabled collider come at contact; the load then needs
        // about a second to reach the place.
        Assert.Same(loader.Transform, load.Transform.Parent);
        Assert.False(load.Get<BoxCollider>().Enabled);
        Assert.Null(pallet.myObject);
        Assert.True(pallet.picked);
        RunTo(1.05);
        Assert.True(Vector3.Distance(place.Transform.Position, load.Transform.Position) < 0.01f);
        Assert.Equal(levelNumber == 9 ? 1 : 0, level.Completions);

        // The two times bracket the hand-over at about 3.5 seconds after contact. On level 9 the
        // controls and views stay as they are.
        RunTo(3.4);
        Assert.True(panel.ActiveSelf);
        RunTo(3.6);
        bool handedOver = levelNumber != 9;
        Assert.Equal(!handedOver, panel.ActiveSelf);
        Assert.Equal(!handedOver, freeView.ActiveSelf);
        Assert.Equal(handedOver, loaderView.ActiveSelf);
        Assert.Equal(handedOver, loader.Get<VehicleController>().PlayerControl);
        Assert.Equal(!handedOver, jack.Get<VehicleController>().PlayerControl);
        if (handedOver) Assert.Same(loader.Transform, loaderView.Get<VehicleCamera>().Target);

        // The jack takes no further load after the hand-over.
        Touch(loads[1]);
        Steps(2);
        Assert.Null(pallet.myObject);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(7, 0)]
    public void LoadsSetDownOnTheFinalSpotStayThereAndLevelEightCompletesWithTheLast(int levelNumber, int completions)
    {
        BuildYard(levelNumber);
        foreach (var load in loads)
        {
            Touch(load);
            Steps(2);
            Work(up: true, 15);
            // The load is still on the fork here and travels with the jack. Twenty steps down are
            // more than the 15 it was raised, so the fork passes 0.2 over the final spot.
            MoveTo(jack, FinalAt);
            Work(up: false, 20);
            Steps(2);
            Assert.Equal(SceneObject.Untagged, load.Tag);
            Assert.Null(load.GetComponent<Rigidbody>());
            Assert.False(load.Get<BoxCollider>().Enabled);
            Assert.Null(load.Transform.Parent);
            Assert.Null(pallet.myObject);
            Assert.False(pallet.picked);
            Assert.True(pallet.placed);
            // With two loads, the first must not complete the level. On level 8 the second does;
            // on level 7 neither does.
            Assert.Equal(load == loads[0] ? 0 : completions, level.Completions);
        }

        // Once a load has been placed, lowering never frees a carried load again.
        Touch(loads[0]);
        Steps(2);
        // The load on the final spot has lost its tag and its collider is off, so touching it does
        // not pick it up again.
        Assert.Null(pallet.myObject);
    }
}
