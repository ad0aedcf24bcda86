namespace Roadside.Platform;

/// An AdMob native view: a card with picture, title, line and button.
public sealed class AdMobNativeView(string adUnitId, AdSize size, AdPosition position)
    : AdMobView(adUnitId, size, position, SimulatedNetwork.AdMobNative)
{
    private protected override SceneObject Build(HouseAd ad, Action onClick) => AdWidgets.Native(Size, Position, ad, onClick);
}
