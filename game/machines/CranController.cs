namespace Roadside.Game;

/// Works a tower crane from six keys: Y and H run the trolley in and out along the jib, G and J
/// slew the jib, L and O haul the rope in and pay it out. Each physics step it also pins the hook
/// and the base object to their anchors.
public sealed class CranController : Component
{
    /// The trolley's travel along the jib, whatever the crane's size.
    const float TrolleyInnerStop = 4f;
    const float TrolleyOuterStop = 51f;
    const float TrolleySpeed = 5f;
    const float SlewStep = 0.4f;
    const float RopeStep = 0.05f;

    public SceneObject rotatPart = null!;
    public SceneObject scrollPart = null!;
    public float minRotatePart;
    public float maxRotatePart;
    public float minRopExtension;
    public float maxRopExtension;
    public int StateRotatPart;
    public int StateScroll;
    public SceneObject rope = null!;
    public SceneObject hook = null!;
    public SceneObject hookPosition = null!;
    public bool stopMove;
    public SceneObject base1 = null!;
    public SceneObject basePoint = null!;

    float angle;
    float yAxis = 1f;

    public int DownUpStat;

    protected override void onBegin() => yAxis = rope.Transform.LocalScale.Y;

    protected override void onPhysicsStep()
    {
        // The anchors are copied before the rope changes, so the hook follows a step later.
        hook.Transform.Position = hookPosition.Transform.Position;
        base1.Transform.Position = basePoint.Transform.Position;

        StateScroll = Input.GetKey(Key.Y) ? -1 : Input.GetKey(Key.H) ? 1 : 0;

        if (Input.GetKey(Key.G))
        {
            StateRotatPart = -1;
            var euler = rotatPart.Transform.LocalEulerAngles;
            angle = Angles.Signed(euler.Y);
            if (angle > minRotatePart) rotatPart.Transform.LocalEulerAngles = euler with { Y = euler.Y - SlewStep };
        }
        else if (Input.GetKey(Key.J))
        {
            StateRotatPart = 1;
            var euler = rotatPart.Transform.LocalEulerAngles;
            angle = Angles.Signed(euler.Y);
            if (angle < maxRotatePart) rotatPart.Transform.LocalEulerAngles = euler with { Y = euler.Y + SlewStep };
        }
        else StateRotatPart = 0;

        // Against an end stop the trolley key also holds the rope for this step.
        var trolley = scrollPart.Transform;
        if (StateScroll == -1)
        {
            if (trolley.LocalPosition.Z <= TrolleyInnerStop) return;
            trolley.Translate(new Vector3(0f, 0f, -TrolleySpeed * Time.FixedDeltaTime));
        }
        else if (StateScroll == 1)
        {
            if (trolley.LocalPosition.Z >= TrolleyOuterStop) return;
            trolley.Translate(new Vector3(0f, 0f, TrolleySpeed * Time.FixedDeltaTime));
        }

        if (Input.GetKey(Key.L))
        {
            if (yAxis <= minRopExtension) return;
            SetRopeLength(yAxis - RopeStep);
        }

        if (Input.GetKey(Key.O))
        {
            if (stopMove)
            {
                StartRoutine(WaitToTrue());
                return;
            }
            if (yAxis >= maxRopExtension) return;
            SetRopeLength(yAxis + RopeStep);
        }
    }

    void SetRopeLength(float length)
    {
        yAxis = length;
        var s = rope.Transform.LocalScale;
        rope.Transform.LocalScale = s with { Y = MathF.Abs(yAxis) };
    }

    /// The rope may pay out two seconds after it was first asked to.
    public IEnumerator<Wait> WaitToTrue()
    {
        yield return Wait.Seconds(2f);
        stopMove = false;
    }

    public void DownPointerDown() => DownUpStat = 1;

    public void DownPointerUp() => DownUpStat = 0;

    public void UpPointerDown() => DownUpStat = -1;

    public void UpPointerUp() => DownUpStat = 0;
}
