using System.Globalization;

namespace Roadside.Game;

/// A bucket machine's carrying task: the player scoops from a pile tagged "PickAble" with the
/// bucket raised, brings the bucket over the drop zone (the marker named "Box") and tips it there.
/// Two loads fill the progress bar, and a full bar completes the level; in level 6 it first runs
/// the filling: two seconds on, the heap is carried up into the mixer for eight seconds, and the
/// mixture button pours the mix, which completes the level eight seconds later. The machine's
/// joints follow the joint step rule: body and boom from the axes "StateBody" and "StateLBow",
/// fore-arm and bucket from the scene's controls (StateArm, StateHand).
public sealed class ExcavatorControl1 : Component
{
    public const string BodyAxis = "StateBody";
    public const string BoomAxis = "StateLBow";

    const float BodyStep = 0.4f;
    const float BoomStep = 0.3f;
    const float ArmStep = 0.3f;
    const float BucketStep = 1f;
    /// The bucket takes a load at this angle or above, and is tipped far enough to drop at the other.
    const float ReadyAngle = -20f;
    const float DropAngle = -50f;
    const int LoadsForFullBar = 2;
    const float PileShrinkSeconds = 0.5f;
    const float HeapSeconds = 0.4f;
    const float EmptyingSeconds = 2f;
    const float FillSeconds = 2f;
    const float FillingWait = 2f;
    const float FillingSeconds = 8f;
    const float MixtureSeconds = 8f;
    const float FirstHeap = 1.123588f;
    const float SecondHeap = 1.929012f;
    const float UpperFill = 2.969167f;

    /// Upper body, boom, fore-arm and bucket.
    public SceneObject body = null!, lBow = null!, arm = null!, hand = null!;
    /// Joint limits, signed angles in degrees.
    public float minBody, maxBody, minLBow, maxLBow, minArm, maxArm, minHand, maxHand;
    /// Commands of the four joints, −1, 0 or +1: body and boom from their axes each frame; fore-arm
    /// and bucket set by the scene's controls.
    public int StateBody, StateLBow, StateArm, StateHand;
    /// The load shown in the bucket.
    public SceneObject sandInhand = null!;
    /// Where a solid object taken by touch rides, and the point it is moved to.
    public SceneObject handObject = null!;
    public SceneObject objPosition = null!;
    /// The load pouring out of the bucket.
    public SceneObject sandParticles = null!;
    /// The bucket is up and may take a load; it is tipped far enough to drop one.
    public bool pickNow;
    public bool dropNow;
    /// A load is in the bucket; the machine is inside the drop zone.
    public bool picked;
    public bool throwSand;
    /// 0 before the first drop, 1 after it; any other value blocks dropping.
    public int attempt;
    public SceneObject? pickObject;
    /// The drop zone's look outside and inside.
    public Material redTrans = null!;
    public Material greenTran = null!;
    public SceneObject? rainParitcles;
    public SceneObject? progressBar;
    public Text progressCount = null!;
    public Image fillImage = null!;
    /// Level 3: rises in stages as loads are dropped.
    public SceneObject? level3UpcomingObjects;
    /// Level 6: the heap that grows as loads are dropped, and the filling that follows.
    public SceneObject? level6UpcomingObj;
    public SceneObject? uperFillerParticles;
    public SceneObject? uperUpcomingPart;
    public SceneObject? mixturFillingParticles;
    public SceneObject? btnLoadMixture;
    /// The machine's arm controls, put away when the filling is done.
    public SceneObject? excvatorFreak;

    int randomNumber;
    float angle;
    int totalObjects;
    float percentage;
    int currCount;
    SceneObject? myBox;
    bool check = true;

    int Level => LevelAround.Of(this).Level;

    protected override void onBegin()
    {
        // Rain in one start out of four.
        randomNumber = Random.Shared.Next(4);
        if (randomNumber == 3) rainParitcles?.SetActive(true);
        if (Level is 3 or 6) progressBar?.SetActive(true);
        currCount = 0;
        totalObjects = LoadsForFullBar;
        percentage = 0f;
        progressCount.Value = Plain(percentage) + "%";
        fillImage.FillAmount = percentage / 100f;
    }

    protected override void onFrame()
    {
        StateBody = JointStep.Command(Input.GetAxis(BodyAxis));
        StateLBow = JointStep.Command(Input.GetAxis(BoomAxis));
    }

    protected override void onPhysicsStep()
    {
        JointStep.Move(body.Transform, Vector3.UnitY, StateBody, BodyStep, minBody, maxBody, ref angle);
        JointStep.Move(lBow.Transform, Vector3.UnitZ, StateLBow, BoomStep, minLBow, maxLBow, ref angle);
        JointStep.Move(arm.Transform, Vector3.UnitY, StateArm, ArmStep, minArm, maxArm, ref angle);
        // The bucket drives the task, from its angle before this step; a bucket that does not move
        // (no command, or held at its limit) changes nothing.
        if (!JointStep.Move(hand.Transform, Vector3.UnitZ, StateHand, BucketStep, minHand, maxHand, ref angle)) return;
        if (StateHand == -1)
        {
            if (angle < ReadyAngle) pickNow = false;
            if (angle <= DropAngle)
            {
                pickNow = false;
                dropNow = true;
                DropObject();
            }
        }
        else if (angle >= ReadyAngle)
        {
            pickNow = true;
            dropNow = false;
        }
    }

    protected override void onVolumeStay(Collider other)
    {
        if (pickNow && other.CompareTag("PickAble"))
        {
            // The pile shrinks while the bucket takes from it.
            if (Level is 3 or 6) other.Transform.TweenScale(attempt == 0 ? 3.3f : 2.5f, PileShrinkSeconds);
            sandInhand.SetActive(true);
            picked = true;
            pickNow = false;
            check = true;
        }
        if (other.Object.Name == "Box") EnterZone(other.Object, true);
    }

    protected override void onVolumeExit(Collider other)
    {
        if (other.Object.Name == "Box") EnterZone(other.Object, false);
    }

    void EnterZone(SceneObject box, bool inside)
    {
        // The bucket in the zone tells of it every step; the marker changes on the way in and out.
        if (box == myBox && inside == throwSand) return;
        myBox = box;
        if (box.GetComponent<MeshRenderer>() is { } marker) marker.Material = inside ? greenTran : redTrans;
        throwSand = inside;
    }

    protected override void onContact(Contact contact)
    {
        var other = contact.OtherObject;
        if (!pickNow || !other.CompareTag("PickAble")) return;
        SceneObject.Destroy(other.GetComponent<Rigidbody>());
        pickObject = other;
        if (other.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        other.Transform.SetParent(handObject.Transform);
        other.Transform.Position = objPosition.Transform.Position;
        picked = true;
    }

    /// Tips the load out while the bucket is tipped past the drop angle in the zone. It runs on
    /// every such step, so the heap's tween repeats; the load is counted once.
    public void DropObject()
    {
        if (!dropNow) return;
        if (attempt is not (0 or 1) || !picked || !throwSand) return;
        sandInhand.SetActive(false);
        sandParticles.SetActive(true);
        int level = Level;
        if (level == 3) level3UpcomingObjects?.Transform.TweenLocalY(attempt == 0 ? 2.02f : 2.56f, HeapSeconds);
        if (level == 6 && level6UpcomingObj != null)
        {
            if (attempt == 0) level6UpcomingObj.SetActive(true);
            level6UpcomingObj.Transform.TweenScaleY(attempt == 0 ? FirstHeap : SecondHeap, HeapSeconds);
        }
        if (!check) return;
        StartRoutine(StropDroping());
        check = false;
        ProgressBar();
    }

    IEnumerator<Wait> StropDroping()
    {
        yield return Wait.Seconds(EmptyingSeconds);
        sandParticles.SetActive(false);
        picked = false;
        attempt = 1;
    }

    /// Counts one load and fills the bar towards it; the text counts up with the fill.
    public void ProgressBar()
    {
        currCount++;
        percentage = (float)currCount / totalObjects * 100f;
        progressCount.Value = Plain(percentage);
        fillImage.TweenFillAmount(percentage / 100f, FillSeconds).OnUpdate(() =>
        {
            progressCount.Value = Percents[(int)(fillImage.FillAmount * 100f)];
            if (percentage < 100f) return;
            int level = Level;
            if (level == 6) StartRoutine(WaitToFillFillingFiller());
            else if (level is >= 1 and <= RoadsideGame.LevelCount) LevelAround.Of(this).LevelComplete();
        });
    }

    IEnumerator<Wait> WaitToFillFillingFiller()
    {
        yield return Wait.Seconds(FillingWait);
        FillingFiller();
    }

    /// Level 6: the drop zone goes, the heap is carried up and the upper part fills; then the arm
    /// controls make way for the mixture button.
    public void FillingFiller()
    {
        if (myBox == null || myBox.IsDestroyed) return;
        SceneObject.Destroy(myBox);
        uperFillerParticles?.SetActive(true);
        uperUpcomingPart?.SetActive(true);
        level6UpcomingObj?.Transform.TweenScaleY(FirstHeap, FillingSeconds);
        if (uperUpcomingPart == null) return;
        uperUpcomingPart.Transform.TweenScaleY(UpperFill, FillingSeconds).OnComplete(() =>
        {
            level6UpcomingObj?.SetActive(false);
            uperFillerParticles?.SetActive(false);
            excvatorFreak?.SetActive(false);
            btnLoadMixture?.SetActive(true);
        });
    }

    /// The mixture button: the mix pours, and the level completes when it has.
    public void FillMixture()
    {
        mixturFillingParticles?.SetActive(true);
        StartRoutine(WaitToFillMixture());
        uperUpcomingPart?.SetActive(false);
    }

    IEnumerator<Wait> WaitToFillMixture()
    {
        yield return Wait.Seconds(MixtureSeconds);
        mixturFillingParticles?.SetActive(false);
        LevelAround.Of(this).LevelComplete();
    }

    static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// The bar's count as it fills, every frame of the fill.
    static readonly NumberLabels Percents = new(percent => percent + "%", 0, 100);
}
