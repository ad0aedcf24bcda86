namespace Roadside.Game;

/// Works a tower crane from six keys: Y and H run the trolley in and out along the jib, G and J
/// slew the jib, L and O haul the rope in and pay it out. Each physics step it also pins the hook
/// and the base object to their anchors.
///
/// With <see cref="fineControlSeconds"/> set, each motion starts as a creep when its key goes down,
/// so that a tap moves the hook a hand's breadth, and gathers to full speed while the key is held.
public sealed class CranController : Component
{
    /// Share of full speed a motion starts at when its key goes down.
    const float CreepShare = 0.12f;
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
    /// Seconds a held key takes to bring its motion from a creep to full speed (0: full speed at once).
    public float fineControlSeconds;

    float angle;
    float yAxis = 1f;
    float slewHeld, trolleyHeld, ropeHeld;

    public int DownUpStat;

    protected override void onBegin() => yAxis = rope.Transform.LocalScale.Y;

    protected override void onPhysicsStep()
    {
        // The anchors are copied before the rope changes, so the hook follows a step later.
        hook.Transform.Position = hookPosition.Transform.Position;
        base1.Transform.Position = basePoint.Transform.Position;

        StateScroll = Input.GetKey(Key.Y) ? -1 : Input.GetKey(Key.H) ? 1 : 0;
        StateRotatPart = Input.GetKey(Key.G) ? -1 : Input.GetKey(Key.J) ? 1 : 0;
        float slew = Gather(ref slewHeld, StateRotatPart != 0);
        float run = Gather(ref trolleyHeld, StateScroll != 0);
        float hoist = Gather(ref ropeHeld, Input.GetKey(Key.L) || Input.GetKey(Key.O));

        JointStep.Move(rotatPart.Transform, Vector3.UnitY, StateRotatPart, SlewStep * slew, minRotatePart, maxRotatePart, ref angle);

        // Against an end stop the trolley key also holds the rope for this step.
        var trolley = scrollPart.Transform;
        if (StateScroll == -1)
        {
            if (trolley.LocalPosition.Z <= TrolleyInnerStop) return;
            trolley.Translate(new Vector3(0f, 0f, -TrolleySpeed * run * Time.FixedDeltaTime));
        }
        else if (StateScroll == 1)
        {
            if (trolley.LocalPosition.Z >= TrolleyOuterStop) return;
            trolley.Translate(new Vector3(0f, 0f, TrolleySpeed * run * Time.FixedDeltaTime));
        }

        if (Input.GetKey(Key.L))
        {
            if (yAxis <= minRopExtension) return;
            SetRopeLength(yAxis - RopeStep * hoist);
        }

        if (Input.GetKey(Key.O))
        {
            if (stopMove)
            {
                StartRoutine(WaitToTrue());
                return;
            }
            if (yAxis >= maxRopExtension) return;
            SetRopeLength(yAxis + RopeStep * hoist);
        }
    }

    /// The share of full speed for a motion whose key has been held for a while (none: 0 again).
    float Gather(ref float held, bool holding)
    {
        held = holding ? held + Time.FixedDeltaTime : 0f;
        if (fineControlSeconds <= 0f) return 1f;
        float grown = Math.Clamp(held / fineControlSeconds, 0f, 1f);
        return CreepShare + (1f - CreepShare) * grown * grown;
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
