/*
 * Gathers test device ids through chained calls, then makes a request from them.
 */
namespace Roadside.Platform;

/// Builds an <see cref="AdRequest"/>.
public sealed class AdRequestBuilder
{
    readonly List<string> testDevices = [];

    public AdRequestBuilder AddTestDevice(string deviceId)
    {
        testDevices.Add(deviceId);
        return this;
    }

    /// <summary>
    /// The array copy keeps later additions out of requests already built.
    /// </summary>
    public AdRequest Build() => new(testDevices.ToArray());
}
