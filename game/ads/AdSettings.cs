namespace Roadside.Game;

/// The deployed game's advertising configuration: store addresses, ad units, test devices and the
/// names the services know the game by. The SDK's scene data and constructor defaults come from here.
public sealed record AdSettings
{
    public static AdSettings Current { get; } = new();

    public string GooglePlayHost { get; init; } = "play.google.com";
    public string AmazonStoreHost { get; init; } = "www.amazon.com";

    /// Appended to the developer's name to give the cloud database's address.
    public string CloudDatabaseDomain { get; init; } = ".clouddatabase.app";

    /// The Google store's page of an app, before the app's identifier.
    public string GoogleRateUsPrefix => "https://" + GooglePlayHost + "/store/apps/details?id=";

    /// The Amazon store's page of an app, before the app's identifier.
    public string AmazonRateUsPrefix => "http://" + AmazonStoreHost + "/gp/mas/dl/android?p=";

    public string DeveloperName { get; init; } = "zentho-roadside";

    public string PexaGameId { get; init; } = "3198241";

    public string GoogleBannerId { get; init; } = "ca-app-pub-5212769311046278/4105336713";
    public string GoogleInterstitialId { get; init; } = "ca-app-pub-5212769311046278/5582069916";
    public string GoogleNativeId { get; init; } = "ca-app-pub-5212769311046278/7058803115";
    public string GoogleHouseInterstitialId { get; init; } = "ca-app-pub-5212769311046278/8535536318";
    public string AmazonBannerId { get; init; } = "ca-app-pub-5212769311046278/1012269514";
    public string AmazonInterstitialId { get; init; } = "ca-app-pub-5212769311046278/2489002717";
    public string AmazonNativeId { get; init; } = "ca-app-pub-5212769311046278/3965735912";
    public string AmazonHouseInterstitialId { get; init; } = "ca-app-pub-5212769311046278/5442469110";

    /// The AdMob service's published sample ad units, used by debug builds with test ads on.
    public string SampleBannerId { get; init; } = "ca-app-pub-3940256099942544/6300978111";
    public string SampleInterstitialId { get; init; } = "ca-app-pub-3940256099942544/1033173712";
    public string SampleNativeId { get; init; } = "ca-app-pub-3940256099942544/2247696110";

    /// The maker's test devices, in the service's form: a Note 5, an LG G2, an S6, a tablet, two
    /// LG G3s, an iPhone 5 and an iPad.
    public IReadOnlyList<string> TestDevices { get; init; } =
    [
        "C1C8D5874694C71BAE271290869C3AB3",
        "1234E209DBE6A31F226C5191174D73F5",
        "5D0BFBDF1472E5842AC9D3B6E14630A4",
        "5CB7A8C6081772A28E39AD3908711D06",
        "BFA00F3E5D7AA3C691C0E8DA4FE4CA9C",
        "98350AC24807B145F0F6ECA9F7674EA8",
        "9DBC0DBE9C19C1D9C9F557731E452793",
        "019E126EC1EDEBCD916C19C1DC2DEFA4",
    ];
}
