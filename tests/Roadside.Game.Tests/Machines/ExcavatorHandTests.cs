/*
 * Moves a bucket into a tagged volume and out again, and checks that only the tag "Well" makes
 * ExcavatorHand show the hidden load.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class ExcavatorHandTests : SiteTest
{
    [Theory]
    [InlineData("Well", true)]
    [InlineData("PickAble", false)]
    public void TheLoadShowsOnceTheBucketGoesIntoThePit(string volumeTag, bool shows)
    {
        SceneObject bucket = null!, load = null!;
        Build(site =>
        {
            site.Child("Pit").Tagged(volumeTag).At(0, -1, 10).Volume(new Vector3(4, 2, 4));
            bucket = site.Child("Bucket").At(0, 3, 0).Volume(Vector3.One).Kinematic().With<ExcavatorHand>();
            load = bucket.Child("Load").Hidden();
        });
        MoveTo(bucket, new Vector3(0, -0.5f, 10));
        // The steps let physics report the overlap; at y −0.5 the bucket lies within the pit,
        // which spans −2 to 0.
        Steps(2);
        Assert.Equal(shows, load.ActiveSelf);

        // Out of the pit again, the load stays as it is.
        MoveTo(bucket, new Vector3(0, 3, 0));
        Steps(2);
        Assert.Equal(shows, load.ActiveSelf);
    }
}
