namespace Roadside.Game;

/// Takes the dock's pallet to the side of the loader truck, which takes it onto its bed.
public sealed class DockJackPilot : PalletJackPilot
{
    protected override bool LowerAtDestination => false;

    /// Level with the truck's middle, on the side the jack comes from, and on into it.
    protected override Vector3 Destination(YardJob job, PalletJack jack, SceneObject pallet)
    {
        var truck = jack.loader!.Transform;
        var side = truck.Right * MathF.Sign(Vector3.Dot(jack.Transform.Position - truck.Position, truck.Right));
        return truck.Position + side * 0.5f;
    }
}
