using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The simple helicopter mover: fixed steps of height, travel and heading per physics step.
public sealed class HeliControlsTests : SiteTest
{
    readonly ScriptedInput pilot = new();
    SceneObject heli = null!;

    void BuildHelicopter(float height)
    {
        Host.Input.AddSource(pilot);
        Build(site => heli = site.Child("Helicopter").At(5f, height, 0f).Turned(0f, 90f, 0f).Tagged("MainPlayer")
            .Volume(new Vector3(2f, 2f, 4f)).Kinematic().With<HeliControls>());
    }

    /// Holds the keys for exactly one physics step.
    void StepWith(params Key[] keys)
    {
        foreach (var key in keys) pilot.Hold(key);
        Steps(1);
        pilot.ReleaseAll();
    }

    [Theory]
    [InlineData(10f, new[] { Key.Alpha8 }, 0.05f, 0f, 0f)]
    [InlineData(250f, new[] { Key.Alpha8 }, 0f, 0f, 0f)]
    // At the top the climb key gives way to the sink key in the same step.
    [InlineData(250f, new[] { Key.Alpha8, Key.Alpha2 }, -0.05f, 0f, 0f)]
    [InlineData(10f, new[] { Key.Alpha8, Key.Alpha2 }, 0.05f, 0f, 0f)]
    [InlineData(1.5f, new[] { Key.Alpha2 }, 0f, 0f, 0f)]
    [InlineData(10f, new[] { Key.Keypad8 }, 0f, 1f, 0f)]
    [InlineData(10f, new[] { Key.Keypad2 }, 0f, -1f, 0f)]
    [InlineData(10f, new[] { Key.Keypad8, Key.Keypad2 }, 0f, 1f, 0f)]
    [InlineData(10f, new[] { Key.Keypad6 }, 0f, 0f, 1f)]
    [InlineData(10f, new[] { Key.Keypad4 }, 0f, 0f, -1f)]
    [InlineData(10f, new[] { Key.Keypad6, Key.Keypad4 }, 0f, 0f, 1f)]
    public void EachStepClimbsTravelsAndTurnsByItsFixedAmount(float height, Key[] keys, float climb, float travel, float turn)
    {
        BuildHelicopter(height);
        var start = heli.Transform.Position;
        StepWith(keys);
        var moved = heli.Transform.Position - start;
        Assert.Equal(climb, moved.Y, 4);
        // Heading 90: its own forward is world +x.
        Assert.Equal(travel, moved.X, 4);
        Assert.Equal(0f, moved.Z, 4);
        Assert.Equal(90f + turn, heli.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void EachStepStartsFromWhereTheHelicopterStands()
    {
        BuildHelicopter(10f);
        StepWith(Key.Keypad8);
        StepWith(Key.Alpha8);
        // The climb keeps the travel move.
        Near(new Vector3(6f, 10.05f, 0f), heli.Transform.Position);

        StepWith(Key.Keypad6);
        // Turning turns only.
        Near(new Vector3(6f, 10.05f, 0f), heli.Transform.Position);
        Assert.Equal(91f, heli.Transform.EulerAngles.Y, 3);

        // Moved by something else (a pad gliding it down), it climbs from there.
        heli.Transform.Position = new Vector3(20f, 3f, 4f);
        StepWith(Key.Alpha8);
        Near(new Vector3(20f, 3.05f, 4f), heli.Transform.Position);
    }

    [Fact]
    public void HeldKeysKeepMovingItEveryStep()
    {
        BuildHelicopter(10f);
        pilot.Hold(Key.Alpha8);
        Steps(50);
        Assert.Equal(12.5f, heli.Transform.Position.Y, 3);
    }
}
