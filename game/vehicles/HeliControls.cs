namespace Roadside.Game;

/// A simple helicopter mover with no flight physics: each physics step it climbs or sinks, travels
/// along its own forward axis and turns by fixed steps while the keys are held. The top-row 8 and 2
/// climb and sink (between 1.5 and 250 metres of local height), keypad 8 and 2 travel forward and
/// back, keypad 6 and 4 turn right and left.
///
/// Each step starts from where the helicopter stands, so a travel move is kept by the next climb or
/// turn, and a move made by something else (a landing pad gliding it down) is never undone.
public sealed class HeliControls : Component
{
    const float ClimbStep = 0.05f;
    const float TopHeight = 250f;
    const float LowestHeight = 1.5f;
    const float TurnStep = 1f;

    /// Metres travelled in one physics step while a travel key is held.
    public float travelStep = 1f;

    /// The position and the Euler angles (degrees) the step works on.
    Vector3 movement;
    Vector3 rot;

    protected override void onBegin() => KeepPose();

    protected override void onPhysicsStep()
    {
        KeepPose();
        if (Input.GetKey(Key.Alpha8) && Transform.LocalPosition.Y < TopHeight)
        {
            movement.Y += ClimbStep;
            Transform.LocalPosition = movement;
        }
        else if (Input.GetKey(Key.Alpha2) && Transform.LocalPosition.Y > LowestHeight)
        {
            movement.Y -= ClimbStep;
            Transform.LocalPosition = movement;
        }

        if (Input.GetKey(Key.Keypad8)) Transform.Translate(new Vector3(0f, 0f, travelStep));
        else if (Input.GetKey(Key.Keypad2)) Transform.Translate(new Vector3(0f, 0f, -travelStep));

        if (Input.GetKey(Key.Keypad6))
        {
            rot.Y += TurnStep;
            Transform.EulerAngles = rot;
        }
        else if (Input.GetKey(Key.Keypad4))
        {
            rot.Y -= TurnStep;
            Transform.EulerAngles = rot;
        }
    }

    void KeepPose()
    {
        movement = Transform.LocalPosition;
        rot = Transform.EulerAngles;
    }
}
