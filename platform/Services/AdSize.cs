namespace Roadside.Platform;

/// The size of a banner or native view in the service's units (canvas units on this machine).
/// A smart banner spans the screen's width.
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize IABBanner = new(468, 60);
    public static readonly AdSize Leaderboard = new(728, 90);
    public static readonly AdSize SmartBanner = new(0, 60, FullWidth: true);
}
