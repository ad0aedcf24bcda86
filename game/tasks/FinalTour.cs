namespace Roadside.Game;

/// The ending of the last mission. A few seconds after the completion panel has come up, the panel
/// steps aside, fireworks go up over the finished restaurant and the camera circles it once,
/// slowly, from above, with a card saying that every level is complete; then the panel comes back
/// with its buttons. The card's skip button cuts the circle short.
public sealed class FinalTour : Component
{
    public CameraRig rig = null!;
    /// The level's own camera framing, which would fight the tour; it is switched off.
    public Component framing = null!;
    /// What the camera circles.
    public Transform centre = null!;
    /// The "all levels complete" card; it has a canvas group to fade in.
    public SceneObject card = null!;
    /// Shown during the tour (the fireworks).
    public SceneObject celebration = null!;
    /// Seconds the completion panel shows before the tour.
    public float panelSeconds = 3f;
    /// Seconds for the one circle.
    public float tourSeconds = 20f;
    public float distance = 32f;
    /// Degrees the camera looks down on the restaurant.
    public float pitch = 24f;

    const float RiseSeconds = 3f;

    bool begun;
    bool skipped;

    /// Whether the tour has run to its end (or been skipped) and the panel is back.
    public bool IsOver { get; private set; }

    protected override void onFrame()
    {
        if (begun || GameManager.instance is not { Outcome: LevelOutcome.Completed }) return;
        begun = true;
        StartRoutine(Tour());
    }

    /// The card's skip button.
    public void btnSkip() => skipped = true;

    IEnumerator<Wait> Tour()
    {
        yield return Wait.Seconds(panelSeconds);
        var panel = GameManager.instance!.pnLevelComplete;
        panel.SetActive(false);
        card.SetActive(true);
        card.GetComponent<CanvasGroup>()!.Alpha = 0f;
        card.GetComponent<CanvasGroup>()!.TweenAlpha(1f, 0.8f);
        celebration.SetActive(true);
        framing.Enabled = false;
        // The view glides from where it is to its place over the restaurant as it rises.
        var over = centre.Position;
        centre.Position = rig.Transform.Position;
        centre.TweenPosition(over, RiseSeconds).SetEase(Ease.InOutSine);
        rig.Anchor = centre;
        rig.AnchorOffset = Vector3.Zero;
        rig.Height = 0f;

        float startYaw = rig.Transform.EulerAngles.Y, startPitch = Angles.Signed(rig.Transform.EulerAngles.X), startDistance = rig.Distance;
        for (float t = 0f; t < tourSeconds && !skipped; t += Time.DeltaTime)
        {
            float share = t / tourSeconds;
            // The first seconds rise and draw back from the waiter to the view over the roof.
            float rise = MathF.Min(1f, t / RiseSeconds);
            rise = rise * rise * (3f - 2f * rise);
            rig.Distance = startDistance + (distance - startDistance) * rise;
            rig.Transform.EulerAngles = new Vector3(startPitch + (pitch - startPitch) * rise, startYaw + 360f * share, 0f);
            yield return Wait.Frame();
        }

        card.SetActive(false);
        celebration.SetActive(false);
        panel.SetActive(true);
        IsOver = true;
    }
}
