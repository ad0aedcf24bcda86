namespace Roadside.Game;

/// The store whose addresses and ad units the SDK uses.
public enum AndroidStore
{
    Google = 0,
    Amazon = 1,
}
