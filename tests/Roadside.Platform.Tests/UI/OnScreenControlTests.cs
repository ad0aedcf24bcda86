/*
 * Drives the on-screen controls with a scripted pointer and scripted keys, and reads the result
 * back through the platform's static input, as game code would. Each test builds its widgets on a
 * fresh canvas, runs frames through the fixture's helpers, and checks the keys and axes while the
 * finger is down and after it lifts. Several tests also move the same key or axis from the
 * keyboard, to pin down how the two sources combine. Screen y grows downwards here, so a finger
 * above the centre has the smaller y.
 */
using PlatformInput = Roadside.Platform.Input;

namespace Roadside.Platform.Tests.UI;

public sealed class OnScreenControlTests : UiFixture
{
    /// <summary>
    /// Widgets at anchored position zero are pressed here, so the tests need a screen whose middle
    /// is this point, as on one of 1280×720.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The image goes on before the control, so the control joins an object that already has its
    /// rectangle and its graphic.
    /// </summary>
    T AddControl<T>(SceneObject parent, string name, Vector2 position, Vector2 size) where T : OnScreenControl, new() =>
        AddImage(parent, name, position, size).AddComponent<T>();

    [Fact]
    public void AHoldButtonHoldsItsKeyAndAxisWhileHeldAndTheKeyboardWorksBesideIt()
    {
        var canvas = AddCanvas();
        var button = AddControl<HoldButton>(canvas, "Up", Vector2.Zero, new Vector2(120, 120));
        button.Key = Key.Y;
        button.Axis = "ExcvatorBody";
        button.AxisValue = -1f;
        var calls = new List<string>();
        button.AddPressHandler(() => calls.Add("down"));
        button.AddReleaseHandler(() => calls.Add("up"));
        Host.Frame();

        Press(Centre);
        Assert.True(PlatformInput.GetKey(Key.Y));
        Assert.True(PlatformInput.GetKeyDown(Key.Y));
        Assert.Equal(-1f, PlatformInput.GetAxis("ExcvatorBody"));
        // A second frame with the finger still down separates the two queries: the key stays held,
        // but its down edge belongs to the frame of the press alone.
        Host.Frame();
        Assert.True(PlatformInput.GetKey(Key.Y));
        Assert.False(PlatformInput.GetKeyDown(Key.Y));
        Release();
        Assert.False(PlatformInput.GetKey(Key.Y));
        Assert.Equal(0f, PlatformInput.GetAxis("ExcvatorBody"));
        Assert.Equal(["down", "up"], calls);

        // The keyboard holds the same key: it works, and the button shows it.
        Player.Hold(Key.Y);
        Host.Frame();
        Assert.True(PlatformInput.GetKey(Key.Y));
        var list = new UIDrawList();
        list.Collect(Host, Host.Input.ScreenSize);
        // The button's image is the only one this test adds, so it is the first item drawn. No
        // finger is on it now, so its pressed look can come only from the key.
        Assert.True(list.Items[0].Pressed);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void AMachineControlsKeyOnTheKeyboardMovesItsAxisWhenTheControlSaysSo(bool keyMovesAxis, float expected)
    {
        var canvas = AddCanvas();
        var button = AddControl<HoldButton>(canvas, "Boom Up", Vector2.Zero, new Vector2(120, 120));
        (button.Key, button.Axis, button.AxisValue, button.KeyMovesAxis) = (Key.R, "StateLBow", 1f, keyMovesAxis);
        Host.Frame();
        // The pointer never touches the button, so what the axis shows comes from the key alone:
        // AxisValue 1 when KeyMovesAxis is set, otherwise 0 although R is held.
        Player.Hold(Key.R);
        Host.Frame();
        Assert.Equal(expected, PlatformInput.GetAxis("StateLBow"));
        Player.Release(Key.R);
        Host.Frame();
        Assert.Equal(0f, PlatformInput.GetAxis("StateLBow"));
    }

    [Fact]
    public void HidingAHeldControlLetsGoOfItsKeys()
    {
        var canvas = AddCanvas();
        var panel = Scene.Add("Panel", canvas);
        var button = AddControl<HoldButton>(panel, "Gas", Vector2.Zero, new Vector2(120, 120));
        button.Key = Key.Space;
        var released = 0;
        button.AddReleaseHandler(() => released++);
        Press(Centre);
        Assert.True(PlatformInput.GetKey(Key.Space));

        // The parent is hidden, not the button itself, and the finger is still down. The control
        // has to let go without any pointer release to tell it so.
        panel.SetActive(false);
        Host.Frame();
        Assert.False(PlatformInput.GetKey(Key.Space));
        Assert.Equal(1, released);
        Release();
        // Hiding has already run the release handler, so lifting the finger afterwards must not
        // run it a second time.
        Assert.Equal(1, released);

        // Shown again, it works again.
        panel.SetActive(true);
        Press(Centre);
        Assert.True(PlatformInput.GetKey(Key.Space));
    }

    [Fact]
    public void TheArrowsGiveTheAxisOfTheArrowUnderTheFinger()
    {
        var canvas = AddCanvas();
        var pairObject = AddImage(canvas, "Arrows", Vector2.Zero, new Vector2(400, 120));
        var pair = pairObject.AddComponent<ArrowPair>();
        // The left arrow covers x 460 to 580 on the screen and the right one 700 to 820, both
        // inside the parent image's 440 to 840.
        pair.Left = AddImage(pairObject, "Left", new Vector2(-120, 0), new Vector2(120, 120)).GetComponent<Image>();
        pair.Right = AddImage(pairObject, "Right", new Vector2(120, 0), new Vector2(120, 120)).GetComponent<Image>();
        Host.Frame();

        Press(Centre + new Vector2(-120, 0));
        Assert.Equal(-1f, PlatformInput.GetAxis("Horizontal"));
        // The finger slides across without lifting, through x 580, 640 and 700 to 760, so one
        // press has to change from the left arrow's axis to the right one's.
        MoveTo(Centre + new Vector2(120, 0));
        Assert.Equal(1f, PlatformInput.GetAxis("Horizontal"));
        Release();
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void TheSteeringWheelTurnsWithTheFingerAndSpringsBack()
    {
        var canvas = AddCanvas();
        var wheel = AddControl<SteeringWheel>(canvas, "Wheel", Vector2.Zero, new Vector2(200, 200));
        // The axis is the angle as a share of this one: 90 of 180 degrees gives 0.5.
        wheel.MaxAngle = 180f;
        Host.Frame();

        // From three o'clock round to six o'clock: a quarter turn clockwise, half of full lock right.
        Press(Centre + new Vector2(80, 0));
        for (int i = 1; i <= 9; i++)
        {
            // Ten degrees a frame, nine times, makes the 90 degrees. With y growing downwards a
            // rising angle runs clockwise, and a radius of 80 stays inside the wheel's half width
            // of 100.
            float a = i * 10f * Angles.Deg2Rad;
            Player.PressPointer(Centre + 80f * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            Host.Frame();
        }
        Assert.Equal(90f, wheel.Angle, 2);
        Assert.Equal(0.5f, PlatformInput.GetAxis("Horizontal"), 3);
        Assert.Equal(90f, wheel.GetComponent<RectTransform>()!.Rotation, 2);

        // The keyboard steering the other way at the same time wins while it is stronger.
        Player.SetAxis("Horizontal", -1f);
        Host.Frame();
        // The stronger input replaces the weaker one and is not added to it: -1 against 0.5 gives
        // -1, where a sum would give -0.5.
        Assert.Equal(-1f, PlatformInput.GetAxis("Horizontal"));
        // The keyboard axis goes back to zero first, so that the last check sees only what the
        // wheel still gives.
        Player.SetAxis("Horizontal", 0f);

        Release();
        Host.Advance(0.5f);
        // Compared without a tolerance: the spring must come to rest at exactly zero within the
        // half second, not merely close to it.
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void TheWalkingStickGivesTwoAxesWithinItsCircle()
    {
        var canvas = AddCanvas();
        var stickObject = AddImage(canvas, "Stick", Vector2.Zero, new Vector2(200, 200));
        var stick = stickObject.AddComponent<WalkingStick>();
        stick.Thumb = AddImage(stickObject, "Thumb", Vector2.Zero, new Vector2(80, 80)).GetComponent<RectTransform>();
        Host.Frame();

        Press(Centre);
        Assert.Equal(Vector2.Zero, stick.Value);
        // The stick's radius is half its width, 100, so a finger 100 above the centre is at the
        // rim and gives a full +1.
        MoveTo(Centre + new Vector2(0, -100));
        Assert.Equal(1f, PlatformInput.GetAxis("Vertical"), 3);
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));
        // Far beyond the rim to the lower right: the thumb stays on the circle.
        MoveTo(Centre + new Vector2(300, 300));
        Assert.Equal(1f, stick.Value.Length(), 3);
        // The offset (300, 300) is cut to length 1, about 0.707 on each axis. Vertical turns
        // negative because the finger is below the centre, while the thumb keeps the screen's
        // direction: 0.707 × 100 = 70.71 both ways.
        Assert.Equal(MathF.Sqrt(0.5f), PlatformInput.GetAxis("Horizontal"), 3);
        Assert.Equal(-MathF.Sqrt(0.5f), PlatformInput.GetAxis("Vertical"), 3);
        AssertNear(new Vector2(70.71f, 70.71f), stick.Thumb!.AnchoredPosition, 0.05f);
        Release();
        Assert.Equal(0f, PlatformInput.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, stick.Thumb.AnchoredPosition);

        // The keys move the same axes: the thumb shows where they stand, within its circle.
        Player.SetAxis("Vertical", 1f);
        Player.SetAxis("Horizontal", -1f);
        Host.Frame();
        // Value reports the finger alone, so it stays zero while the keys move the thumb. Both
        // keys together would have length 1.41, so the thumb is held to the circle at 70.71 each
        // way.
        Assert.Equal(Vector2.Zero, stick.Value);
        AssertNear(new Vector2(-70.71f, -70.71f), stick.Thumb.AnchoredPosition, 0.05f);
        Player.SetAxis("Vertical", 0f);
        Player.SetAxis("Horizontal", 0f);
        Host.Frame();
        Assert.Equal(Vector2.Zero, stick.Thumb.AnchoredPosition);
    }

    [Fact]
    public void TiltSteersFromThePointersOffsetOnlyOnThe3DViewAndInTiltMode()
    {
        var canvas = AddCanvas();
        AddImage(canvas, "Pause", new Vector2(500, -300), new Vector2(100, 100));
        var tilt = Scene.Add("Tilt").AddComponent<TiltSteering>();
        // Full lock lies at this share of half the screen's width: 640 × 0.5 = 320. A press 160
        // right of the middle gives 0.5, and one at x 100, which is 540 to the left, is held at
        // -1.
        tilt.FullLockShare = 0.5f;
        VehicleController.SteeringMode = SteeringMode.Tilt;
        Host.Frame();
        Press(new Vector2(640 + 160, 400));
        Assert.Equal(0.5f, PlatformInput.GetAxis("Horizontal"), 3);
        MoveTo(new Vector2(100, 400));
        Assert.Equal(-1f, PlatformInput.GetAxis("Horizontal"));
        Release();
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));

        // A press on a widget is not a tilt.
        Press(Centre + new Vector2(500, -300));
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));
        Release();

        VehicleController.SteeringMode = SteeringMode.Arrows;
        // Clear of the button and 560 right of the middle, this press would also be full lock in
        // tilt mode. Only the steering mode keeps the axis at zero.
        Press(new Vector2(1200, 400));
        Assert.Equal(0f, PlatformInput.GetAxis("Horizontal"));
    }
}
