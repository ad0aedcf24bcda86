namespace Roadside.Game;

/// The mission director. At the start it switches on the control panels the level's mission needs
/// and points the chase camera; then it counts the steps that task components report through
/// <see cref="MissionDone"/> and answers each with the next change of the scene, completing the
/// level at the last one.
public sealed partial class MissionAI : Component
{
    public static MissionAI? instance;

    /// The object carrying the chase camera rig.
    public SceneObject chaseCamera = null!;
    public Mission mission;

    int currentCount;

    /// The gameplay manager shows the progress bar a second after the start.
    public bool activePercent;
    public SceneObject handBrake = null!;
    public SceneObject Gear = null!;
    public SceneObject reverseBrake = null!;
    public SceneObject excavatorContrls = null!;
    /// Shown at the first step of the serving missions.
    public SceneObject pillerAnim = null!;
    public SceneObject humanControls = null!;
    public SceneObject draggingPn = null!;
    /// The drag panel is the in-game panel (resume shows it instead of the controls).
    public bool dragPnActive;
    /// The three building parts in their placed positions.
    public SceneObject part1 = null!, part2 = null!, part3 = null!;
    /// The same parts lying on the loader; each has a marker as its first child.
    public SceneObject part1Loader = null!, part2Loader = null!, part3Loader = null!;
    public SceneObject towerCraneContols = null!;
    public SceneObject placingHeliPad = null!;
    public SceneObject heliControls = null!;
    public SceneObject carControls = null!;
    /// The driving panel is meant to be visible (resume shows it again).
    public bool isCarControlActive;

    /// Steps reported so far in this visit.
    public int CurrentCount => currentCount;

    CameraRig Rig => chaseCamera.GetComponent<CameraRig>()!;

    protected override void onCreate() => instance = this;

    protected override void onBegin()
    {
        switch (mission)
        {
            case Mission.Mission1:
                Rig.AnchorOffset = new Vector3(0f, 1.5f, 0f);
                activePercent = true;
                CarControls(true);
                break;
            case Mission.Mission2:
                activePercent = false;
                foreach (var placed in new[] { part1, part2, part3 }) placed.SetActive(false);
                foreach (var onLoader in new[] { part1Loader, part2Loader, part3Loader })
                {
                    onLoader.SetActive(true);
                    onLoader.GetComponent<BoxCollider>()!.Enabled = false;
                }
                CarControls(true);
                break;
            case Mission.Mission3:
                FollowPlayer();
                activePercent = false;
                CarControls(true);
                excavatorContrls.SetActive(true);
                break;
            case Mission.Mission4:
                FollowPlayer();
                activePercent = false;
                CarControls(true);
                break;
            case Mission.Mission5:
                FollowPlayer();
                CarControls(true);
                reverseBrake.SetActive(false);
                Gear.SetActive(true);
                handBrake.SetActive(true);
                break;
            case Mission.Mission6:
                activePercent = false;
                humanControls.SetActive(true);
                CarControls(false);
                break;
            case Mission.Mission7:
                activePercent = false;
                draggingPn.SetActive(true);
                dragPnActive = true;
                CarControls(false);
                break;
            case Mission.Mission9:
                CarControls(true);
                break;
            case Mission.Mission10:
                currentCount = 0;
                CarControls(true);
                break;
            case Mission.Mission11:
                towerCraneContols.SetActive(true);
                placingHeliPad.GetComponent<MeshRenderer>()!.Enabled = false;
                CarControls(false);
                break;
            case Mission.Mission12:
                GameManager.instance!.percentage.SetActive(false);
                heliControls.SetActive(true);
                CarControls(false);
                break;
        }
    }

    void CarControls(bool on)
    {
        carControls.SetActive(on);
        isCarControlActive = on;
    }

    /// The camera follows the player. A level that has no player yet (its content is still to come)
    /// keeps the camera where the scene put it.
    void FollowPlayer()
    {
        var player = SceneObject.FindWithTag("Player");
        if (player != null) Rig.Anchor = player.Transform;
    }
}
