namespace Roadside.Game;

/// Plays level 5: drags each glass pane from the panel onto its place round the pool.
public sealed class Level5Autopilot : Autopilot
{
    readonly DragPlacer placer;

    public Level5Autopilot() => placer = new DragPlacer(Finger, "Glass Panels", "Glass Icon", "Glass Target");

    protected override void Think() => placer.Think();
}
