namespace Roadside.Game;

/// One machine of the yard and its job, on the root of the job's area: the machine, its controls
/// and how the camera frames it, and the job's state. The job stands in for a level: the machine's
/// task components report to it, and it is set up as the level whose behaviour the job shows,
/// without the stored progress being read or written. A job is done when a task completes it, when
/// its mission steps reach their number, or when its own check holds; it can be built anew.
public sealed class YardJob : Component, ILevelStandIn
{
    /// The machine's name and the job as the player reads them: in a few words, and how.
    public string machineName = "";
    public string task = "";
    public string hint = "";
    /// The level the job is set up as (0: none of the ten).
    public int level;
    /// The machine tile's line under the name: the build, or the level the job is set up as.
    public string tileLine = "";
    public Texture? picture;
    /// The machine's root; a driven machine carries a VehicleController there.
    public SceneObject machine = null!;
    /// What the camera follows while the player is in the machine (a crane's hook); the machine
    /// itself if none.
    public SceneObject? follow;
    /// A view of the machine's own (the helicopter's flight view): the yard's chase view stands
    /// aside for it while the player is in the machine.
    public Component? view;
    /// While this names a mark, a build of the job is playing out there: the camera holds on the
    /// mark, looking the way it faces, until the build is over.
    public Func<SceneObject?>? watch;
    /// The machine's own controls on the HUD (none for a plain vehicle).
    public SceneObject? controls;
    /// Components of the machine that read the keyboard: they work only while the player is in it.
    public List<Component> inputs = [];
    /// How far behind and above the machine the camera sits (from what it follows, if that is no
    /// vehicle, and from a build it watches, only the distance counts).
    public float cameraDistance = 10f;
    public float cameraHeight = 3f;
    /// Degrees the view comes round while the machine stands (a crane at work is best seen from a
    /// little aside).
    public float cameraTurn;
    /// Mission steps that finish the job (0: a task completes it), and what each step does.
    public int stepsToFinish;
    public Action<int>? onStep;
    /// For a job no task completes: done once this holds.
    public Func<bool>? doneWhen;
    /// Runs once the job is done (a crane's hook freed of a carrier the build has used up).
    public Action? onDone;
    /// Seconds the finished build stays in view before the done panel covers it (the kiosk's
    /// roof, just landed in the middle of the view).
    public float seenDoneSeconds;
    /// What the objective pointer shows while the player does the job.
    public Func<SceneObject?> goal = () => null;
    /// Builds the job's area and controls again, as they were at the start; returns the new job.
    public Func<YardJob>? rebuild;
    /// Ties the job to what other jobs built (the pallet jack to the loader truck); run once all
    /// jobs are built, and again whenever one is built anew.
    public Action<IReadOnlyList<YardJob>>? relink;

    int steps;
    bool done;
    readonly List<SceneObject> built = [];

    public int Level => level;

    /// Mission steps done so far.
    public int Steps => steps;

    public bool IsDone => done;

    /// The machine's driving controller, if it is driven.
    public VehicleController? Driving => machine.GetComponent<VehicleController>();

    protected override void onBegin()
    {
        // Everything built for the job, wherever a task takes it later (a load set down elsewhere).
        Collect(Transform);
        if (controls != null) built.Add(controls);
    }

    void Collect(Transform part)
    {
        built.Add(part.Object);
        foreach (var child in part.Children) Collect(child);
    }

    protected override void onFrame()
    {
        if (!done && doneWhen?.Invoke() == true) LevelComplete();
    }

    public void LevelComplete()
    {
        if (done) return;
        done = true;
        Log.Info($"Yard job done: {machineName}");
        StepCue.At(machine.Transform.Position);
        onDone?.Invoke();
        if (seenDoneSeconds > 0f) StartRoutine(DoneOnceSeen());
        else GetComponentInParent<YardDirector>()?.JobDone(this);
    }

    IEnumerator<Wait> DoneOnceSeen()
    {
        yield return Wait.Seconds(seenDoneSeconds);
        GetComponentInParent<YardDirector>()?.JobDone(this);
    }

    public void MissionDone()
    {
        steps++;
        Log.Info($"Yard job step {steps}: {machineName}");
        StepCue.At(machine.Transform.Position);
        onStep?.Invoke(steps);
        if (stepsToFinish > 0 && steps >= stepsToFinish) LevelComplete();
    }

    /// Takes the job's area and controls away, wherever their parts have got to.
    public void Dismantle()
    {
        foreach (var part in built) SceneObject.Destroy(part);
        SceneObject.Destroy(Object);
    }
}
