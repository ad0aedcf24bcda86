namespace Roadside.Game;

/// The SDK object that the start-up and main-menu scenes hold (it survives loads; a second copy
/// destroys itself), with the game's advertising configuration:
/// - sequence 0, asked when a level starts, shows nothing, so nothing covers the game while driving;
/// - sequence 1, asked on pause, completion and failure, shows an interstitial every other time
///   (AdMob, the cross-promotion, AppLovin in turn), falling back to the house interstitial;
/// - the banner sits at the bottom of the menu and of the pause and end panels.
public static class ZenthoSdkPrefab
{
    public static SceneObject Add(Scene scene)
    {
        var settings = AdSettings.Current;
        var sdk = scene.Add("ZenthoSdk");

        var simulation = sdk.AddComponent<AdNetworkSimulation>();
        simulation.pexaGameId = settings.PexaGameId;
        // The advertisements' cards wear the HUD's colours over a near-black dimming.
        simulation.theme = new AdTheme
        {
            Backdrop = Color.FromHex("#14171AE0"), Card = Palette.Card, Accent = Palette.Accent, Ink = Palette.HudText,
            SoftInk = Palette.HudTextDim, AccentInk = Palette.AccentText, Control = Palette.CardRaised,
        };
        simulation.houseAds =
        [
            new HouseAd("Harbour Crane Operator", "Stack the containers by colour and load the ship before the tide turns.",
                PromoServer.Url("/zenthostudioads/games/com.roadside.harbourcrane.html"),
                () => PromoArt.Picture(PromoArt.HarbourCrane, BundledPromoServer.PictureSize)),
            new HouseAd("Tunnel Crew", "Drill the face, haul the spoil and light the new road through the mountain.",
                PromoServer.Url("/zenthostudioads/games/com.roadside.tunnelcrew.html"),
                () => PromoArt.Picture(PromoArt.TunnelCrew, BundledPromoServer.PictureSize)),
        ];

        var templates = scene.Add("Templates", sdk);
        templates.SetActive(false);
        var crossPromo = CrossPromoPrefab.Add(templates);

        var z = sdk.AddComponent<ZenthoSdk>();
        z.adSequences =
        [
            new AdSequence { adSequence = [AdNetwork.EMPTY] },
            new AdSequence
            {
                adSequence =
                [
                    AdNetwork.EMPTY, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.EMPTY, AdNetwork.ZENTHOINTERSTITIAL,
                    AdNetwork.EMPTY, AdNetwork.APPLOVIN,
                ],
                failOver = AdNetwork.ADMOBHOUSEINTERSTITIAL,
                failOver2 = AdNetwork.ZENTHOINTERSTITIAL,
            },
        ];
        z.admobBanner = true;
        z.admobBannerSize = BannerSize.IABBanner;
        z.admobBannerPosition = AdPosition.Bottom;
        z.admobNativePosition = AdPosition.Center;
        z.testAds = true;
        z.gpMoreFunURL = PromoServer.Url(PromoServer.MoreGamesPath);
        z.gpAdmobBannerID = settings.GoogleBannerId;
        z.gpAdmobInterstitialID = settings.GoogleInterstitialId;
        z.gpAdmobNativeID = settings.GoogleNativeId;
        z.gpAdmobHouseInterstitialID = settings.GoogleHouseInterstitialId;
        z.amAdmobBannerID = settings.AmazonBannerId;
        z.amAdmobInterstitialID = settings.AmazonInterstitialId;
        z.amAdmobNativeID = settings.AmazonNativeId;
        z.amAdmobHouseInterstitialID = settings.AmazonHouseInterstitialId;
        z.developerName = settings.DeveloperName;
        z.ZenthoCrossPromo = crossPromo;
        return sdk;
    }
}
