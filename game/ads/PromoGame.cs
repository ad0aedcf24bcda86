namespace Roadside.Game;

/// One promoted game of the feed: its title, picture address and store page.
public readonly record struct PromoGame(string PromoText, string ThumbURL, string Link);
