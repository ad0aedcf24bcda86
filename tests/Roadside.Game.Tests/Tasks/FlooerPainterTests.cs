/*
 * Moves a kinematic machine onto floor patches one at a time and checks that FlooerPainter removes
 * them, shows the share done and completes the level. BuildFloor lays the row and starts the
 * machine at z -20, clear of it; Paint then puts the machine on one patch. The tests read the
 * outcome from the text, the bar and the manager.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class FlooerPainterTests : SiteTest
{
    SceneObject machine = null!;
    GameManager manager = null!;
    Image fill = null!;
    Text text = null!;
    readonly List<SceneObject> patches = [];

    /// <summary>
    /// Patches lie 4 apart and, like the machine, are one unit wide, so standing on one does not
    /// touch its neighbour.
    /// </summary>
    static Vector3 PatchAt(int i) => new(i * 4f, 0, 0);

    void BuildFloor(int patchCount) => Build(site =>
    {
        manager = AddManager(site);
        fill = site.Child("Machine Bar").With<Image>(i => i.FillAmount = 0f).Get<Image>();
        text = site.Child("Machine Text").With<Text>().Get<Text>();
        for (int i = 0; i < patchCount; i++) patches.Add(site.Child("Patch " + i).At(PatchAt(i)).Tagged("Floor").Volume(Vector3.One));
        machine = site.Child("Floor Machine").At(0, 0, -20).Volume(Vector3.One).Kinematic()
            .With<FlooerPainter>(p => { p.fillPercent = fill; p.textPercent = text; });
    });

    void Paint(int i) => MoveTo(machine, PatchAt(i));

    [Fact]
    public void PatchesAreRemovedAndCountedOnTheMachinesOwnBar()
    {
        BuildFloor(10);
        Paint(0);
        Paint(1);
        Paint(2);
        Assert.Equal("30.0 %", text.Value);
        Assert.True(patches[0].IsDestroyed);
        Assert.Null(SceneObject.Find("Patch 1"));
        RunTo(1.5);
        Assert.Equal(0.3f, fill.FillAmount, 4);
        Assert.False(manager.IsCompleted);
    }

    [Fact]
    public void TheSeventhOfTenPatchesCompletesTheLevelAndLaterPatchesOnlyAskAgain()
    {
        BuildFloor(10);
        for (int i = 0; i < 6; i++) Paint(i);
        Assert.Equal("60.0 %", text.Value);
        Assert.False(manager.IsCompleted);
        // Six of ten gives 60 % and leaves the level open; the seventh gives 70 % and completes
        // it.
        Paint(6);
        Assert.Equal("70.0 %", text.Value);
        Assert.True(manager.IsCompleted);
        Paint(7);
        Paint(8);
        Assert.Equal("90.0 %", text.Value);
        Assert.Equal(1, Log.Count("Level Complete Fun"));
    }
}
