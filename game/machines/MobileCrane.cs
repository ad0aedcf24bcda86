namespace Roadside.Game;

/// The superstructure of a mobile crane: the turntable slews, the main boom is raised and lowered,
/// its inner section telescopes out and in, and the hoist rope is paid out (X) and hauled in (Z).
/// The joints follow the joint step rule from the axes "StateRotatPart" and "BigPart"; the inner
/// section answers "InnerPart". Each physics step the hook is kept at the rope's end and the rope
/// is turned against the boom's pitch, so that it hangs straight down. What the hook takes is the
/// hook's business.
public sealed class MobileCrane : Component
{
    public const string SlewAxis = "StateRotatPart";
    public const string BoomAxis = "BigPart";
    public const string TelescopeAxis = "InnerPart";

    const float SlewStep = 0.4f;
    const float BoomStep = 1f;
    /// Metres per second the inner section slides.
    const float TelescopeSpeed = 2f;
    const float RopeStep = 0.1f;

    /// The turntable; slews about its local y.
    public SceneObject rotatPart = null!;
    public float maxRotatePart, minRotatePart;
    /// The main boom; pitches about its local x (a positive step lowers it).
    public SceneObject bigPart = null!;
    /// The telescopic inner section; slides along its local z.
    public SceneObject innerPart = null!;
    /// The hoist rope; its local y scale is its length.
    public SceneObject rope = null!;
    /// The point at the rope's end, and the hook that hangs there.
    public SceneObject hookPos = null!;
    public SceneObject hook = null!;
    public float bigPartMax, bigPartMin;
    public float maxOutInnerPart, minInnerPart;
    public float ropeExtensionMaxValue, ropeExtensionMinValue;
    /// The signed angle of the joint last examined.
    public float angle;
    public int StateRotatPart;

    float yAxis;

    protected override void onBegin() => yAxis = rope.Transform.LocalScale.Y;

    /// Raises (−1) or lowers (+1) the boom a degree.
    public void BigPartUpDown(int n) =>
        JointStep.Move(bigPart.Transform, Vector3.UnitX, n, BoomStep, bigPartMin, bigPartMax, ref angle);

    /// Slides the inner section in (−1) or out (+1).
    public void InnerPartMove(int n)
    {
        var inner = innerPart.Transform;
        float z = inner.LocalPosition.Z;
        float step = TelescopeSpeed * Time.FixedDeltaTime;
        if (n == -1 && z > minInnerPart) inner.Translate(new Vector3(0f, 0f, -step));
        else if (n == 1 && z < maxOutInnerPart) inner.Translate(new Vector3(0f, 0f, step));
    }

    /// Pays the rope out (−1) or hauls it in (+1) a tenth.
    public void RopeControl(int n)
    {
        float was = yAxis;
        if (n == -1 && yAxis < ropeExtensionMaxValue) yAxis += RopeStep;
        else if (n == 1 && yAxis > ropeExtensionMinValue) yAxis -= RopeStep;
        if (yAxis != was) rope.Transform.LocalScale = new Vector3(1f, MathF.Abs(yAxis), 1f);
    }

    protected override void onPhysicsStep()
    {
        BigPartUpDown(JointStep.Command(Input.GetAxis(BoomAxis)));
        InnerPartMove(JointStep.Command(Input.GetAxis(TelescopeAxis)));
        StateRotatPart = JointStep.Command(Input.GetAxis(SlewAxis));
        JointStep.Move(rotatPart.Transform, Vector3.UnitY, StateRotatPart, SlewStep, minRotatePart, maxRotatePart, ref angle);
        // Holding both, the rope pays out.
        if (Input.GetKey(Key.X)) RopeControl(-1);
        else if (Input.GetKey(Key.Z)) RopeControl(1);
        hook.Transform.Position = hookPos.Transform.Position;
        rope.Transform.LocalEulerAngles = new Vector3(-bigPart.Transform.LocalEulerAngles.X, 0f, 0f);
    }
}
