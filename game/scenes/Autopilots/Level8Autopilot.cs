namespace Roadside.Game;

/// Plays level 8: drags each table and chair from the panel onto its place in the restaurant.
public sealed class Level8Autopilot : Autopilot
{
    readonly DragPlacer placer;

    public Level8Autopilot() => placer = new DragPlacer(Finger, "Furniture", "Furniture Icon", "Furniture Target");

    protected override void Think() => placer.Think();
}
