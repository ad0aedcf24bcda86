using System.Runtime.CompilerServices;

namespace Roadside.Game;

/// Runs the yard, the free-play scene: puts the player in the machine they pick from the machine
/// panel (its camera framing, its controls, the driving controls if it drives, the pointer to its
/// job's goal), keeps every other machine parked, ticks each job in the job list when it is done
/// and shows the done panel, builds a machine and its job anew on reset, and handles pause and the
/// way back to the main menu; while a job's build plays out it holds the camera on it. The card over
/// the view types the job in as the player takes it. A small service panel tests the promotions.
/// Nothing here reads or writes the stored progress.
public sealed class YardDirector : Component
{
    const float CoverSeconds = 1f;
    const float MainMenuDelay = 0.5f;
    const float OverviewPitch = 35f;
    const float WatchTurnSeconds = 1f;
    const float WatchSmoothing = 0.6f;
    /// Metres over the mark the view looks at.
    const float WatchHeight = 2f;

    public static YardDirector? instance;

    public List<YardJob> jobs = [];
    public CameraRig rig = null!;
    public ChaseView view = null!;
    public ObjectivePointer pointer = null!;
    /// Where the camera looks while no machine is taken.
    public SceneObject overview = null!;
    /// The in-game HUD (hidden while paused) and the driving controls in it.
    public SceneObject inGame = null!;
    public SceneObject drivingControls = null!;
    /// The machine panel and its tiles, one per job in the same order; each tile has a "Done" mark.
    public SceneObject machinePanel = null!;
    public List<SceneObject> machineTiles = [];
    /// The job list's rows, one per job: a "Tick" mark, the "Task" text and the "Steps" text.
    public List<SceneObject> jobRows = [];
    /// The card naming the machine the player is in, its job and how it is done; the job list,
    /// which the player may fold away.
    public Text machineLabel = null!;
    public Text taskLabel = null!;
    public Text hintLabel = null!;
    /// Types the job's texts into the card.
    public ZenthoAutoType typewriter = null!;
    public SceneObject jobList = null!;
    /// The caption of the job list's button, which counts the jobs done.
    public Text jobsCount = null!;
    public SceneObject donePanel = null!;
    /// The done panel's card, which the director places clear of the machine the player is in.
    public RectTransform doneCard = null!;
    public Text doneTitle = null!;
    public Text doneText = null!;
    public SceneObject pausePanel = null!;
    /// The service panel, with the promotion test's buttons, and its line on how the promotions stand.
    public SceneObject servicePanel = null!;
    public Text serviceStatus = null!;
    public SceneObject pleaseWait = null!;

    YardJob? current;
    /// The parts of the machine the done card keeps clear of, gathered when the card first shows
    /// over it.
    readonly List<MeshRenderer> machineParts = [];
    SceneObject? partsOf;
    /// The mark of the build the camera holds on, if any.
    SceneObject? watching;
    /// How smoothly the camera follows a driven machine, as the scene set it up.
    float driveSmoothing;
    /// Each machine's body's own freezes, from before it was first parked.
    readonly ConditionalWeakTable<Rigidbody, StrongBox<RigidbodyConstraints>> ownConstraints = new();

    /// The job whose machine the player is in, if any.
    public YardJob? Current => current;

    /// Completed once every job is ticked (for --exit-on-complete and the tour's test).
    public LevelOutcome Outcome => jobs.Count > 0 && jobs.TrueForAll(j => j.IsDone) ? LevelOutcome.Completed : LevelOutcome.Playing;

    protected override void onCreate() => instance = this;

    protected override void onBegin()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        driveSmoothing = rig.Smoothing;
        Transform.Timer(CoverSeconds).OnComplete(() => pleaseWait.SetActive(false));
        // The menu's banner does not follow the player into the yard.
        ZenthoSdk.Instance?.HideBanner();
        foreach (var job in jobs) Park(job);
        LookOver();
        machinePanel.SetActive(true);
    }

    /// A machine tile: the player gets into that machine.
    public void btnTakeMachine(int index)
    {
        if (index < 0 || index >= jobs.Count) return;
        Take(jobs[index]);
        machinePanel.SetActive(false);
    }

    public void btn_Machines() => machinePanel.SetActive(true);

    public void btn_CloseMachines() => machinePanel.SetActive(false);

    /// Builds the machine the player is in and its job anew, as they were at the start.
    public void btn_Reset()
    {
        if (current?.rebuild == null) return;
        int index = jobs.IndexOf(current);
        current.Dismantle();
        var fresh = current.rebuild();
        jobs[index] = fresh;
        foreach (var job in jobs) job.relink?.Invoke(jobs);
        Log.Info($"Yard job reset: {fresh.machineName}");
        Take(fresh);
    }

    public void btn_Continue() => donePanel.SetActive(false);

    /// Opens the service panel, saying how the promotions stand.
    public void btn_Service()
    {
        var promo = SceneObject.FindObjectOfType<CrossPromo>();
        serviceStatus.Value = promo == null ? "No promotion service runs in this session (the yard was started on its own)."
            : promo.network ? $"The promotion feed has arrived: {promo.promoText}"
            : "The promotion feed has not arrived yet.";
        servicePanel.SetActive(true);
    }

    public void btn_CloseService() => servicePanel.SetActive(false);

    /// Folds the job list away, or shows it again.
    public void btn_Jobs() => jobList.SetActive(!jobList.ActiveSelf);

    public void btn_pause()
    {
        Time.TimeScale = 0f;
        inGame.SetActive(false);
        pausePanel.SetActive(true);
    }

    public void btn_resume()
    {
        Time.TimeScale = 1f;
        inGame.SetActive(true);
        pausePanel.SetActive(false);
    }

    public void btn_MainMenu()
    {
        Time.TimeScale = 1f;
        StartRoutine(ToMainMenu());
    }

    IEnumerator<Wait> ToMainMenu()
    {
        pleaseWait.SetActive(true);
        yield return Wait.Seconds(MainMenuDelay);
        GameHost.Current!.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// A job reports that it is done: its tick shows and so does the done panel.
    public void JobDone(YardJob job)
    {
        bool all = Outcome == LevelOutcome.Completed;
        doneTitle.Value = all ? "ALL JOBS DONE!" : "JOB DONE";
        doneText.Value = $"{job.machineName}: {job.task}";
        donePanel.SetActive(true);
    }

    void Take(YardJob job)
    {
        current = job;
        foreach (var other in jobs)
            if (other != job) Park(other);
        if (job.Driving is { } driving) driving.PlayerControl = true;
        Hold(job, false);
        foreach (var input in job.inputs) input.Enabled = true;
        job.controls?.SetActive(true);
        drivingControls.SetActive(job.Driving != null);

        watching = null;
        Tweens.Kill(rig.Transform);
        rig.Anchor = Followed(job).Transform;
        rig.AnchorOffset = Vector3.Zero;
        rig.Distance = job.cameraDistance;
        rig.Height = job.cameraHeight;
        rig.FollowSlack = 0f;
        rig.Smoothing = driveSmoothing;
        view.standingTurn = job.cameraTurn;
        // What is no vehicle (a crane's hook, a build) is seen from the job's distance too.
        view.workDistance = job.cameraDistance;
        view.Reframe();
        // The chase view stands aside for a view of the machine's own.
        view.Enabled = job.view == null;
        job.view?.Enabled = true;
        rig.Transform.EulerAngles = new Vector3(view.pitch, job.machine.Transform.EulerAngles.Y + job.cameraTurn, 0f);
        pointer.goal = job.goal;
        machineLabel.Value = job.level > 0 ? $"{job.machineName.ToUpperInvariant()} · SET UP AS LEVEL {job.level}" : job.machineName.ToUpperInvariant();
        typewriter.StopAllRoutines();
        typewriter.typeText(taskLabel, job.task);
        typewriter.typeText(hintLabel, job.hint);
        Log.Info($"In the yard's {job.machineName}");
    }

    /// The machine stands: it ignores the driver, it is held where it is (a light machine would
    /// creep on its springs, and a bump would roll it away), its own controls are put away.
    void Park(YardJob job)
    {
        if (job.Driving is { } driving) driving.PlayerControl = false;
        Hold(job, true);
        foreach (var input in job.inputs) input.Enabled = false;
        job.view?.Enabled = false;
        job.controls?.SetActive(false);
    }

    static SceneObject Followed(YardJob job) => job.follow ?? job.machine;

    /// While the job's build plays out, the camera holds on its mark, from the job's distance, and
    /// turns the way the mark faces (the chase view stands aside meanwhile); then it follows the
    /// machine again.
    void WatchBuild()
    {
        var mark = current?.watch?.Invoke();
        if (mark == watching) return;
        watching = mark;
        Tweens.Kill(rig.Transform);
        if (mark != null)
        {
            view.Enabled = false;
            rig.Anchor = mark.Transform;
            rig.AnchorOffset = Vector3.Zero;
            rig.FollowSlack = 0f;
            rig.Smoothing = WatchSmoothing;
            rig.Distance = current!.cameraDistance;
            rig.Height = WatchHeight;
            rig.Transform.TweenRotation(mark.Transform.EulerAngles, WatchTurnSeconds).SetEase(Ease.InOutSine);
        }
        else if (current != null)
        {
            view.Enabled = current.view == null;
            rig.Anchor = Followed(current).Transform;
        }
    }

    /// Holds a parked machine on the ground's plane (it still rises and falls, as on a lift), with
    /// its engine quiet. The body's own freezes stay as its machine has them (the helicopter's
    /// flight model leans it itself, so the physics never tips it).
    void Hold(YardJob job, bool held)
    {
        if (job.machine.GetComponent<AudioSource>() is { } engine) engine.Enabled = !held;
        if (job.machine.GetComponent<Rigidbody>() is not { } body) return;
        if (!ownConstraints.TryGetValue(body, out var own))
        {
            own = new StrongBox<RigidbodyConstraints>(body.Constraints);
            ownConstraints.Add(body, own);
        }
        body.Constraints = held ? own.Value | ParkedFreeze : own.Value;
    }

    const RigidbodyConstraints ParkedFreeze =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationY;

    void LookOver()
    {
        rig.Anchor = overview.Transform;
        rig.Transform.EulerAngles = new Vector3(OverviewPitch, overview.Transform.EulerAngles.Y, 0f);
        drivingControls.SetActive(false);
        machineLabel.Value = "THE YARD";
        taskLabel.Value = "Pick a machine and take its job";
        hintLabel.Value = "Every machine of the site, each with a job to do";
    }

    protected override void onFrame()
    {
        if (current == null) return;
        WatchBuild();
        foreach (var job in jobs)
        {
            if (job == current || job.Driving is not { PlayerControl: true } driving) continue;
            // A task handed the controls over to this machine (the pallet jack to the loader
            // truck): the player goes with them. Any other machine given the controls stands again.
            if (current.Driving is { PlayerControl: false })
            {
                Take(job);
                return;
            }
            driving.PlayerControl = false;
        }
    }

    /// The job list and the machine tiles show each job's state; steps come in from the tasks at
    /// any time, so this runs every frame.
    protected override void onLateFrame()
    {
        if (donePanel.ActiveSelf) PlaceDoneCard();
        int done = 0;
        for (int i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (job.IsDone) done++;
            if (i < jobRows.Count)
            {
                var row = jobRows[i].Transform;
                row.Find("Tick")!.Object.SetActive(job.IsDone);
                var steps = row.Find("Steps")!.Object.GetComponent<Text>()!;
                string text = job.stepsToFinish > 0 ? OutOf("", job.stepsToFinish)[Math.Min(job.Steps, job.stepsToFinish)] : "";
                if (steps.Value != text) steps.Value = text;
            }
            if (i < machineTiles.Count) machineTiles[i].Transform.Find("Done")!.Object.SetActive(job.IsDone);
        }
        string count = OutOf("JOBS ", jobs.Count)[done];
        if (jobsCount.Value != count) jobsCount.Value = count;
    }

    /// Canvas units the done card moves up or down from the middle of the screen to stand clear of
    /// the machine.
    static readonly float[] DoneCardPlaces = [0f, -171f, 171f];
    /// Canvas units round the point the camera is on that the done card keeps clear of.
    const float FocusReach = 120f;

    /// The done card stands where it covers least of the machine the player is in (a task may just
    /// have handed the player a new one): in the middle, or up or down the screen.
    void PlaceDoneCard()
    {
        var camera = Camera.Main;
        if (current == null || camera == null) return;
        var machine = Followed(current);
        if (partsOf != machine)
        {
            partsOf = machine;
            machineParts.Clear();
            machineParts.AddRange(machine.GetComponentsInChildren<MeshRenderer>());
        }
        var screen = GameHost.Current!.Input.ScreenSize;
        var seen = ScreenExtent.Of(camera, screen, machineParts, (rig.Anchor ?? machine.Transform).Position,
            FocusReach * doneCard.Object.GetComponentInParent<Canvas>()!.ScaleFactor(screen));
        float least = float.MaxValue, place = 0f;
        foreach (float y in DoneCardPlaces)
        {
            doneCard.AnchoredPosition = new Vector2(0f, y);
            float covered = seen is { } machineRect && doneCard.ScreenRect.Intersect(machineRect) is { Width: > 0f, Height: > 0f } over
                ? over.Width * over.Height : 0f;
            if (covered < least - 1f) (least, place) = (covered, y);
        }
        doneCard.AnchoredPosition = new Vector2(0f, place);
    }

    /// The labels "n/total" after a prefix, for every n up to the total, made once.
    static NumberLabels OutOf(string prefix, int total)
    {
        if (!Fractions.TryGetValue((prefix, total), out var labels)) Fractions.Add((prefix, total), labels = MakeOutOf(prefix, total));
        return labels;
    }

    // Apart from the look-up: what the labels' format holds would be allocated on every call.
    static NumberLabels MakeOutOf(string prefix, int total) => new(n => $"{prefix}{n}/{total}", 0, total);

    static readonly Dictionary<(string Prefix, int Total), NumberLabels> Fractions = [];
}
