namespace Roadside.Platform;

/// An AdMob banner: a strip of a standard size at a screen position.
public sealed class AdMobBannerView(string adUnitId, AdSize size, AdPosition position)
    : AdMobView(adUnitId, size, position, SimulatedNetwork.AdMobBanner)
{
    private protected override SceneObject Build(HouseAd ad, Action onClick) => AdWidgets.Banner(Size, Position, ad, onClick);
}
