namespace Roadside.Game;

/// Digs a pit with an excavator through two buttons. DIG plays one whole digging cycle: the upper
/// body swings to face the pit, wherever on its spot the machine stopped, the arm reaches into it,
/// the bucket fills, the pit's floor sinks a stage, the machine turns a quarter round and dumps the
/// load, and a heap of soil grows where it lands. RETURN brings the machine back to its rest pose
/// and offers DIG again. The third dump completes the level. Every motion is a timed turn of a joint
/// measured from the rest pose (the swing from the pose facing the pit), so each cycle reaches the
/// same angles whatever the joints did in between.
public sealed class SimpleExcvControls : Component
{
    const float DigTurn = 2f;
    const float ReturnTurn = 1f;
    const float BoomReach = 35f;
    const float ForeArmReach = 37f;
    const float BucketCurl = 20f;
    const float BucketTip = 30f;
    const float DumpSwing = -90f;
    const float HeapScale = 1.5f;
    const float RayLength = 100f;
    /// The floor's local height after the first, second and third scoop.
    static readonly float[] FloorStages = [-1.24f, -2f, -2.9f];

    /// Upper body (turns about its local y); boom, fore-arm and bucket (about their local z).
    public SceneObject body = null!;
    public SceneObject arm = null!;
    public SceneObject lowerArm = null!;
    public SceneObject hand = null!;
    /// The middle of the pit the arm digs.
    public Transform pit = null!;
    /// The pit's floor piece, lowered in stages; its first child is hidden while a scoop is under way.
    public SceneObject groundPiece = null!;
    /// The load inside the bucket.
    public SceneObject objectInHand = null!;
    /// Soil pouring out during the dump.
    public ParticleSystem sandParticle = null!;
    /// The dig and return buttons; each carries an animator and an image.
    public SceneObject digBtn = null!;
    public SceneObject normalBtn = null!;

    Vector3 bodyAngle, armAngle, lowerArmAngle, handAngle;
    /// The upper body's pose facing the pit, taken when a cycle starts.
    Vector3 digAngle;
    Vector3 bodyNewAngle, armNewAngle, lowerArmNewAngle, handNewAngle;
    Vector3 objectInHandSize;
    readonly Vector3 zero = Vector3.Zero;
    bool canDig;
    bool normal;
    int count;
    /// Heaps for the dumps the pit takes, made hidden with the level so that a dump shows one.
    readonly List<SceneObject> heaps = [];
    int heapsShown;

    /// Scoops taken so far, and how many the pit takes.
    public int Count => count;
    public static int Scoops => FloorStages.Length;

    protected override void onBegin()
    {
        objectInHandSize = objectInHand.Transform.LocalScale;
        objectInHand.Transform.LocalScale = zero;
        for (int i = heaps.Count; i < Scoops; i++)
        {
            var heap = SceneObject.Instantiate(objectInHand, null, Vector3.Zero, Quaternion.Identity);
            heap.SetActive(false);
            heaps.Add(heap);
        }
        canDig = true;
        normal = false;
        Hide(normalBtn);
        Show(digBtn);
        bodyAngle = body.Transform.LocalEulerAngles;
        armAngle = arm.Transform.LocalEulerAngles;
        lowerArmAngle = lowerArm.Transform.LocalEulerAngles;
        handAngle = hand.Transform.LocalEulerAngles;
    }

    /// The dig button: one digging cycle, while the machine is ready for one.
    public void Dig()
    {
        if (!canDig) return;
        Hide(digBtn);
        canDig = false;
        digAngle = bodyAngle with { Y = YawTo(pit.Position) };
        StartRoutine(Digging());
    }

    /// The return button: back to the rest pose, once the load is dumped.
    public void Normal()
    {
        if (!normal) return;
        Hide(normalBtn);
        normal = false;
        StartRoutine(RaedyForDigging());
    }

    /// One cycle, 18.1 s of motions whose turns overlap, then the dump.
    public IEnumerator<Wait> Digging()
    {
        yield return Wait.Seconds(0.5f);
        Turn(body, digAngle, DigTurn);
        yield return Wait.Seconds(0.8f);
        armNewAngle = armAngle + new Vector3(0, 0, BoomReach);
        Turn(arm, armNewAngle, DigTurn);
        yield return Wait.Seconds(1.2f);
        lowerArmNewAngle = lowerArmAngle + new Vector3(0, 0, ForeArmReach);
        Turn(lowerArm, lowerArmNewAngle, DigTurn);
        yield return Wait.Seconds(1.8f);
        Scoop();
        yield return Wait.Seconds(2.8f);
        armNewAngle = armAngle - new Vector3(0, 0, BoomReach);
        Turn(arm, armNewAngle, DigTurn);
        yield return Wait.Seconds(3.2f);
        bodyNewAngle = digAngle + new Vector3(0, DumpSwing, 0);
        Turn(body, bodyNewAngle, DigTurn);
        yield return Wait.Seconds(3.8f);
        lowerArmNewAngle = lowerArmAngle - new Vector3(0, 0, ForeArmReach);
        Turn(lowerArm, lowerArmNewAngle, DigTurn);
        yield return Wait.Seconds(4f);
        Dump();
    }

    /// Back to the rest pose over 6.6 s; the boom holds where the cycle left it until the fore-arm
    /// and the bucket are in.
    public IEnumerator<Wait> RaedyForDigging()
    {
        yield return Wait.Seconds(0.5f);
        Turn(body, bodyAngle, ReturnTurn);
        yield return Wait.Seconds(0.6f);
        Turn(arm, armNewAngle, ReturnTurn);
        yield return Wait.Seconds(1f);
        Turn(lowerArm, lowerArmAngle, ReturnTurn);
        yield return Wait.Seconds(1f);
        Turn(hand, handAngle, ReturnTurn);
        yield return Wait.Seconds(1f);
        Turn(arm, armAngle, ReturnTurn);
        yield return Wait.Seconds(1f);
        Turn(body, bodyAngle, 0.5f);
        yield return Wait.Seconds(0.5f);
        Turn(lowerArm, lowerArmAngle, 0.5f);
        yield return Wait.Seconds(0.5f);
        Turn(hand, handAngle, 0.5f).OnComplete(static controls =>
        {
            controls.canDig = true;
            Show(controls.digBtn);
        }, this);
    }

    /// The bucket curls in and fills, and the pit's floor sinks a stage (three stages in all).
    void Scoop()
    {
        handNewAngle = handAngle + new Vector3(0, 0, BucketCurl);
        FirstChildOf(groundPiece).SetActive(false);
        Turn(hand, handNewAngle, DigTurn);
        objectInHand.Transform.TweenScale(objectInHandSize, DigTurn).SetEase(Ease.Linear);
        count++;
        if (count <= FloorStages.Length)
            groundPiece.Transform.TweenLocalY(FloorStages[count - 1], DigTurn).SetEase(Ease.Linear);
    }

    /// The bucket tips out: soil pours, and a heap grows on whatever lies under the load.
    void Dump()
    {
        handNewAngle = handAngle - new Vector3(0, 0, BucketTip);
        sandParticle.Play();
        var from = objectInHand.Transform.Position;
        if (Physics.Raycast(from, -Transform.Up, out var hit, RayLength))
        {
            Log.Info($"hit Position :{hit.Point}");
            // A dump past the pit's last (the level is complete by then) makes its heap now.
            var heap = heapsShown < heaps.Count ? heaps[heapsShown++] : SceneObject.Instantiate(objectInHand, null, hit.Point, Quaternion.Identity);
            heap.Transform.Position = hit.Point;
            heap.Transform.LocalScale = Vector3.Zero;
            heap.SetActive(true);
            heap.Transform.TweenScale(HeapScale, DigTurn);
        }
        Turn(hand, handNewAngle, DigTurn).OnComplete(static controls => controls.Dumped(), this);
        objectInHand.Transform.TweenScale(zero, DigTurn).SetEase(Ease.Linear);
    }

    void Dumped()
    {
        normal = true;
        Show(normalBtn);
        if (count < Scoops) FirstChildOf(groundPiece).SetActive(true);
        if (count == Scoops) GameManager.instance?.LevelComplete();
        sandParticle.Stop();
    }

    /// The upper body's turn, about the machine's vertical, that points the arm at a point.
    float YawTo(Vector3 point)
    {
        var toward = body.Transform.Parent!.InverseTransformDirection(point - body.Transform.Position);
        return MathF.Atan2(toward.X, toward.Z) * Angles.Rad2Deg;
    }

    static Tween Turn(SceneObject joint, Vector3 to, float seconds) =>
        joint.Transform.TweenLocalRotation(to, seconds).SetEase(Ease.Linear);

    static SceneObject FirstChildOf(SceneObject o) => o.Transform.GetChild(0).Object;

    /// A button shows and pulses while its animator and image are on; the object itself stays active.
    static void Show(SceneObject button) => SetShown(button, true);

    static void Hide(SceneObject button) => SetShown(button, false);

    static void SetShown(SceneObject button, bool shown)
    {
        button.GetComponent<Animator>()!.Enabled = shown;
        button.GetComponent<Image>()!.Enabled = shown;
    }
}
