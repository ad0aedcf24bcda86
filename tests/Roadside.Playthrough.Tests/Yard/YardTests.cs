using Roadside.Game;
using Roadside.Playthrough.Tests.Window;

namespace Roadside.Playthrough.Tests.Yard;

/// The yard on the real scenes: entered from the main menu and left by the pause panel, toured by
/// its autopilot through the player's inputs, a job reset, and the stored progress never touched.
public sealed class YardTests : IDisposable
{
    /// Game seconds the whole tour may take before it counts as stuck (it takes about 550).
    const float TourBound = 900f;

    readonly string dataDir = Directory.CreateTempSubdirectory("roadside-yard-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// A player part-way through the game: level 4 unlocked, playing level 3.
    void StoreSomeProgress()
    {
        var store = KeyValueStore.Open(dataDir);
        foreach (var (key, value) in new[] { ("level", 3), ("levelUnlock", 4), ("score", 120), ("rateUs", 6), ("control", 2) })
            store.SetInt(key, value);
        Assert.True(store.Flush());
    }

    /// Every copy of the stored progress, byte for byte.
    Dictionary<string, byte[]> ProgressFiles() =>
        Directory.GetFiles(dataDir, KeyValueStore.ProgressFileName + "*").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// A new run of the game that starts in the yard.
    static GameHost InTheYard(out YardDirector yard)
    {
        var host = new GameHost();
        RoadsideGame.Install(host);
        RoadsideGame.StartYard(host);
        host.Frame();
        yard = YardDirector.instance!;
        return host;
    }

    [Fact]
    public void TheProgramsTourWorksEveryJobAndLeavesTheStoredProgressByteForByte()
    {
        StoreSomeProgress();
        var before = ProgressFiles();
        Assert.NotEmpty(before);

        var run = GameProcess.Run("--headless", "--yard", "--autoplay", "--exit-on-complete", "--timeout", $"{TourBound}", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the tour exited {run.ExitCode}: {run.Errors}\n{string.Join('\n', run.Output.Split('\n').TakeLast(15))}");
        foreach (var plan in YardJobs.All) Assert.Contains($"Yard job done: {plan.Machine}", run.Output);
        var after = ProgressFiles();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), $"{name} changed");
    }

    [Fact]
    public void AGameKilledInTheYardLeavesTheStoredProgressByteForByte()
    {
        StoreSomeProgress();
        var before = ProgressFiles();
        using var game = GameProcess.Start(withoutDisplay: false, "--headless", "--yard", "--autoplay", "--data-dir", dataDir);
        // Killed in the middle of the tour, with the first job done and the next under way.
        for (string? line = game.StandardOutput.ReadLine(); line != null; line = game.StandardOutput.ReadLine())
            if (line.StartsWith("In the yard's Mobile crane", StringComparison.Ordinal)) break;
        game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var after = ProgressFiles();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), $"{name} changed");
    }

    /// Which jobs the tour left undone, and where its machine stood, for a tour that ran out of time.
    static string Stuck(YardDirector yard) =>
        "the tour did not tick every job; undone: " + string.Join("; ", yard.jobs.Where(j => !j.IsDone)
            .Select(j => $"{j.machineName} ({j.task}), {j.Steps} steps, machine at {j.machine.Transform.Position}"));

    [Fact]
    public void InThisProcessTheTourTicksEachJobInTheListAndOnItsMachinesTile()
    {
        using var host = InTheYard(out var yard);
        Assert.True(yard.machinePanel.ActiveSelf);
        Assert.Equal(YardJobs.All.Count, yard.machineTiles.Count);
        Assert.All(yard.jobRows, row => Assert.False(row.Transform.Find("Tick")!.Object.ActiveSelf));

        host.Input.AddSource(RoadsideGame.YardTour());
        Assert.True(host.RunUntil(() => RoadsideGame.Outcome == LevelOutcome.Completed, TourBound), Stuck(yard));
        // The last job's done panel comes once its build has been seen done.
        Assert.True(host.RunUntil(() => yard.donePanel.ActiveSelf, 2f));

        Assert.All(yard.jobRows, row => Assert.True(row.Transform.Find("Tick")!.Object.ActiveSelf));
        Assert.All(yard.machineTiles, tile => Assert.True(tile.Transform.Find("Done")!.Object.ActiveSelf));
        Assert.Equal($"JOBS {YardJobs.All.Count}/{YardJobs.All.Count}", yard.jobsCount.Value);
        Assert.Equal("2/2", yard.jobRows[1].Transform.Find("Steps")!.Object.Get<Text>().Value);
        Assert.Equal("ALL JOBS DONE!", yard.doneTitle.Value);
        // Nothing was ever stored.
        Assert.Equal(0, host.Store.Count);
    }

    [Fact]
    public void TheYardButtonOnTheMainMenuOpensTheYardAndThePausePanelsMenuButtonLeavesIt()
    {
        using var run = new PlaythroughRun();
        RoadsideGame.Start(run.Host);
        run.WaitForScene(SceneNames.MainMenu, 4f);
        var progress = Preferences.Instance;
        var (level, unlocked, visits) = (progress.Level, progress.LevelUnlock, progress.RateUs);

        run.Tap("Yard");
        run.WaitForScene(SceneNames.Yard, 2f);
        Assert.True(PlaythroughRun.Showing("MachinePanel"));
        run.Tap("Machine 3");
        Assert.Equal("Forklift", YardDirector.instance!.Current!.machineName);
        Assert.True(PlaythroughRun.Showing("Forklift Controls"));
        Assert.True(PlaythroughRun.Showing("Driving Controls"));

        run.Tap("Pause");
        Assert.Equal(0f, Time.TimeScale);
        run.Tap("MainMenu");
        run.WaitForScene(SceneNames.MainMenu, 2f);
        Assert.Equal(1f, Time.TimeScale);
        // The yard leaves the levels as they were; coming back to the menu is a visit like any other.
        Assert.Equal((level, unlocked, visits + 1), (Preferences.Instance.Level, Preferences.Instance.LevelUnlock, Preferences.Instance.RateUs));
    }

    [Fact]
    public void TheForkliftDrivenFlatOutAtTheStoreRackStopsAtItsFace()
    {
        using var host = InTheYard(out var yard);
        var finger = new Finger();
        var driver = new ScriptedInput();
        host.Input.AddSource(finger);
        host.Input.AddSource(driver);
        host.Advance(1.2f);
        finger.Tap("Machine 3");
        host.RunUntil(() => !finger.Busy, 1f);
        var forklift = yard.jobs[2];
        // Square in front of a bay of the rack, with the loads out of its way.
        foreach (var tag in new[] { "Stone", "Bomb", "Cement" })
            foreach (var load in SceneObject.FindAllWithTag(tag)) load.SetActive(false);
        var rack = forklift.Object.Transform.Find("Store Rack")!;
        forklift.machine.Transform.Position = rack.Position + new Vector3(3f, 0.05f, -5f);
        host.Frame();

        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        host.Advance(5f);

        // The mast stands 1.18 m ahead of the truck's middle; the rack is 0.95 m deep.
        float mastFront = forklift.machine.Transform.Position.Z + 1.18f;
        Assert.True(mastFront < rack.Position.Z - 0.475f + 0.1f, $"the mast got to {mastFront}, the rack's face is at {rack.Position.Z - 0.475f}");
    }

    /// The service car, and the forklift with its two cards up the right edge: the buttons along the
    /// top and the cards beside the view.
    public static TheoryData<string, string[]> MachinesAndTheirCards => new()
    {
        { "Machine 7", [] },
        { "Machine 3", ["LOAD Controls", "FORKS Controls"] },
    };

    [Theory]
    [MemberData(nameof(MachinesAndTheirCards))]
    public void WhicheverWayTheMachineFacesThePointerIsNeverUnderTheButtonsAlongTheTopOrItsCards(string tile, string[] cards)
    {
        using var host = InTheYard(out var yard);
        var finger = new Finger();
        host.Input.AddSource(finger);
        host.Advance(1.2f);
        finger.Tap(tile);
        host.RunUntil(() => !finger.Busy, 1f);
        var machine = yard.Current!.Driving!;
        var start = machine.Transform.Position;
        // What shows of the pointer: the marker's chevron and distance, the arrow's disc and distance.
        var parts = new[] { "Marker/Drawn Chevron", "Marker/Tag", "Arrow/Disc", "Arrow/Tag" }.Select(p => yard.pointer.widgets.Transform.Find(p)!.Object).ToList();
        var covers = new[] { "Pause", "Machines", "Reset", "Jobs", "Service" }.Concat(cards)
            .Select(n => (n, SceneObject.Find(n)!.Get<RectTransform>().ScreenRect)).ToList();
        for (float heading = 0f; heading < 360f; heading += 10f)
        {
            machine.PlaceAt(start, heading);
            for (int frame = 0; frame < 60; frame++)
            {
                host.Frame();
                foreach (var part in parts.Where(p => p.ActiveInHierarchy))
                    foreach (var (name, rect) in covers)
                    {
                        var overlap = part.Get<RectTransform>().ScreenRect.Intersect(rect);
                        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f,
                            $"heading {heading}: the pointer's {part.Name} at {part.Get<RectTransform>().ScreenRect} is under {name}");
                    }
            }
        }
    }

    [Fact]
    public void TheDonePanelStandsClearOfTheVehicleThePlayerIsIn()
    {
        using var host = InTheYard(out var yard);
        host.Advance(1.2f);
        for (int i = 0; i < yard.jobs.Count; i++)
        {
            if (yard.jobs[i].Driving == null) continue;
            yard.btnTakeMachine(i);
            host.Advance(1.5f);
            var job = yard.Current!;
            yard.JobDone(job);
            host.Frame();
            var card = yard.doneCard.ScreenRect;
            var seen = Camera.Main!.WorldToScreenPoint(job.machine.Transform.Position + Vector3.UnitY, host.Input.ScreenSize);
            Assert.False(card.Contains(new Vector2(seen.X, seen.Y)), $"{job.machineName}: the done card at {card} covers the machine at {seen}");
            yard.btn_Continue();
        }
    }

    [Fact]
    public void AResetPutsTheMachineAndItsJobBackAsTheyWereAtTheStart()
    {
        using var host = InTheYard(out var yard);
        var finger = new Finger();
        host.Input.AddSource(finger);
        var forklift = yard.jobs[2];
        var start = forklift.machine.Transform.Position;
        var cementAt = forklift.Object.Transform.Find("Cement Load")!.Position;

        var tour = RoadsideGame.YardTour();
        host.Input.AddSource(tour);
        Assert.True(host.RunUntil(() => yard.jobs[2].IsDone, TourBound));
        host.Input.RemoveSource(tour);
        host.Frame();
        Assert.NotEqual(start, yard.jobs[2].machine.Transform.Position);

        host.RunUntil(() => !finger.Busy, 1f);
        finger.Tap("KeepGoing");
        host.RunUntil(() => !finger.Busy, 1f);
        finger.Tap("Reset");
        host.RunUntil(() => !finger.Busy, 1f);
        host.Advance(0.5f);

        var fresh = yard.jobs[2];
        Assert.NotSame(forklift, fresh);
        Assert.True(forklift.IsDestroyed);
        Assert.False(fresh.IsDone);
        Assert.Same(fresh, yard.Current);
        Assert.True(Vector3.Distance(start, fresh.machine.Transform.Position) < 0.1f);
        Assert.True(Vector3.Distance(cementAt, fresh.Object.Transform.Find("Cement Load")!.Position) < 0.1f);
        Assert.Single(SceneObject.FindAllWithTag("Cement"));
        Assert.False(yard.jobRows[2].Transform.Find("Tick")!.Object.ActiveSelf);
    }

    [Fact]
    public void WhenATaskHandsTheControlsToAnotherMachineThePlayerGoesWithThem()
    {
        using var host = InTheYard(out var yard);
        yard.btnTakeMachine(5);
        host.Frame();
        var jack = yard.jobs[5];
        var truck = yard.jobs[3];

        // As the pallet jack does when the loader truck takes its load outside level 9.
        truck.Driving!.PlayerControl = true;
        jack.Driving!.PlayerControl = false;
        host.Frame();
        Assert.Same(truck, yard.Current);
        Assert.Same(truck.machine.Transform, yard.rig.Anchor);

        // A machine given the controls while the player's own still has them stands again.
        jack.Driving.PlayerControl = true;
        host.Frame();
        Assert.Same(truck, yard.Current);
        Assert.False(jack.Driving.PlayerControl);
    }
}
