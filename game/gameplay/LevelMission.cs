namespace Roadside.Game;

/// A level's brief to the mission director, on the level's root: which mission the level plays,
/// whether it shows the progress bar, the level's own objects that the director's steps touch, and
/// where the chase camera starts. The level manager activates the level before the director sets
/// up, so this hands everything over at its creation and the director's start finds it in place.
public sealed class LevelMission : Component
{
    public Mission mission;
    public bool activePercent;

    /// What the chase camera follows at the start (the director may hand it on later).
    public SceneObject? cameraTarget;
    /// The chase camera's starting view direction, Euler angles in degrees.
    public Vector3 cameraAngles = new(20f, 0f, 0f);
    public float cameraDistance = 10f;
    public float cameraHeight = 2f;

    /// The level's objects the director's steps show, hide and retag (none where a mission does
    /// not use them).
    public SceneObject? part1, part2, part3;
    public SceneObject? part1Loader, part2Loader, part3Loader;
    public SceneObject? pillerAnim;
    public SceneObject? placingHeliPad;

    protected override void onCreate()
    {
        var director = MissionAI.instance;
        if (director == null) return;
        director.mission = mission;
        director.activePercent = activePercent;
        director.part1 = part1!;
        director.part2 = part2!;
        director.part3 = part3!;
        director.part1Loader = part1Loader!;
        director.part2Loader = part2Loader!;
        director.part3Loader = part3Loader!;
        director.pillerAnim = pillerAnim!;
        director.placingHeliPad = placingHeliPad!;
        AimCamera(director.chaseCamera);
    }

    void AimCamera(SceneObject chaseCamera)
    {
        var rig = chaseCamera.GetComponent<CameraRig>()!;
        if (cameraTarget != null) rig.Anchor = cameraTarget.Transform;
        rig.Distance = cameraDistance;
        rig.Height = cameraHeight;
        chaseCamera.Transform.EulerAngles = cameraAngles;
    }
}
