namespace Roadside.Game;

/// The fork carriage of a forklift truck: a child of the truck with a trigger volume round the
/// forks. U raises the forks and I lowers them, ten of the carriage's units at a time; a load whose
/// tag is on the list is taken as soon as it comes between the forks and rides fixed to them until
/// L lets it go. P (or lowering to the bottom) takes the last load back while it is still there.
/// In level 6, taking the cement completes the level.
public sealed class ForkLifter : Component
{
    const float Step = 10f;
    const float StepSeconds = 0.1f;
    const int CementLevel = 6;
    const float DropPush = 100f;
    static readonly Vector3 Home = new(0f, 0f, 4.05f);
    /// Where a load rides, in the carriage's own units.
    static readonly Vector3 CarryingSpot = new(-5f, 32f, -201f);

    public float maxUp;
    public float minDown;
    /// Tags of the loads the forks take, in the order they are compared.
    public List<string> pickableObjects = [];
    /// Buttons the carriage hides at the start (and the pick button when a load comes in).
    public Transform? pickBtn;
    public Transform? dropBtn;

    float currValue;
    bool canPick;
    bool picked;
    bool canDrop;
    bool dropped;

    /// The load on the forks, or the last one they let go.
    public SceneObject? pickedObject;

    protected override void onBegin()
    {
        currValue = 0f;
        Transform.LocalPosition = Home;
        pickBtn?.Object.SetActive(false);
        dropBtn?.Object.SetActive(false);
        canPick = picked = canDrop = dropped = false;
    }

    protected override void onPhysicsStep()
    {
        if (Input.GetKey(Key.U)) LifterMoveUpDown(1);
        if (Input.GetKey(Key.I)) LifterMoveUpDown(-1);
        if (Input.GetKey(Key.P)) Pick();
        if (Input.GetKey(Key.L)) Drop();
    }

    /// One step up (+1) or down (−1). The carriage is tweened to the step before the value is held
    /// at its limit, so at a limit it shows one step beyond it.
    public void LifterMoveUpDown(int move)
    {
        if (currValue < minDown || currValue > maxUp) return;
        if (move == -1)
        {
            currValue -= Step;
            Transform.TweenLocalY(currValue, StepSeconds);
            if (currValue < minDown)
            {
                currValue = minDown;
                Pick();
            }
        }
        else if (move == 1)
        {
            currValue += Step;
            Transform.TweenLocalY(currValue, StepSeconds);
            if (currValue > maxUp) currValue = maxUp;
        }
    }

    protected override void onVolumeEnter(Collider other)
    {
        foreach (var tag in pickableObjects)
        {
            if (!other.CompareTag(tag) || picked) continue;
            pickedObject = other.Object;
            pickBtn?.Object.SetActive(false);
            canPick = true;
            Pick();
        }
    }

    public void Pick()
    {
        if (!canPick || picked || pickedObject == null) return;
        var load = pickedObject;
        if (load.CompareTag("Stone") && load.Transform.ChildCount > 0) load.Transform.GetChild(0).Object.SetActive(false);
        if (load.CompareTag("Cement") && LevelAround.Of(this).Level == CementLevel) LevelAround.Of(this).LevelComplete();
        load.Transform.SetParent(Transform);
        load.Transform.LocalPosition = CarryingSpot;
        if (load.GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
            body.Mass = 0f;
        }
        canPick = false;
        picked = true;
        canDrop = true;
        dropped = false;
    }

    protected override void onVolumeExit(Collider other)
    {
        canPick = false;
        if (dropped) canDrop = false;
    }

    public void Drop()
    {
        if (!canDrop || pickedObject == null) return;
        var load = pickedObject;
        if (load.CompareTag("Bomb") && load.Transform.ChildCount > 0) load.Transform.GetChild(0).Object.SetActive(true);
        load.Transform.SetParent(null);
        if (load.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = true;
        if (load.GetComponent<Rigidbody>() is { } body)
        {
            // The push is given while the body is still kinematic; it acts once the body falls free.
            body.AddForce(new Vector3(0f, 0f, DropPush));
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Mass = 1f;
        }
        canPick = true;
        picked = false;
        canDrop = false;
        dropped = true;
    }
}
