namespace Roadside.Game;

/// The networks an advertisement sequence can name. The values are stored in scene data.
public enum AdNetwork
{
    /// Shows nothing and counts as shown.
    EMPTY = 0,
    ADMOBINTERSTITIAL = 1,
    ADMOBHOUSEINTERSTITIAL = 2,
    PEXAADS = 3,
    PEXAREWARDEDADS = 4,
    /// The maker's own cross-promotion interstitial.
    ZENTHOINTERSTITIAL = 5,
    APPLOVIN = 6,
}
