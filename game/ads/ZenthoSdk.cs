using System.Globalization;

namespace Roadside.Game;

/// The game's single entry point to advertising and the store pages. One SDK object, kept alive
/// across scene loads, serves the whole run: the game asks it for numbered advertisement sequences
/// at fixed moments, and each sequence takes its networks in turn, with fall-backs when the chosen
/// one has nothing to show. The registered SDK is none while no loaded scene holds an SDK object;
/// callers then skip their ads calls.
public sealed partial class ZenthoSdk : Component
{
    static ZenthoSdk? _instance;
    /// The run the registration belongs to: a new host is a new run of the game.
    static GameHost? registeredIn;

    public List<AdSequence> adSequences = [];
    public bool admobBanner;
    public bool admobNative;
    public bool hideNativeOnStart;
    public bool testAds;
    public BannerSize admobBannerSize = BannerSize.SmartBanner;
    public AdPosition admobBannerPosition = AdPosition.Bottom;
    public AdPosition admobNativePosition = AdPosition.Center;
    bool initialized;
    string bundleIdentifier = "";
    /// Set only by tests: nothing in the game switches to the Amazon store.
    internal AndroidStore androidStore = AndroidStore.Google;
    public string gpMoreFunURL = "";
    readonly string gpRateUsURL = AdSettings.Current.GoogleRateUsPrefix;
    public string gpAdmobBannerID = "";
    public string gpAdmobInterstitialID = "";
    public string gpAdmobNativeID = "";
    public string gpAdmobHouseInterstitialID = "";
    readonly string amRateUsURL = AdSettings.Current.AmazonRateUsPrefix;
    public string amAdmobBannerID = "";
    public string amAdmobInterstitialID = "";
    public string amAdmobNativeID = "";
    public string amAdmobHouseInterstitialID = "";
    public string developerName = "";
    string moreFunURL = "";
    string rateUsURL = "";
    string admobBannerID = "";
    string admobNativeID = "";
    string admobInterstitialID = "";
    string admobHouseInterstitialID = "";
    bool initAdmobBanner;
    bool initAdmobNative;
    bool initAdmobInterstitial;
    bool initAdmobHouseInterstitial;
    public SceneObject? ZenthoCrossPromo;
    CrossPromo? crossPromo;
    public readonly AdMob adMob = new();

    /// The registered SDK (found in the loaded scenes if none is registered yet), initialised.
    public static ZenthoSdk? Instance
    {
        get
        {
            ForgetOtherRuns();
            if (_instance == null) SceneObject.FindObjectOfType<ZenthoSdk>()?.Register();
            _instance?.initialize();
            return _instance;
        }
    }

    /// The cross-promotion interstitial made from the template.
    public CrossPromo? CrossPromotion => crossPromo;

    protected override void onCreate()
    {
        bundleIdentifier = App.Identifier;
        ForgetOtherRuns();
        if (_instance == null) Register();
        else if (_instance != this) SceneObject.Destroy(Object);
    }

    static void ForgetOtherRuns()
    {
        if (registeredIn == GameHost.Current) return;
        _instance = null;
        registeredIn = null;
    }

    /// Becomes the SDK of this run: it is configured, initialised and kept across scene loads.
    void Register()
    {
        // Also when found by Instance before its own creation ran, so that it is configured the same way.
        bundleIdentifier = App.Identifier;
        if (testAds && App.IsDebugBuild)
        {
            var settings = AdSettings.Current;
            gpAdmobBannerID = settings.SampleBannerId;
            gpAdmobInterstitialID = settings.SampleInterstitialId;
            gpAdmobNativeID = settings.SampleNativeId;
            gpAdmobHouseInterstitialID = settings.SampleInterstitialId;
        }
        _instance = this;
        registeredIn = GameHost.Current;
        initialize();
        Object.DontDestroyOnLoad();
    }

    void initialize()
    {
        if (initialized) return;

        if (androidStore == AndroidStore.Amazon)
        {
            rateUsURL = amRateUsURL + bundleIdentifier;
            moreFunURL = rateUsURL + "&showAll=1";
            (admobBannerID, admobInterstitialID, admobNativeID, admobHouseInterstitialID) =
                (amAdmobBannerID, amAdmobInterstitialID, amAdmobNativeID, amAdmobHouseInterstitialID);
        }
        else
        {
            moreFunURL = gpMoreFunURL;
            rateUsURL = gpRateUsURL + bundleIdentifier;
            (admobBannerID, admobInterstitialID, admobNativeID, admobHouseInterstitialID) =
                (gpAdmobBannerID, gpAdmobInterstitialID, gpAdmobNativeID, gpAdmobHouseInterstitialID);
        }

        if (ZenthoCrossPromo != null)
        {
            var copy = SceneObject.Instantiate(ZenthoCrossPromo, Transform, Vector3.Zero, Quaternion.Identity);
            crossPromo = copy.GetComponentInChildren<CrossPromo>(includeInactive: true);
        }

        CloudDatabase.SetDefaultDatabaseUrl("https://" + developerName + AdSettings.Current.CloudDatabaseDomain + "/");

        AppLovin.InitializeSdk();
        AppLovin.SetEventReceiver(Object.Name);

        if (admobBanner) initializeAdmobBanner();
        if (admobNative) initializeAdmobNative();
        adMob.hideNative = hideNativeOnStart;

        foreach (var sequence in adSequences)
        {
            foreach (var network in sequence.adSequence) initAdNetwork(network);
            initAdNetwork(sequence.failOver);
            initAdNetwork(sequence.failOver2);
        }
        initialized = true;
    }

    void initializeAdmobBanner()
    {
        if (initAdmobBanner) return;
        initAdmobBanner = true;
        AdSize? size = admobBannerSize switch
        {
            BannerSize.Banner => AdSize.Banner,
            BannerSize.MediumRectangle => AdSize.MediumRectangle,
            BannerSize.IABBanner => AdSize.IABBanner,
            BannerSize.Leaderboard => AdSize.Leaderboard,
            BannerSize.SmartBanner => AdSize.SmartBanner,
            _ => null,
        };
        if (size != null) adMob.RequestBanner(admobBannerID, size.Value, admobBannerPosition);
    }

    void initializeAdmobNative()
    {
        if (initAdmobNative) return;
        initAdmobNative = true;
        adMob.RequestNativeExpressAdView(admobNativeID, admobNativePosition);
    }

    void initAdNetwork(AdNetwork network)
    {
        switch (network)
        {
            case AdNetwork.ADMOBINTERSTITIAL: initializeAdmobInterstitial(); break;
            case AdNetwork.ADMOBHOUSEINTERSTITIAL: initializeAdmobHouseInterstitial(); break;
            case AdNetwork.APPLOVIN: initializeApplovin(); break;
        }
    }

    void initializeAdmobInterstitial()
    {
        if (initAdmobInterstitial) return;
        initAdmobInterstitial = true;
        adMob.RequestInterstitial(admobInterstitialID);
    }

    void initializeAdmobHouseInterstitial()
    {
        if (initAdmobHouseInterstitial) return;
        initAdmobHouseInterstitial = true;
        adMob.RequestHouseInterstitial(admobHouseInterstitialID);
    }

    void initializeApplovin()
    {
        Log.Info("Initializeaplovin");
        AppLovin.PreloadInterstitial();
    }

    /// Shows at most one advertisement, chosen by the numbered sequence.
    public void ShowSequence(int sequenceId)
    {
        if (sequenceId < 0 || sequenceId >= adSequences.Count) return;
        var seq = adSequences[sequenceId];
        if (seq.adSequence.Count == 0) return;
        var network = seq.adSequence[seq.Count];
        if (seq.skipFirst && seq.IsFirst) return;
        seq.Count = (seq.Count + 1) % seq.adSequence.Count;
        Log.Info(seq.Count.ToString(CultureInfo.InvariantCulture));
        Log.Info(network.ToString());
        if (!showAdNetwork(network)) ShowFailover(network, seq.failOver, seq.failOver2);
    }

    bool showAdNetwork(AdNetwork network) => network switch
    {
        AdNetwork.ADMOBINTERSTITIAL => ShowAdmobInterstitial(),
        AdNetwork.ADMOBHOUSEINTERSTITIAL => ShowAdmobHouseInterstitial(),
        AdNetwork.PEXAADS => ShowPexaAd(),
        AdNetwork.PEXAREWARDEDADS => ShowPexaRewardedAd(),
        AdNetwork.ZENTHOINTERSTITIAL => showZenthoInterstitial(),
        AdNetwork.APPLOVIN => ShowApplovin(),
        _ => true,
    };

    void ShowFailover(AdNetwork current, AdNetwork failOver, AdNetwork failOver2)
    {
        Log.Info("Failed: " + current);
        if (current == failOver) return;
        bool result = showAdNetwork(failOver);
        Log.Info("fail over result " + (result ? "True" : "False"));
        if (!result && failOver != failOver2) showAdNetwork(failOver2);
    }
}
