/*
 * Checks how WheelMover turns an object on each frame, using wheels that start at one shared tilt.
 * The first test measures the angle a spoke sweeps round the wheel's own axis; the second compares
 * a wheel turning on three axes with the same turns made by hand. Directions and rotations are
 * read after Build and before Host.Frame, since the frame changes them.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class WheelMoverTests : SiteTest
{
    /// Wheels start tilted, so that their own axes are not the world's.
    static SceneObject Wheel(SceneObject site, string name, Action<WheelMover> set) =>
        site.Child(name).Turned(30f, 40f, 50f).With(set);

    /// <summary>
    /// The wheel's own axis in world space; a letter other than X or Y gives the forward axis.
    /// </summary>
    static Vector3 Own(SceneObject o, char axis) =>
        axis switch { 'X' => o.Transform.Right, 'Y' => o.Transform.Up, _ => o.Transform.Forward };

    /// Degrees from one direction to another, positive the way the axis turns it.
    static float TurnAbout(Vector3 axis, Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis), Vector3.Dot(from, to)) * Angles.Rad2Deg;

    [Theory]
    [InlineData('X', 'Y')]
    [InlineData('Y', 'Z')]
    [InlineData('Z', 'X')]
    public void AWheelTurnsAboutItsOwnAxisByItsSpeedEveryFrameAndMinusOneTurnsItTheOtherWay(char axis, char across)
    {
        SceneObject ahead = null!, back = null!;
        Build(site =>
        {
            ahead = Wheel(site, "Ahead", w => { w.X = axis == 'X'; w.Y = axis == 'Y'; w.Z = axis == 'Z'; });
            back = Wheel(site, "Back", w => { w.X = axis == 'X'; w.Y = axis == 'Y'; w.Z = axis == 'Z'; w.direction = -1f; });
        });
        var start = ahead.Transform.Rotation;
        var spindle = Own(ahead, axis);
        // The spoke must be at right angles to the spindle. For a 10° turn the cross product then
        // gives sin 10° and the dot product cos 10°, from which TurnAbout gets back 10.
        var (spokeAhead, spokeBack) = (Own(ahead, across), Own(back, across));

        Host.Frame();
        Assert.True(Vector3.Dot(spindle, Own(ahead, axis)) > 0.99999f, "the wheel keeps its own axis");
        float turned = TurnAbout(spindle, spokeAhead, Own(ahead, across));
        Assert.Equal(10f, MathF.Abs(turned), 2);
        Assert.Equal(-turned, TurnAbout(Own(back, axis), spokeBack, Own(back, across)), 2);

        // Counting starts at 1 because one frame has already run: 1 + 35 frames of 10° make 360°.
        for (int frame = 1; frame < 36; frame++) Host.Frame();
        Assert.True(MathF.Abs(Quaternion.Dot(start, ahead.Transform.Rotation)) > 0.9999f, "36 turns of 10° are a full turn");
    }

    [Fact]
    public void WithSeveralAxesTheWheelTurnsAboutXThenItsNewYThenItsNewZ()
    {
        SceneObject wheel = null!, byHand = null!;
        Build(site =>
        {
            wheel = Wheel(site, "Wheel", w => { w.X = w.Y = w.Z = true; w.turnSpeed = 25f; });
            byHand = site.Child("By Hand");
        });
        // Both must start from the same tilt, so this copy has to come before the frame.
        byHand.Transform.Rotation = wheel.Transform.Rotation;
        Host.Frame();
        byHand.Transform.Rotate(new Vector3(25f, 0f, 0f));
        byHand.Transform.Rotate(new Vector3(0f, 25f, 0f));
        byHand.Transform.Rotate(new Vector3(0f, 0f, 25f));
        Assert.True(MathF.Abs(Quaternion.Dot(byHand.Transform.Rotation, wheel.Transform.Rotation)) > 0.99999f);
    }
}
