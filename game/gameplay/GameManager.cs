using System.Globalization;

namespace Roadside.Game;

/// Runs one visit to the gameplay scene: shows the level's briefing, lifts the please-wait cover,
/// shows the progress bar for missions that use one, runs an optional countdown, handles pause,
/// resume and the choice of steering, and ends the visit with completion (which unlocks the next
/// level) or failure. Task components end their level through <see cref="LevelComplete"/>,
/// <see cref="GameOver"/> or <see cref="Percentage"/>.
public sealed partial class GameManager : Component
{
    const float CoverSeconds = 3f;
    const float BriefingSeconds = 15f;
    const float ProgressBarDelay = 1f;
    const float ProgressFillSeconds = 0.5f;
    const float CompletionRatio = 0.9f;
    const float CompletionDelay = 2f;

    public SceneObject pnLevelComplete = null!;
    /// The in-game controls: driving buttons, pause button and the like.
    public SceneObject pnGamePlay = null!;
    public SceneObject pnGameOver = null!;
    public SceneObject pnPause = null!;
    /// The next-level button on the completion panel.
    public SceneObject nextButton = null!;
    /// Full-screen cover, visible when the scene opens.
    public SceneObject pnPleaseWait = null!;
    /// The panel for choosing the steering.
    public SceneObject controllSetting = null!;
    /// The briefing card; its first child carries the briefing text.
    public SceneObject msnBriefing = null!;
    /// The progress bar: a text and a filled image among its descendants.
    public SceneObject percentage = null!;
    /// Supplies the number of levels; found in the scene when the scene data leaves it empty.
    public LevelManager? levelManager;

    bool isCompleted;
    bool isOver;
    LevelOutcome outcome = LevelOutcome.Playing;
    Text? percentText;
    Image? percentImg;

    public static GameManager? instance;

    readonly List<string> msn =
    [
        "Level the ground, Drive roller.",
        "Drive loader to parking plcae and use crane for pick and drop.",
        "Use excavator to dig the aquarium.",
        "Drive fishing truck to restaurant parking.",
        "Drag and drop aquarium glass.",
        "Drivev floor machine to paint the floor.",
        "Place roof of restaurant using helicopter.",
        "Drag and drop chairs & tables.",
        "Serve strawberry cake to worthy customer.",
        "Pick roasted pig and serve the couple on roadside table.",
    ];

    /// What the player reads where a stored briefing has a slip; the stored texts stay as they are.
    static readonly Dictionary<string, string> ShownBriefing = new()
    {
        ["Level the ground, Drive roller."] = "Level the ground: drive the roller over the piles.",
        ["Drive loader to parking plcae and use crane for pick and drop."] = "Drive the loader to the parking place, then use the crane to pick and drop.",
        ["Drivev floor machine to paint the floor."] = "Drive the floor machine to paint the floor.",
    };

    /// How this visit ended so far: the first of completion and failure wins.
    public LevelOutcome Outcome => outcome;

    public bool IsCompleted => isCompleted;

    public bool IsOver => isOver;

    int LevelCount => levelManager?.Levels.Count ?? 0;

    protected override void onCreate()
    {
        instance = this;
        ZenthoSdk.Instance?.ShowSequence(0);
    }

    protected override void onBegin()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        Transform.Timer(CoverSeconds).OnComplete(() => pnPleaseWait.SetActive(false));
        ShowBriefing();
        levelManager ??= SceneObject.FindObjectOfType<LevelManager>();
        invokeLater(nameof(LateStart), ProgressBarDelay);
        ZenthoSdk.Instance?.HideBanner();
    }

    void ShowBriefing()
    {
        int level = Preferences.Instance.Level;
        if (level >= 1 && level <= msn.Count)
            msnBriefing.Transform.GetChild(0).Object.GetComponent<Text>()!.Value = ShownBriefing.GetValueOrDefault(msn[level - 1], msn[level - 1]);
        msnBriefing.SetActive(true);
        Transform.Timer(BriefingSeconds).OnComplete(HideMsn);
    }

    /// A second after the start: missions with a progress bar show it, empty.
    public void LateStart()
    {
        if (MissionAI.instance is not { activePercent: true }) return;
        percentage.SetActive(true);
        percentText = percentage.GetComponentInChildren<Text>();
        percentImg = percentage.GetComponentInChildren<Image>();
        // One format from the first moment: the bar never reads "0 %" and then "10.0%".
        percentText?.Value = PercentText(0f);
        percentImg?.FillAmount = 0f;
    }

    /// Shows progress current / total and completes the level 2 s after it first reaches 90 %.
    public void Percentage(int current, int total)
    {
        float ratio = (float)current / total;
        percentText?.Value = PercentText(ratio);
        percentImg?.TweenFillAmount(ratio, ProgressFillSeconds).SetEase(Ease.Linear);
        if (ratio >= CompletionRatio) invokeLater(nameof(LevelComplete), CompletionDelay);
    }

    static string PercentText(float ratio) => Percents[(int)MathF.Round(ratio * 1000f, MidpointRounding.AwayFromZero)];

    /// The bar's readings in tenths of a per cent.
    static readonly NumberLabels Percents = new(tenths => (tenths / 10f).ToString("F1", CultureInfo.InvariantCulture) + "%", 0, 1000);

    /// Completes the level once per visit, and not after a failure.
    public void LevelComplete()
    {
        if (isCompleted) return;
        isCompleted = true;
        Log.Info("Level Complete Fun");
        if (isOver) return;
        outcome = LevelOutcome.Completed;
        StartRoutine(Completion());
    }

    IEnumerator<Wait> Completion()
    {
        Log.Info("Level Complete");
        var progress = Preferences.Instance;
        // The last level raises it one past the last, which keeps that every level is done.
        if (progress.Level == progress.LevelUnlock && progress.LevelUnlock <= LevelCount) progress.LevelUnlock += 1;
        pnGamePlay.SetActive(false);
        pnLevelComplete.SetActive(true);
        if (progress.Level >= LevelCount) nextButton.SetActive(false);
        yield return Wait.Frame();
        ShowEndAds();
        AudioListener.Pause = true;
    }

    /// Fails the level once per visit, and not after completion.
    public void GameOver()
    {
        if (isOver) return;
        isOver = true;
        Log.Info("Game Over Fun");
        if (isCompleted) return;
        outcome = LevelOutcome.Failed;
        StartRoutine(Failure());
    }

    IEnumerator<Wait> Failure()
    {
        pnGameOver.SetActive(true);
        pnGamePlay.SetActive(false);
        yield return Wait.Frame();
        ShowEndAds();
    }

    static void ShowEndAds()
    {
        var sdk = ZenthoSdk.Instance;
        sdk?.ShowBanner();
        sdk?.ShowSequence(1);
    }
}
