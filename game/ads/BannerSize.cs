namespace Roadside.Game;

/// Which of the AdMob standard banner sizes the banner uses.
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
    SmartBanner = 4,
}
