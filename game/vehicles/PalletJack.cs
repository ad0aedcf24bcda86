namespace Roadside.Game;

/// A small driven pallet jack with a lifting fork. Driving into a load tagged "PickAble" takes it
/// (a step of the mission); raised past a height the load rides on the fork, lowered below it the
/// load is a free body again. Brought to the loader (the vehicle named and tagged "Loader"), the
/// load is handed over onto the loader's bed and the controls pass to the loader; lowered to the
/// bottom on the final spot (the volume named "Final"), it is left there for good. Level 9 completes
/// at the hand-over; level 8 when the last load counted at the start has been set down.
public sealed class PalletJack : Component
{
    const int HandOverLevel = 9;
    const int FinalSpotLevel = 8;
    const float TurnSeconds = 2f;
    const float MoveSeconds = 1f;
    const float HandOverSeconds = 2.5f;

    /// The fork; it moves along its own up axis.
    public SceneObject lifter = null!;
    /// Fork speed, units per second.
    public float moveSpeed = 1f;
    public bool picked;
    public float lifterHeightMin = -0.73f;
    public float lifterHeightMax = 0.5f;
    /// The fork height at which the load stops (raising) or starts (lowering) being a physics body.
    public float heighForRigid = 1.4f;
    public bool placed;
    /// The vehicle that takes the load over, and the marker of the load's place on it.
    public SceneObject? loader;
    public SceneObject? loaderPlacePos;
    /// Loads tagged "PickAble" in the level when the jack started; each set down on the final spot
    /// counts one off.
    public int totalObjects;

    bool moveUp;
    bool moveDown;

    /// The load the jack has taken, or none.
    public SceneObject? myObject;
    /// The jack's control panel, the camera used while it is driven, the vehicle camera that follows
    /// the loader after the hand-over, and the arrows that then show the way.
    public SceneObject? forkLifterControl;
    public SceneObject? freeRegCam;
    public SceneObject? playerCam;
    public SceneObject? arrows;

    protected override void onBegin() => totalObjects = LevelAround.Of(this).FindAllWithTag("PickAble").Count;

    public void UpPointerDown()
    {
        moveUp = true;
        Log.Info("Doin work" + "True");
    }

    public void UpPointerUp()
    {
        moveUp = false;
        Log.Info("Doin work" + "False");
    }

    public void DownPointerDown() => moveDown = true;

    public void DownPointerUp() => moveDown = false;

    protected override void onPhysicsStep()
    {
        var fork = lifter.Transform;
        float step = moveSpeed * Time.FixedDeltaTime;
        if (moveUp)
        {
            // At the top the whole step ends here: holding both buttons does not lower the fork.
            if (fork.LocalPosition.Y >= lifterHeightMax) return;
            if (fork.LocalPosition.Y >= heighForRigid && myObject != null)
            {
                SceneObject.Destroy(myObject.GetComponent<Rigidbody>());
                myObject.Transform.SetParent(fork);
            }
            fork.Translate(Vector3.UnitY * step);
        }
        if (moveDown)
        {
            if (fork.LocalPosition.Y <= heighForRigid && myObject != null && !placed)
            {
                if (myObject.GetComponent<Rigidbody>() == null) myObject.AddComponent<Rigidbody>();
                myObject.Transform.SetParent(null);
                myObject.Tag = "PickAble";
            }
            if (fork.LocalPosition.Y <= lifterHeightMin) return;
            fork.Translate(-Vector3.UnitY * step);
        }
    }

    protected override void onContact(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.CompareTag("PickAble") && !picked)
        {
            myObject = other;
            picked = true;
            LevelAround.Of(this).MissionDone();
            if (other.Transform.ChildCount > 0) other.Transform.GetChild(0).Object.SetActive(false);
        }
        else if (other.CompareTag("Loader") && other.Name == "Loader" && myObject != null)
            HandOver(myObject, other);
    }

    /// The loader takes the load onto its bed; the jack takes no further load.
    void HandOver(SceneObject load, SceneObject truck)
    {
        load.Transform.SetParent(truck.Transform);
        if (load.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        var place = (loaderPlacePos ?? truck).Transform;
        load.Transform.TweenRotation(place.EulerAngles, TurnSeconds);
        load.Transform.TweenPosition(place.Position, MoveSeconds).OnComplete(() =>
        {
            if (LevelAround.Of(this).Level == HandOverLevel) LevelAround.Of(this).LevelComplete();
            else StartRoutine(SwitchToLoader());
        });
        myObject = null;
    }

    /// The player leaves the jack for the loader, which drives the load away.
    public IEnumerator<Wait> SwitchToLoader()
    {
        yield return Wait.Seconds(HandOverSeconds);
        forkLifterControl?.SetActive(false);
        freeRegCam?.SetActive(false);
        if (playerCam != null)
        {
            playerCam.SetActive(true);
            if (playerCam.GetComponent<VehicleCamera>() is { } view && loader != null) view.Target = loader.Transform;
        }
        arrows?.SetActive(true);
        if (loader?.GetComponent<VehicleController>() is { } loaderDriving) loaderDriving.PlayerControl = true;
        if (GetComponent<VehicleController>() is { } own) own.PlayerControl = false;
    }

    protected override void onVolumeStay(Collider other)
    {
        if (other.Object.Name != "Final" || lifter.Transform.LocalPosition.Y > lifterHeightMin || myObject == null || !picked) return;
        placed = true;
        var load = myObject;
        load.Tag = SceneObject.Untagged;
        SceneObject.Destroy(load.GetComponent<Rigidbody>());
        if (load.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        load.Transform.SetParent(null);
        totalObjects--;
        if (LevelAround.Of(this).Level == FinalSpotLevel && totalObjects <= 0) LevelAround.Of(this).LevelComplete();
        myObject = null;
        picked = false;
    }
}
