/*
 * Runs level 2 and reads the AudioSource of a barrier arm and of the crane before, during and
 * after a movement. The silence checked first shows that the later sound comes from the movement.
 */
namespace Roadside.Game.Tests;

/// The machines' motors are heard while they work and fall silent when they stand.
public sealed class MachineSoundTests
{
    [Fact]
    public void ABarrierArmsServoRunsWhileTheArmSwingsAndStopsWithIt()
    {
        using var run = GameRun.AtLevel(2);
        var arm = SceneObject.FindObjectOfType<BarrierSystem>()!.barr;
        var servo = arm.GetComponent<AudioSource>()!;
        run.Host.Advance(0.5f);
        Assert.False(servo.IsPlaying);

        arm.Transform.TweenLocalRotation(new Vector3(0f, 0f, -90f), 3f);
        // Halfway through the three-second swing. The next advance ends at four seconds, one
        // second after the arm has stopped, by when the volume must be exactly zero.
        run.Host.Advance(1.5f);
        Assert.True(servo.IsPlaying);
        Assert.True(servo.Volume > 0.3f, $"the servo whines at {servo.Volume}");

        run.Host.Advance(2.5f);
        Assert.False(servo.IsPlaying);
        Assert.Equal(0f, servo.Volume);
    }

    [Fact]
    public void TheCranesMotorsWhineWhileAControlIsHeldAndDieAwayAfter()
    {
        using var run = GameRun.AtLevel(2);
        var hum = SceneObject.FindObjectOfType<CraneHum>()!;
        var motor = hum.Object.GetComponent<AudioSource>()!;
        run.Host.Advance(0.5f);
        Assert.Equal(0f, motor.Volume);

        run.Player.Hold(Key.J);
        run.Host.Advance(0.5f);
        Assert.True(motor.Volume > 0.5f, $"slewing, the motors whine at {motor.Volume}");
        Assert.True(motor.Pitch > 1f);

        run.Player.Release(Key.J);
        // The whine may fade after the key is released, but must be gone within this second.
        run.Host.Advance(1f);
        Assert.Equal(0f, motor.Volume);
    }
}
