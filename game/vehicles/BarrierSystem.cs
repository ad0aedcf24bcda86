namespace Roadside.Game;

/// A site gate with a barrier arm and a thumb scanner. A car whose front reaches the gate is held,
/// drawn up at the stop line in line with the opening, and the scanner panel replaces the controls;
/// a thumb held on the pad for the whole three-second sweep opens the gate, lifting it early denies
/// access. Ten seconds after opening the arm closes, but never onto a vehicle: while any part of one
/// is in the gate's volume (in front of the arm or under it) the arm stays up. Then the gate waits
/// for the next car.
public sealed class BarrierSystem : Component
{
    const float ScanSeconds = 3f;
    const float SweepTarget = 250f;
    const float LineUpSeconds = 1.2f;

    public SceneObject pnFingerScanner = null!;
    public SceneObject pnGamePlay = null!;
    /// The barrier arm; it swings about its own z axis.
    public SceneObject barr = null!;
    /// The middle of the stop line, facing along the road into the gate; a held car is drawn up
    /// with its front there. Without one, a car stops where it is.
    public Transform? stopLine;

    bool thumbScanning;
    bool onceComplete = true;
    SceneObject scanner = null!;
    SceneObject scanningBar = null!;
    /// The line that tells how to scan; it leaves with the pad once the thumb is accepted.
    SceneObject? hint;
    SceneObject? car;
    Image greenThumb = null!;
    Image blueThumb = null!;
    Image redThumb = null!;
    Image accessDenied = null!;
    Image tryAgain = null!;
    Image identityMatched = null!;
    Image welcomeNote = null!;
    float scanBarInitValue;
    readonly HashSet<Collider> vehicleParts = [];

    /// Whether any part of a vehicle is in the gate's volume.
    public bool Occupied => vehicleParts.Count > 0;

    /// The gate the scanner pad's presses go to: the one a car last arrived at.
    public static BarrierSystem? instance;

    protected override void onBegin()
    {
        scanner = Child(pnFingerScanner, "_Scanner");
        scanningBar = Child(scanner, "_ThumbScanner");
        hint = pnFingerScanner.Transform.Find("Hint")?.Object;
        greenThumb = ImageOf(Child(scanner, "_GreenThumb"));
        blueThumb = ImageOf(Child(scanner, "_BlueThumb"));
        redThumb = ImageOf(Child(scanner, "_RedThumb"));
        accessDenied = ImageOf(Child(pnFingerScanner, "_AccessDenied"));
        tryAgain = ImageOf(Child(pnFingerScanner, "_TryAgain"));
        identityMatched = ImageOf(Child(pnFingerScanner, "_IdentityMatched"));
        welcomeNote = ImageOf(Child(pnFingerScanner, "_Welcome"));

        HideMessages();
        greenThumb.TweenAlpha(0f, 0.1f);
        redThumb.TweenAlpha(0f, 0.1f);
        scanBarInitValue = BarY;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (other.GetComponentInParent<VehicleController>() != null) vehicleParts.Add(other);
        if (!other.CompareTag("CarFront") || !onceComplete) return;
        instance = this;
        car = other.Object;
        SetDriverControl(false);
        if (stopLine != null && car.GetComponentInParent<VehicleController>() is { } held) StartRoutine(LineUp(held, car.Transform, stopLine));
        pnFingerScanner.SetActive(true);
        pnGamePlay.SetActive(false);
    }

    protected override void onVolumeExit(Collider other) => vehicleParts.Remove(other);

    /// The held car glides to the stop line, its front on the line and its heading along the road,
    /// so that it drives straight through the opening once the arm is up.
    static IEnumerator<Wait> LineUp(VehicleController vehicle, Transform front, Transform line)
    {
        var t = vehicle.Transform;
        float reach = Vector3.Dot(front.Position - t.Position, t.Forward);
        var from = t.Position with { Y = line.Position.Y };
        var to = line.Position - line.Forward * reach;
        float fromHeading = t.EulerAngles.Y, turn = Angles.Delta(fromHeading, line.EulerAngles.Y);
        for (float share = 0f; share < 1f; share += Time.DeltaTime / LineUpSeconds)
        {
            float eased = share * share * (3f - 2f * share);
            vehicle.PlaceAt(Vector3.Lerp(from, to, eased), fromHeading + turn * eased);
            yield return Wait.Frame();
        }
        vehicle.PlaceAt(to, fromHeading + turn);
    }

    /// The thumb goes down on the pad: the bar sweeps over the print for three seconds, and the
    /// sweep is only accepted if the thumb is still down at every step of it.
    public void ThumbScannerFunc()
    {
        Log.Info("Pointer Down Called");
        thumbScanning = true;
        MoveBar(SweepTarget, ScanSeconds).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (thumbScanning) return;
                Tweens.Kill(BarRect);
                StartRoutine(AccessDenied());
            })
            .OnComplete(() => StartRoutine(AccessPermitted()));
    }

    /// The thumb comes off the pad; the sweep notices at its next step.
    public void ThumbSCCC()
    {
        Log.Info("Pointer Up called");
        thumbScanning = false;
    }

    public IEnumerator<Wait> AccessDenied()
    {
        Log.Info("Access Denied Called");
        accessDenied.Object.SetActive(true);
        tryAgain.Object.SetActive(true);
        blueThumb.TweenAlpha(0f, 0.5f);
        redThumb.TweenAlpha(1f, 0.5f);
        MoveBar(scanBarInitValue, 0.5f);

        yield return Wait.Seconds(2f);

        blueThumb.TweenAlpha(1f, 0.5f);
        redThumb.TweenAlpha(0f, 0.5f);
        accessDenied.Object.SetActive(false);
        tryAgain.Object.SetActive(false);
    }

    public IEnumerator<Wait> AccessPermitted()
    {
        Log.Info("Access PErmitted Called");
        onceComplete = false;
        blueThumb.TweenAlpha(0f, 0.5f);
        scanningBar.SetActive(false);
        greenThumb.TweenAlpha(1f, 0.5f);

        yield return Wait.Seconds(2f);

        scanner.SetActive(false);
        hint?.SetActive(false);
        identityMatched.Object.SetActive(true);
        welcomeNote.Object.SetActive(true);

        yield return Wait.Seconds(3f);

        pnFingerScanner.SetActive(false);
        pnGamePlay.SetActive(true);
        barr.Transform.TweenLocalRotation(new Vector3(0f, 0f, -90f), 3f);
        StepCue.At(barr.Transform.Position);
        SetDriverControl(true);
        StartRoutine(WaitForClose());
    }

    public IEnumerator<Wait> WaitForClose()
    {
        yield return Wait.Seconds(10f);
        // A fixed timer would bring the arm down on a car still passing under it.
        if (Occupied) yield return Wait.Until(() => !Occupied);

        barr.Transform.TweenLocalRotation(Vector3.Zero, 3f);
        onceComplete = true;
        HideMessages();
        greenThumb.TweenAlpha(0f, 0.1f);
        redThumb.TweenAlpha(0f, 0.1f);
        blueThumb.TweenAlpha(1f, 0.1f);
        scanningBar.SetActive(true);
        MoveBar(scanBarInitValue, 0.1f);
        scanner.SetActive(true);
        hint?.SetActive(true);
    }

    void HideMessages()
    {
        accessDenied.Object.SetActive(false);
        tryAgain.Object.SetActive(false);
        identityMatched.Object.SetActive(false);
        welcomeNote.Object.SetActive(false);
    }

    void SetDriverControl(bool on)
    {
        var driving = car?.GetComponentInParent<VehicleController>();
        if (driving != null) driving.PlayerControl = on;
    }

    RectTransform BarRect => scanningBar.GetComponent<RectTransform>()!;

    float BarY => BarRect.AnchoredPosition.Y;

    /// The bar moves up and down the pad; its height is the panel's local y.
    Tween MoveBar(float y, float seconds) => BarRect.TweenAnchoredPosition(BarRect.AnchoredPosition with { Y = y }, seconds);

    static SceneObject Child(SceneObject parent, string name) =>
        parent.Transform.Find(name)?.Object
        ?? throw new InvalidOperationException($"'{parent.Name}' has no child '{name}'.");

    static Image ImageOf(SceneObject o) =>
        o.GetComponent<Image>() ?? throw new InvalidOperationException($"'{o.Name}' has no image.");
}
