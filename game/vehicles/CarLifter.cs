namespace Roadside.Game;

/// A service platform that raises a parked car and lowers it again. A lift starts only once both
/// the car's front and back sensors have come onto the deck; the car is held while the platform
/// travels for eight seconds, and the sensors must come on again before the next lift.
public sealed class CarLifter : Component
{
    const float RaisedHeight = 10.84f;
    const float LoweredHeight = 0.53f;
    const float LiftSeconds = 8f;

    public Button btnLiftUP = null!;
    public Button btnLiftDown = null!;

    bool cBack;
    bool cFront;
    bool lUp;
    bool lDown = true;

    protected override void onVolumeEnter(Collider other)
    {
        if (other.CompareTag("CarBack")) cBack = true;
        else if (other.CompareTag("CarFront")) cFront = true;
        else return;

        // The position flags change only when a lift ends, so a running lift still sees the old one.
        if (cFront && cBack && lUp)
        {
            Hold(other.Object, true);
            LiftDown(other.Object);
        }
        if (cFront && cBack && lDown)
        {
            Hold(other.Object, true);
            LiftUp(other.Object);
        }
    }

    public void LiftUp(SceneObject other)
    {
        btnLiftUP.Object.SetActive(false);
        Transform.TweenLocalY(RaisedHeight, LiftSeconds).OnComplete(() =>
        {
            Show(btnLiftDown);
            Hold(other, false);
            lUp = true;
            lDown = false;
            cBack = cFront = false;
        });
    }

    public void LiftDown(SceneObject other)
    {
        btnLiftDown.Object.SetActive(false);
        Transform.TweenLocalY(LoweredHeight, LiftSeconds).OnComplete(() =>
        {
            Show(btnLiftUP);
            Hold(other, false);
            lDown = true;
            lUp = false;
            cBack = cFront = false;
        });
    }

    static void Show(Button button)
    {
        button.Object.SetActive(true);
        button.Interactable = true;
    }

    /// Holds the car (it ignores the driver) or hands it back.
    static void Hold(SceneObject sensor, bool held)
    {
        var driving = sensor.GetComponentInParent<VehicleController>();
        if (driving != null) driving.PlayerControl = !held;
    }
}
