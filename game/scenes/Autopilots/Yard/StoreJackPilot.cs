namespace Roadside.Game;

/// Sets the store's two pallets down side by side on the green spot.
public sealed class StoreJackPilot : PalletJackPilot
{
    protected override bool LowerAtDestination => true;

    protected override Vector3 Destination(YardJob job, PalletJack jack, SceneObject pallet)
    {
        var spot = Part(job, "Final")!.Transform.Position;
        // The pallet rides ahead of the jack; each gets its own half of the spot (a step counts each
        // pallet taken).
        return spot + new Vector3(job.Steps <= 1 ? -0.75f : 0.75f, 0f, -0.7f);
    }
}
