/*
 * Walks a waiter over flat ground with a scripted stick and checks where he goes and which
 * animator flags are set. Each test first calls BuildWaiter, which fills the fields that the rest
 * of the class reads, then sets both axes with Stick and lets game time pass with RunTo before it
 * looks at him. The axes keep their values until the next Stick call, so one call can cover
 * several RunTo steps.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class WalkingCharacterTests : SiteTest
{
    readonly ScriptedInput player = new();
    SceneObject waiter = null!, controls = null!;
    Animator limbs = null!;

    void BuildWaiter(bool tray = false) => Build(site =>
    {
        Host.Input.AddSource(player);
        site.Child("Ground").At(0f, -0.5f, 0f).Collides(new Vector3(200f, 1f, 200f));
        site.Child("Wall").At(0f, 1.5f, 8f).Collides(new Vector3(20f, 3f, 0.3f));
        controls = site.Child("Walking Controls");
        waiter = Prefabs.Waiter(site, Vector3.Zero, 0f, controls, tray);
        limbs = waiter.Get<Animator>();
    });

    void Stick(float forward, float turn)
    {
        player.SetAxis(WalkingCharacter.ForwardAxis, forward);
        player.SetAxis(WalkingCharacter.TurnAxis, turn);
    }

    Vector3 At => waiter.Transform.Position;

    [Fact]
    public void TheStickWalksHimForwardAtHisPaceTurnsHimAndTheWallStopsHim()
    {
        BuildWaiter();
        Assert.True(limbs.GetBool("Idle"));
        Stick(1f, 0f);
        RunTo(2);
        // Up to pace in a fraction of a second, then 2.6 metres a second.
        Assert.InRange(At.Z, 4.3f, 5f);
        Assert.Equal(0f, At.Y, 0.05f);
        Assert.True(limbs.GetBool("Walk"));
        Assert.True(limbs.GetBool("ArmSwing"));
        Assert.False(limbs.GetBool("Idle"));

        RunTo(5);
        // The wall's near face is at 8 - 0.15 = 7.85, so he must stop with his centre 0.3 to 0.45
        // m short of it.
        Assert.InRange(At.Z, 7.4f, 7.55f);

        // Full stick to the right turns him 115 degrees a second, on the spot.
        Stick(0f, 1f);
        // Mark restarts the time that RunTo counts from, so the 0.5 below is half a second of
        // turning: 115 * 0.5 = 57.5 degrees.
        Mark();
        RunTo(0.5);
        Assert.Equal(57.5f, waiter.Transform.EulerAngles.Y, 1f);
        Assert.True(limbs.GetBool("Walk"));

        Stick(0f, 0f);
        RunTo(1);
        Assert.True(limbs.GetBool("Idle"));
        Assert.False(limbs.GetBool("Walk"));
    }

    [Fact]
    public void BackingUpIsSlowerThanWalkingForward()
    {
        BuildWaiter();
        Stick(-1f, 0f);
        RunTo(2);
        // That is 1 to 1.2 metres a second, less than half the forward pace.
        Assert.InRange(At.Z, -2.4f, -2f);
    }

    [Fact]
    public void WithTheWalkingControlsHiddenTheKeysDoNothing()
    {
        BuildWaiter();
        controls.SetActive(false);
        Stick(1f, 1f);
        RunTo(1);
        Assert.True(At.Length() < 0.01f, $"moved to {At}");
        Assert.Equal(0f, waiter.Transform.EulerAngles.Y);
        Assert.True(limbs.GetBool("Idle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsInHisHandsHeCarriesWithoutSwingingHisArms(bool tray)
    {
        BuildWaiter(tray);
        var dish = waiter.Transform.Find("Hands")!.Object.Child("Dish");
        Stick(1f, 0f);
        RunTo(1);
        Assert.True(limbs.GetBool("Carry"));
        Assert.False(limbs.GetBool("ArmSwing"));
        // The right arm is up to the hands: high for a tray, before the chest in both arms.
        var hand = waiter.Transform.Find("Body/RightArm/Hand")!.Position;
        Assert.True(Vector3.Distance(hand, dish.Transform.Position) < 0.25f, $"hand at {hand}, dish at {dish.Transform.Position}");

        // The stick is still forward, so he keeps walking with empty hands: Carry has to follow
        // what he holds now, not what he was built with.
        SceneObject.Destroy(dish);
        RunTo(1.5);
        Assert.False(limbs.GetBool("Carry"));
        Assert.True(limbs.GetBool("ArmSwing"));
    }
}
