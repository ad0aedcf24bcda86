namespace Roadside.Game;

/// Direct control of an excavator's four joints: the turning upper body, the boom, the fore-arm and
/// the bucket. Each joint answers one control axis and turns a fixed step every physics step while
/// its control is held fully over, between the limits the scene sets (signed angles in degrees).
/// It does no task work of its own: it picks, drops and counts nothing.
public sealed class ExcavatorControl : Component
{
    /// The control axes, one per joint (the rig's own spelling).
    public const string BodyAxis = "ExcvatorBody";
    public const string BoomAxis = "ExcvatorArm";
    public const string ForeArmAxis = "ExcvatorForeArm";
    public const string BucketAxis = "ExcvatorHand";

    const float BodyStep = 0.3f;
    const float BoomStep = 0.3f;
    const float ForeArmStep = 0.3f;
    const float BucketStep = 1f;

    /// Upper body (cab and turret), turning about its local y.
    public SceneObject body = null!;
    /// Boom, fore-arm and bucket, each turning about its local z.
    public SceneObject lBow = null!;
    public SceneObject arm = null!;
    /// The bucket carries a box collider.
    public SceneObject hand = null!;
    public float minBody, maxBody;
    public float minLBow, maxLBow;
    public float minArm, maxArm;
    public float minHand, maxHand;

    int StateBody, StateLBow, StateArm, StateHand;
    float angle;

    protected override void onPhysicsStep()
    {
        StateBody = JointStep.Command(Input.GetAxis(BodyAxis));
        StateLBow = JointStep.Command(Input.GetAxis(BoomAxis));
        StateArm = JointStep.Command(Input.GetAxis(ForeArmAxis));
        StateHand = JointStep.Command(Input.GetAxis(BucketAxis));

        JointStep.Move(body.Transform, Vector3.UnitY, StateBody, BodyStep, minBody, maxBody, ref angle);
        JointStep.Move(lBow.Transform, Vector3.UnitZ, StateLBow, BoomStep, minLBow, maxLBow, ref angle);
        JointStep.Move(arm.Transform, Vector3.UnitZ, StateArm, ForeArmStep, minArm, maxArm, ref angle);
        JointStep.Move(hand.Transform, Vector3.UnitZ, StateHand, BucketStep, minHand, maxHand, ref angle);
    }

    /// Switches the bucket's collider on five seconds after it is started (offered to the scene;
    /// nothing in the game starts it).
    public IEnumerator<Wait> EnableCollider()
    {
        yield return Wait.Seconds(5f);
        var collider = hand.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = true;
    }
}
