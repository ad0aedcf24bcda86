namespace Roadside.Platform;

/// One of the maker's own advertisements, which the simulated networks show in turn: a title, a
/// line of text, a picture drawn on first use, and the web page its button opens (http or https).
public sealed record HouseAd(string Title, string Line, string Link, Func<Texture> DrawPicture);
