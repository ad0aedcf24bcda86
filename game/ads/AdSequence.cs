namespace Roadside.Game;

/// One numbered advertisement sequence: the networks taken in turn, one per request, and two
/// fall-backs for a network with nothing to show.
public sealed class AdSequence
{
    int count;
    public List<AdNetwork> adSequence = [];
    public AdNetwork failOver = AdNetwork.EMPTY;
    public AdNetwork failOver2 = AdNetwork.EMPTY;
    /// The first request of the process shows nothing.
    public bool skipFirst = true;
    bool isFirst = true;

    /// Index of the network the next request uses.
    public int Count
    {
        get => count;
        set => count = value;
    }

    /// Whether no request has been seen yet; reading it marks the first request as seen.
    public bool IsFirst
    {
        get
        {
            bool first = isFirst;
            isFirst = false;
            return first;
        }
    }
}
