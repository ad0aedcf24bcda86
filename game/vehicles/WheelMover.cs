namespace Roadside.Game;

/// Spins an object about its own axes by a fixed angle every frame (wheels, fans, beacons).
public sealed class WheelMover : Component
{
    /// Degrees per frame.
    public float turnSpeed = 10f;
    public bool X;
    public bool Y;
    public bool Z;
    /// −1 spins the other way.
    public float direction = 1f;

    protected override void onFrame()
    {
        float step = direction * turnSpeed;
        if (X) Transform.Rotate(new Vector3(step, 0f, 0f));
        if (Y) Transform.Rotate(new Vector3(0f, step, 0f));
        if (Z) Transform.Rotate(new Vector3(0f, 0f, step));
    }
}
