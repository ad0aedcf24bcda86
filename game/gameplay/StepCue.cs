namespace Roadside.Game;

/// The cue of a step of the work done (a pile flattened, a wall set, the gate open): a short burst
/// of sparks where it happened, a chime, and a "+1" that pops up under the progress bar's end, or
/// over the spot where the level shows no bar. The "+1" floats over the scene under every card
/// (the briefing above the bar stays readable); task components call <see cref="At"/>.
public sealed class StepCue : Component
{
    const int Sparks = 36;
    const float PopSeconds = 0.9f;
    /// Canvas units the "+1" rises while it fades.
    const float PopRise = 46f;

    public ParticleSystem burst = null!;
    public AudioSource chime = null!;
    /// The "+1", with a canvas group to fade it.
    public CanvasGroup plusOne = null!;
    /// The progress bar the "+1" pops up on while it shows.
    public SceneObject bar = null!;

    float age = PopSeconds;
    Vector2 from;

    /// Plays the scene's cue for a step done at a place, if the scene has one.
    public static void At(Vector3 where) => SceneObject.FindObjectOfType<StepCue>()?.Play(where);

    public int Played { get; private set; }

    /// Steps done in quick succession spray two bursts at once.
    protected override void onCreate() => burst.MakeRoom(2 * Sparks);

    public void Play(Vector3 where)
    {
        Played++;
        burst.Transform.Position = where + new Vector3(0f, 0.8f, 0f);
        burst.Emit(Sparks);
        chime.Play();
        var screen = GameHost.Current!.Input.ScreenSize;
        if (bar.ActiveInHierarchy)
        {
            // Rising to just under the bar, so that the bar (drawn over it) never hides it.
            var rect = bar.Get<RectTransform>().ScreenRect;
            float below = (PopRise + plusOne.Object.Get<RectTransform>().SizeDelta.Y / 2f) * Unit;
            from = new Vector2(rect.X + rect.Width - rect.Height, rect.Y + rect.Height + below);
        }
        else if (Camera.Main is { } camera)
        {
            var seen = camera.WorldToScreenPoint(where + new Vector3(0f, 2.5f, 0f), screen);
            from = seen.Z > 0f ? new Vector2(seen.X, seen.Y) : screen / 2f;
        }
        age = 0f;
        plusOne.Object.SetActive(true);
        Pop(0f);
    }

    protected override void onFrame()
    {
        if (age >= PopSeconds) return;
        age += Time.UnscaledDeltaTime;
        if (age >= PopSeconds) plusOne.Object.SetActive(false);
        else Pop(age / PopSeconds);
    }

    /// The "+1" part way through its pop: it rises and fades out in the second half.
    void Pop(float share)
    {
        plusOne.Object.Get<RectTransform>().Position = from - new Vector2(0f, PopRise * Unit * MathF.Sqrt(share));
        plusOne.Alpha = share < 0.5f ? 1f : 2f * (1f - share);
        plusOne.Transform.LocalScale = Vector3.One * (1f + 0.3f * MathF.Max(0f, 1f - share * 4f));
    }

    /// Screen pixels per canvas unit of the HUD the "+1" is on.
    float Unit => plusOne.GetComponentInParent<Canvas>()!.ScaleFactor(GameHost.Current!.Input.ScreenSize);
}
