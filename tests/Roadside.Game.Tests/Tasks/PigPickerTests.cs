/*
 * Checks that PigPicker hands the roast pig to the player who walks up to the spit, and switches
 * on the serving place. BuildRoast sets up the waiter, a marker for the pig's place in his hands,
 * and the spit with its trigger; moving the waiter into the trigger starts the handover. The last
 * test leaves this small scene and plays the start of level 10 with real walking input.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class PigPickerTests : SiteTest
{
    SceneObject spit = null!, waiter = null!, pig = null!, inHand = null!, servingPlace = null!;

    void BuildRoast() => Build(site =>
    {
        waiter = site.Child("Waiter").At(0f, 0f, 0f).Turned(0f, 30f, 0f).Tagged("Player").With<CharacterController>();
        // The waiter is turned 30 degrees and this place 90 more, so the pig has to take its world
        // rotation, a heading of 120 degrees, to match.
        inHand = waiter.Child("Pig In Hand").At(0f, 1.1f, 0.45f).Turned(0f, 90f, 0f);
        servingPlace = site.Child("Serving Place").At(20f, 0f, 0f).Hidden();
        spit = site.Child("Spit").At(6f, 0f, 0f)
            .Shape(Mesh.Cylinder, Palette.Accent)
            .With<Animator>()
            .With<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 1f; c.Height = 2f; c.Center = new Vector3(0f, 1f, 0f); });
        spit.Child("Marker");
        // The pig starts with a 40 degree roll that the hand does not have, so a pick that moved
        // it without turning it would fail.
        pig = spit.Child("Pig").At(0f, 1f, 0f).Turned(0f, 0f, 40f);
        spit.With<PigPicker>(p =>
        {
            p.pig = pig.Transform;
            p.pigPlaceInHand = inHand.Transform;
            p.parent = waiter.Transform;
            p.pigPlacer = servingPlace;
        });
    });

    [Fact]
    public void ThePigIsInTheHandsOneTweenUpdateAfterTheVisitAndTheServingPlaceComesOnRightAfter()
    {
        BuildRoast();
        Assert.False(servingPlace.ActiveSelf);
        // Half a unit from the spit's axis lies inside the trigger's radius of 1.
        MoveTo(waiter, new Vector3(6f, 0f, 0.5f));

        Assert.Same(waiter.Transform, pig.Transform.Parent);
        Assert.True(Vector3.Distance(inHand.Transform.Position, pig.Transform.Position) < 1e-4f);
        // The dot product of two equal unit rotations is 1, which avoids comparing Euler angles
        // that can read back differently.
        Assert.True(Quaternion.Dot(inHand.Transform.Rotation, pig.Transform.Rotation) > 0.9999f);
        Assert.True(servingPlace.ActiveSelf);
        Assert.False(spit.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(spit.Get<CapsuleCollider>().Enabled);
        Assert.False(spit.Get<Animator>().Enabled);
        Assert.False(spit.Get<MeshRenderer>().Enabled);

        // The pig goes where the waiter goes.
        MoveTo(waiter, new Vector3(15f, 0f, 0f));
        // Still true after a walk of 9 units because the pig is now a child of the waiter, not
        // merely placed at his hands once.
        Assert.True(Vector3.Distance(inHand.Transform.Position, pig.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void AnotherTagChangesNothing()
    {
        BuildRoast();
        // The waiter makes the same visit with another tag, so the pig stays under the spit and
        // the trigger stays on.
        waiter.Tag = "vehicleBody";
        MoveTo(waiter, new Vector3(6f, 0f, 0.5f));
        RunTo(1);
        Assert.Same(spit.Transform, pig.Transform.Parent);
        Assert.False(servingPlace.ActiveSelf);
        Assert.True(spit.Get<CapsuleCollider>().Enabled);
    }

    /// In level 10 the player's first move is to walk on towards the fire: he passes the spit close
    /// enough for the pig and does not run into the fire pit.
    [Fact]
    public void WalkingStraightOnFromTheStartPicksThePigAndPassesTheFire()
    {
        using var run = GameRun.AtLevel(10);
        var walker = SceneObject.FindWithTag("Player")!;
        var spitAt = SceneObject.Find("Roast Pig Picker")!.Transform.Position;
        run.Host.Advance(3.2f);
        run.Player.SetAxis(WalkingCharacter.ForwardAxis, 1f);
        run.Host.Advance(6f);
        // Both checks are needed: he could pick the pig and still be stuck at the fire, or get
        // past without coming near enough to the spit.
        Assert.Same(walker.Transform.Find("Hands"), SceneObject.Find("Roast Pig")!.Transform.Parent);
        Assert.True(walker.Transform.Position.X > spitAt.X + 2f, $"he stands at {walker.Transform.Position}, held up by the fire at {spitAt}");
    }
}
