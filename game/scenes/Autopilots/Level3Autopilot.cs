namespace Roadside.Game;

/// Plays level 3: drives the excavator up to the dig spot south of the pit, then digs
/// three buckets with the DIG and RETURN buttons, swinging the arm a little by hand between the
/// first and the second cycle.
public sealed class Level3Autopilot : Autopilot
{
    enum Stage { ToPit, Settle, Dig, Swing }

    /// Onto the line of the dig spot, then straight up to it.
    static readonly Vector3[] Route = [Level3Scene.DigSpot with { Z = 0f }, Level3Scene.DigSpot];
    const float SwingSeconds = 1.2f;

    Stage stage;
    int waypoint;
    bool swung;
    float settled;

    protected override void Think()
    {
        if (GameManager.instance is not { IsCompleted: false })
        {
            Drive.Release(Player);
            return;
        }
        var excavator = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (excavator == null) return;
        switch (stage)
        {
            case Stage.ToPit:
                bool last = waypoint == Route.Length - 1;
                if (Drive.Toward(Player, excavator, Route[waypoint], radius: last ? 0.6f : 2f, cruise: last ? 0.35f : 0.6f))
                {
                    if (last) stage = Stage.Settle;
                    else waypoint++;
                    Drive.Go(Player);
                    if (last) Drive.Stop(Player);
                }
                break;
            case Stage.Settle:
                // Brakes on until the machine stands still at the spot.
                settled = MathF.Abs(excavator.Speed) < 0.05f ? settled + Time.DeltaTime : 0f;
                if (settled > 0.5f) stage = Stage.Dig;
                break;
            case Stage.Dig:
                if (Offered("DIG"))
                {
                    if (GameManager.instance.IsCompleted) break;
                    if (!swung && Scoops() == 1) stage = Stage.Swing;
                    else Finger.Tap("DIG");
                }
                else if (Offered("RETURN")) Finger.Tap("RETURN");
                break;
            case Stage.Swing:
                // One joint moved by hand between cycles: the next DIG brings the arm back to its pose.
                Finger.Hold("Swing Right", SwingSeconds);
                swung = true;
                stage = Stage.Dig;
                break;
        }
    }

    /// The button is on the screen and live: its card is showing and its image is on.
    static bool Offered(string button) => SceneObject.Find(button)?.GetComponent<Image>() is { Enabled: true };

    static int Scoops() => SceneObject.FindObjectOfType<SimpleExcvControls>()?.Count ?? 0;
}
