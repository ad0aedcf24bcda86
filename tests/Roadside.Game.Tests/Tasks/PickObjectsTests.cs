using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// The contact sensor: a box falls onto it and the log says whether the box was the loader.
public sealed class PickObjectsTests : SiteTest
{
    [Theory]
    [InlineData("Loader", "Mission Done")]
    [InlineData("Player", "Mission Failed")]
    public void TheLogSaysWhetherTheLoaderTouchedIt(string tag, string line)
    {
        Build(site =>
        {
            site.Child("Sensor").Collides(new Vector3(4f, 1f, 4f)).With<PickObjects>();
            var box = site.Child("Box").At(0f, 2f, 0f).Tagged(tag).With<Rigidbody>();
            box.Child("Body").Collides(Vector3.One);
        });
        RunTo(2);
        Assert.True(Log.Contains(line), string.Join(" | ", Log.Messages));
        Assert.False(Log.Contains(line == "Mission Done" ? "Mission Failed" : "Mission Done"));
    }
}
