using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class ForkLifterTests : SiteTest
{
    readonly ScriptedInput keys = new();
    SceneObject truck = null!, carriage = null!;
    ForkLifter forks = null!;
    StandInLevel level = null!;

    /// <summary>
    /// The base class has created Host by the time this body runs, so the keys are connected before
    /// a test builds its truck.
    /// </summary>
    public ForkLifterTests() => Host.Input.AddSource(keys);

    /// <summary>
    /// In the carriage's own units, a hundredth of a metre and turned half round: z -201 is 2.01 m
    /// toward the truck's front and y 32 is 0.32 m up.
    /// </summary>
    static readonly Vector3 CarryingSpot = new(-5f, 32f, -201f);

    /// A truck whose carriage works in centimetres, turned to face the truck's front, with a fork
    /// volume round the carrying spot two metres ahead; loads wait along +x.
    void BuildTruck(int levelNumber = 0, float maxUp = 40f, float minDown = 0f) => Build(site =>
    {
        level = site.With<StandInLevel>(l => l.level = levelNumber).Get<StandInLevel>();
        truck = site.Child("Forklift").Kinematic();
        var frame = truck.Child("Lift Frame").Turned(0f, 180f, 0f).Sized(0.01f, 0.01f, 0.01f);
        // Scaled by 0.01 this is a one-metre cube, 0.3 m up and 2 m ahead, which is where AddLoad
        // puts its loads once the truck's x matches.
        carriage = frame.Child("Carriage").Volume(new Vector3(100f, 100f, 100f), new Vector3(0f, 30f, -200f));
        forks = carriage.With<ForkLifter>(f =>
        {
            f.maxUp = maxUp;
            f.minDown = minDown;
            f.pickableObjects = ["Stone", "Bomb", "Cement"];
        }).Get<ForkLifter>();
    });

    SceneObject AddLoad(string tag, float x)
    {
        // Added at the scene's root, so a null parent later means that the load is free.
        var load = Host.Scenes.ActiveScene.Add(tag + " Load");
        load.Transform.Position = new Vector3(x, 0.3f, 2f);
        load.Tag = tag;
        load.AddComponent<CapsuleCollider>();
        load.With<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; b.Mass = 40f; });
        // The bomb's child starts inactive and the others' active, so a test can see a pick switch
        // it off and a drop switch it on.
        load.Child("First Child").SetActive(tag != "Bomb");
        Host.Frame();
        return load;
    }

    /// The truck drives up until the load is between the forks.
    void DriveTo(SceneObject load) => MoveTo(truck, new Vector3(load.Transform.Position.X, 0f, 0f));

    /// <summary>
    /// The extra step after the release lets the key be seen as up, so that the next Hold counts as
    /// a new press.
    /// </summary>
    void Hold(Key key, int steps)
    {
        keys.Hold(key);
        Steps(steps);
        keys.Release(key);
        Steps(1);
    }

    [Fact]
    public void AListedLoadBetweenTheForksIsTakenAtOnceAndOthersAreIgnored()
    {
        BuildTruck();
        var stone = AddLoad("Stone", 10f);
        var bomb = AddLoad("Bomb", 20f);
        var other = AddLoad("Gravel", 30f);
        // BuildTruck gave the carriage no position, so the 4.05 is set by ForkLifter.
        Assert.Equal(new Vector3(0f, 0f, 4.05f), carriage.Transform.LocalPosition);

        // A load whose tag is not on the list is left where it is.
        DriveTo(other);
        Assert.Null(other.Transform.Parent);

        DriveTo(stone);
        Assert.Same(carriage.Transform, stone.Transform.Parent);
        Assert.Equal(CarryingSpot, stone.Transform.LocalPosition);
        var body = stone.Get<Rigidbody>();
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(Rigidbody.MinimumMass, body.Mass);
        Assert.False(stone.Transform.GetChild(0).Object.ActiveSelf);
        // Carrying the stone, the forks pass the bomb without taking it.
        DriveTo(bomb);
        Assert.Null(bomb.Transform.Parent);
        Assert.Same(carriage.Transform, stone.Transform.Parent);
    }

    [Fact]
    public void DroppingLetsTheLoadFallFreeAsATriggerPushedAlongZAndTheLastLoadCanBeTakenBackUntilSomethingLeaves()
    {
        BuildTruck();
        var bomb = AddLoad("Bomb", 10f);
        DriveTo(bomb);
        Assert.False(bomb.Transform.GetChild(0).Object.ActiveSelf);

        Hold(Key.L, 1);
        Assert.Null(bomb.Transform.Parent);
        Assert.True(bomb.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(bomb.Get<CapsuleCollider>().IsTrigger);
        var body = bomb.Get<Rigidbody>();
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        // The load came with a mass of 40 and carried the minimum while held; the drop gives it 1,
        // not its old mass.
        Assert.Equal(1f, body.Mass);
        Assert.True(body.Velocity.Z > 1f, $"the drop pushes the load along +z, velocity {body.Velocity}");

        // Still between the forks: P takes it back, wherever it has got to.
        Hold(Key.P, 1);
        Assert.Same(carriage.Transform, bomb.Transform.Parent);
        Assert.Equal(CarryingSpot, bomb.Transform.LocalPosition);

        // Dropped again and driven off: once it has left the fork volume, P does nothing.
        Hold(Key.L, 1);
        // The load stays near x 10 while the forks jump to -20; the steps that follow let physics
        // report that it has left.
        MoveTo(truck, new Vector3(-20f, 0f, 0f));
        Steps(2);
        Hold(Key.P, 1);
        Assert.Null(bomb.Transform.Parent);
    }

    [Fact]
    public void TheForksStepTenUnitsAndShowOneStepBeyondALimitWhileTheValueStaysAtIt()
    {
        BuildTruck(maxUp: 30f);
        keys.Hold(Key.U);
        Steps(6);
        keys.Release(Key.U);
        // RunTo counts from the mark, so adding Since makes this 0.3 s from now, time for the
        // carriage to reach its target.
        RunTo(Since + 0.3);
        // With the limit at 30, the carriage shows 40 but the stored value stays 30. One step down
        // therefore leads to 20, not 30.
        Assert.Equal(40f, carriage.Transform.LocalPosition.Y, 3);

        // The first step down targets the limit less one step.
        Hold(Key.I, 1);
        RunTo(Since + 0.3);
        Assert.Equal(20f, carriage.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void LoweringPastTheBottomTakesTheLastDroppedLoadBack()
    {
        BuildTruck();
        var stone = AddLoad("Stone", 10f);
        DriveTo(stone);
        Hold(Key.L, 1);
        Assert.Null(stone.Transform.Parent);
        // The forks are at 0, which is also the lower limit, so a single step down already passes
        // it. The carriage then shows -10, one step beyond.
        Hold(Key.I, 1);
        Assert.Same(carriage.Transform, stone.Transform.Parent);
        RunTo(Since + 0.3);
        Assert.Equal(-10f, carriage.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Only cement in level 6 completes; the other rows change the level or the tag alone. The load
    /// is picked up in all three.
    /// </summary>
    [Theory]
    [InlineData(6, "Cement", 1)]
    [InlineData(5, "Cement", 0)]
    [InlineData(6, "Stone", 0)]
    public void InLevelSixTakingTheCementCompletesTheLevelAtThePick(int levelNumber, string tag, int completions)
    {
        BuildTruck(levelNumber);
        var load = AddLoad(tag, 10f);
        DriveTo(load);
        Assert.Equal(completions, level.Completions);
        Assert.Same(carriage.Transform, load.Transform.Parent);
    }
}
