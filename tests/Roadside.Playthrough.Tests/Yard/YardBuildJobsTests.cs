using Roadside.Game;

namespace Roadside.Playthrough.Tests.Yard;

/// The yard's air and structure jobs on the real yard scene, taken by their tiles: what the card,
/// the camera and the crane's sites do around them. Loads are put on the hook or into their sites
/// by code where a test needs a delivery; the tour plays them through the player's inputs.
public sealed class YardBuildJobsTests : IDisposable
{
    readonly PlaythroughRun run = new();
    readonly YardDirector yard;

    public YardBuildJobsTests()
    {
        RoadsideGame.StartYard(run.Host);
        run.Host.Frame();
        yard = YardDirector.instance!;
        // The please-wait cover goes after a second.
        run.Host.Advance(1.2f);
    }

    public void Dispose() => run.Dispose();

    YardJob Take(string task)
    {
        int index = yard.jobs.FindIndex(j => j.task == task);
        if (!PlaythroughRun.Showing("MachinePanel")) run.Tap("Machines");
        run.Tap("Machine " + (index + 1));
        return yard.jobs[index];
    }

    SceneObject Part(YardJob job, string path) => job.Object.Transform.Find(path)!.Object;

    /// Puts a load on the crane's hook, as lowering the hook onto its ring does.
    void Hook(YardJob job, SceneObject load)
    {
        load.Transform.Position = job.follow!.Transform.Position;
        run.Host.Advance(0.1f);
    }

    [Fact]
    public void EveryMachineTileHasAKeyOfItsOwnAndReadsApartFromTheOthers()
    {
        var keys = yard.machineTiles.Select(t => t.Get<KeyShortcut>().key).ToList();
        Assert.Equal(YardJobs.All.Count, keys.Count);
        Assert.DoesNotContain(Key.None, keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // The tower crane's three builds among them.
        string Reads(SceneObject tile, string line) => tile.Transform.Find(line)!.Object.Get<Text>().Value;
        var texts = yard.machineTiles.Select(t => Reads(t, "Name") + " / " + Reads(t, "Level")).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepsPlusOneNeverDrawsOverACard(bool jobListOpen)
    {
        var crane = Take("Set the wall panel");
        run.Host.Advance(3f);
        if (jobListOpen) run.Tap("Jobs");
        var plusOne = SceneObject.FindObjectOfType<StepCue>()!.plusOne.Object;
        var cards = new[] { "Machine Card", "Job List" }.Select(SceneObject.Find).OfType<SceneObject>().Where(c => c.ActiveInHierarchy).ToList();
        Assert.Equal(jobListOpen ? 2 : 1, cards.Count);

        crane.MissionDone();
        for (int frame = 0; frame < 60; frame++)
        {
            run.Host.Frame();
            if (!plusOne.ActiveInHierarchy) continue;
            var seen = plusOne.Get<RectTransform>().ScreenRect;
            foreach (var card in cards)
            {
                var overlap = seen.Intersect(card.Get<RectTransform>().ScreenRect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"the +1 at {seen} draws over {card.Name} at {card.Get<RectTransform>().ScreenRect}");
            }
        }
    }

    [Fact]
    public void TheKiosksDonePanelWaitsUntilTheRoofHasBeenSeenOn()
    {
        var kiosk = Take("Put up the kiosk");
        // The stages are counted over the whole run, so it takes four presses at most.
        for (int press = 0; press < 4 && !kiosk.IsDone; press++)
        {
            run.Tap("Place");
            Assert.True(run.Host.RunUntil(() => kiosk.IsDone || PlaythroughRun.Showing("Place"), 6f));
            if (!kiosk.IsDone) run.Host.Advance(2.6f);
        }
        Assert.True(kiosk.IsDone);
        Assert.False(yard.donePanel.ActiveSelf);
        run.Host.Advance(1f);
        Assert.False(yard.donePanel.ActiveSelf);
        run.Host.Advance(0.6f);
        Assert.True(yard.donePanel.ActiveSelf);
        // The card says the kiosk is up, not that a stage is still going up.
        Assert.Equal("KIOSK UP", kiosk.controls!.Transform.Find("Placing Controls/Placing")!.Object.Get<Text>().Value);
    }

    [Fact]
    public void TheMobileCranesDonePanelWaitsUntilTheWallHasGrown()
    {
        var job = Take("Set the wall panel");
        var hook = SceneObject.Find("Mobile Crane Hook")!;
        var panel = Part(job, "Wall Panel");
        var site = Part(job, "Wall Site");
        panel.Transform.Position = hook.Transform.Position;
        run.Host.Advance(0.1f);
        Assert.Equal(1, job.Steps);
        // Brought into the site (here the site to the panel on the hook), the panel starts the wall.
        site.Transform.Position = panel.Transform.Position - new Vector3(0f, 2f, 0f);
        run.Host.Advance(0.1f);
        Assert.True(job.IsDone);
        Assert.False(yard.donePanel.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => yard.donePanel.ActiveSelf, 5f), "the done panel never showed");
        var blocks = Enumerable.Range(0, site.Transform.ChildCount).Select(i => site.Transform.GetChild(i)).ToList();
        Assert.All(blocks, b => Assert.True(b.LocalScale.Y > 0.01f, $"{b.Object.Name} had not grown when the done panel showed"));
    }

    [Fact]
    public void TheCardTypesTheJobInAndAMachineTakenMeanwhileIsTypedAfresh()
    {
        var pillars = Take("Raise the pillars");
        Assert.True(yard.taskLabel.Value.Length < pillars.task.Length);
        run.Host.Advance(0.3f);
        Assert.StartsWith(yard.taskLabel.Value, pillars.task);

        var helicopter = Take("Land on the far pad");
        run.Host.Advance(4f);
        Assert.Equal(helicopter.task, yard.taskLabel.Value);
        Assert.Equal(helicopter.hint, yard.hintLabel.Value);
    }

    [Fact]
    public void TheHelipadsTargetShowsOnceTheCraneHasThePadAndTheCameraWatchesThePadGoDown()
    {
        var job = Take("Set the rooftop helipad");
        Assert.True(PlaythroughRun.Showing("SLEW Controls"));
        Assert.Same(job.follow!.Transform, yard.rig.Anchor);
        var target = Part(job, "Site Office/Helipad Target");
        var outline = target.Get<MeshRenderer>();
        Assert.False(outline.Enabled);

        // Another load on the hook is a step too, but the pad's target waits for the pad.
        var pillars = yard.jobs.First(j => j.task == "Raise the pillars");
        var kit = Part(pillars, "Pillar Kit");
        Hook(job, kit);
        Assert.True(HookPick.picked);
        Assert.False(outline.Enabled);
        HookPick.Rearm();
        kit.Transform.Position += new Vector3(0f, -8f, 0f);
        run.Host.Advance(0.1f);

        var pad = Part(job, "Helipad Load");
        Hook(job, pad);
        Assert.True(outline.Enabled);

        // Lowered onto the roof: the hook lets go, and the camera holds on the roof until the job is done.
        HookPick.Rearm();
        pad.Transform.Position = target.Transform.Position + new Vector3(0f, Prefabs.HelipadLoadOverRoof, 0f);
        run.Host.Advance(0.2f);
        Assert.Same(target.Transform, pad.Transform.Parent);
        Assert.Equal("Roof View", yard.rig.Anchor!.Object.Name);
        Assert.True(run.Host.RunUntil(() => job.IsDone, 8f));
        run.Host.Frame();
        Assert.Same(job.follow.Transform, yard.rig.Anchor);
    }

    [Fact]
    public void ThePortalJobFreesTheHookOfTheBeamsUsedUpFrame()
    {
        var job = Take("Set the portal beam");
        var load = Part(job, "Beam Load");
        Hook(job, load);
        HookPick.Rearm();
        // Set down on the piers from the hook, the frame goes with the beam still on the hook.
        HookPick.once = false;
        HookPick.picked = true;
        job.follow!.Get<HookPick>().temp = null;
        load.Transform.Position = Part(job, "Portal/Portal Site").Transform.Position + new Vector3(0f, Prefabs.PortalBeamLoadOverSite, 0f);
        run.Host.Advance(0.1f);
        Assert.False(load.ActiveSelf);
        Assert.Equal("Portal View", yard.rig.Anchor!.Object.Name);
        Assert.True(run.Host.RunUntil(() => job.IsDone, 12f));
        Assert.False(HookPick.picked);
        Assert.True(HookPick.once);
    }

    [Fact]
    public void TheServicePanelSaysWhenNoPromotionServiceRuns()
    {
        Take("Put up the kiosk");
        run.Tap("Service");
        Assert.True(PlaythroughRun.Showing("ServicePanel"));
        Assert.Contains("No promotion service", yard.serviceStatus.Value);
        // The test's buttons find nothing to show and nothing to fetch.
        run.Tap("ShowPromo");
        run.Tap("NextPromo");
        run.Tap("CloseService");
        Assert.False(PlaythroughRun.Showing("ServicePanel"));
    }
}
