namespace Roadside.Platform;

/// One advertisement request as built by <see cref="AdRequestBuilder"/>. Test devices named in it
/// get test advertisements only.
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> testDevices) => TestDevices = testDevices;

    public IReadOnlyList<string> TestDevices { get; }
}
