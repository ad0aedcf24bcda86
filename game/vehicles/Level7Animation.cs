namespace Roadside.Game;

/// Sets the restaurant's roof from the helicopter. The start volume above the building waits for
/// the helicopter's body; then the engine is taken over and the helicopter is flown to six hover
/// points in turn. At each one the next roof piece it carries lets go and settles into its place
/// on the building; after the sixth the level is complete.
///
/// Hover points and roof places are read in world coordinates and applied as local ones, so the
/// helicopter's parent and <see cref="parent"/> stand at the world origin, unturned and unscaled.
public sealed class Level7Animation : Component
{
    const int Pieces = 6;
    const float FlySeconds = 4f;
    const float SettleSeconds = 2f;

    /// Where each roof piece ends: "_Roof1" to "_Roof6".
    readonly List<SceneObject?> roofsTr = [.. new SceneObject?[Pieces]];
    /// Where the helicopter hovers to drop each piece: "_HeliRoof1" to "_HeliRoof6".
    readonly List<SceneObject?> heliTr = [.. new SceneObject?[Pieces]];
    /// The building: each placed piece becomes its child.
    public Transform parent = null!;
    /// The six roof pieces in placing order, carried by the helicopter until placed.
    public List<SceneObject> roof = [];
    int current;
    /// The helicopter placing the roof.
    Transform heli = null!;

    protected override void onBegin()
    {
        current = 0;
        for (int k = 1; k <= Pieces; k++)
        {
            roofsTr[k - 1] = SceneObject.Find("_Roof" + k);
            heliTr[k - 1] = SceneObject.Find("_HeliRoof" + k);
        }
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("vehicleBody")) return;
        other.Tag = SceneObject.Untagged;
        GetComponent<MeshRenderer>()!.Enabled = false;
        HelicopterController.landingAuto = true;
        MissionAI.instance!.MissionDone();
        MakeRoof(other.Transform);
    }

    /// Flies the helicopter to the current piece's hover point and lets the piece settle there.
    public void MakeRoof(Transform heli)
    {
        this.heli = heli;
        var hover = heliTr[current]!.Transform;
        heli.TweenLocalRotation(hover.EulerAngles, FlySeconds).SetEase(Ease.Linear);
        heli.TweenLocalPosition(hover.Position, FlySeconds).SetEase(Ease.Linear).OnComplete(static level => level.Settle(), this);
    }

    void Settle()
    {
        var piece = roof[current].Transform;
        var place = roofsTr[current]!.Transform;
        piece.SetParent(parent, keepWorldPose: true);
        piece.TweenLocalPosition(place.Position, SettleSeconds).SetEase(Ease.Linear);
        piece.TweenScale(place.LocalScale, SettleSeconds).SetEase(Ease.Linear);
        piece.TweenLocalRotation(place.LocalEulerAngles, SettleSeconds).SetEase(Ease.Linear).OnComplete(static level => level.Placed(), this);
    }

    void Placed()
    {
        current++;
        if (current < Pieces) MakeRoof(heli);
        else GameManager.instance!.LevelComplete();
    }
}
