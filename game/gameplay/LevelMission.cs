namespace Roadside.Game;

/// A level's brief to the mission director, on the level's root: which mission the level plays,
/// whether it shows the progress bar, where the chase camera starts, and the level's own objects
/// that the mission's steps touch (each mission's hand-over below takes exactly those). The level manager activates the level before the director sets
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

    /// Gives the director the level's own objects; missions that touch none leave it empty.
    Action<MissionAI>? handOver;

    /// The wall mission (Mission2): the three wall sites, and the three panels lying on the loader
    /// (each with its marker as its first child), in the order the crane takes them.
    public void Walls(SceneObject part1, SceneObject part2, SceneObject part3,
        SceneObject part1Loader, SceneObject part2Loader, SceneObject part3Loader) =>
        handOver = d => (d.part1, d.part2, d.part3, d.part1Loader, d.part2Loader, d.part3Loader) =
            (part1, part2, part3, part1Loader, part2Loader, part3Loader);

    /// The serving missions (Mission6): the pillar animation shown at the first step.
    public void Serving(SceneObject pillerAnim) => handOver = d => d.pillerAnim = pillerAnim;

    /// The helipad mission (Mission11): the pad's marker, hidden until the pad is placed.
    public void Helipad(SceneObject placingHeliPad) => handOver = d => d.placingHeliPad = placingHeliPad;

    protected override void onCreate()
    {
        var director = MissionAI.instance;
        if (director == null) return;
        director.mission = mission;
        director.activePercent = activePercent;
        handOver?.Invoke(director);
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
