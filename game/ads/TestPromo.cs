namespace Roadside.Game;

/// A test screen's two buttons: show the cross-promotion interstitial, or fetch its next game.
public sealed class TestPromo : Component
{
    public void btnZenthoShowAds() => SceneObject.FindObjectOfType<CrossPromo>()?.showZenthoAds();

    public void btnZenthoRequestAds() => SceneObject.FindObjectOfType<CrossPromo>()?.requestZenthoAds();
}
