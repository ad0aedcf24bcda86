/*
 * Plays missions by calling the director's MissionDone, where each call is one report that moves
 * the mission on a step, then checks panels, camera, log and outcome. Several tests clear the test
 * level and build just the objects their mission needs in a callback that runs while the level is
 * being set up; others use levels as they come. Timed steps only happen when the host is advanced,
 * so a test brackets a delay by checking just before and just after it. The hook's state is partly
 * static and is reached through HookPick itself.
 */
namespace Roadside.Game.Tests;

public sealed class MissionAITests
{
    const int TestLevel = 3;

    /// The test level with its own content taken away, so that only what a test puts on its root
    /// meets the director.
    static GameRun AtEmptyLevel(Action<GameRun, LevelMission> prepare) =>
        GameRun.AtLevel(TestLevel, (run, brief) =>
        {
            // ToArray takes a copy first, so destroying a child cannot disturb the list being
            // walked. Clearing comes before prepare, otherwise the objects a test adds would be
            // removed too.
            foreach (var child in run.LevelRoot(TestLevel).Transform.Children.ToArray()) SceneObject.Destroy(child.Object);
            prepare(run, brief);
        });

    /// The wall mission's objects on a level root: three placed walls, the same three on the loader
    /// (each with its pick marker), and the crane's hook.
    sealed class WallSite
    {
        public readonly SceneObject[] Placed = new SceneObject[3];
        public readonly SceneObject[] OnLoader = new SceneObject[3];
        public SceneObject Hook = null!;
    }

    static GameRun WallMission(out WallSite site)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // handed out afterwards.
        var walls = new WallSite();
        var run = AtEmptyLevel((run, brief) =>
        {
            var root = run.LevelRoot(TestLevel);
            brief.mission = Mission.Mission2;
            for (int i = 0; i < 3; i++)
            {
                walls.Placed[i] = root.Child("Wall " + (i + 1)).With<BoxCollider>();
                walls.OnLoader[i] = root.Child("Wall " + (i + 1) + " on loader").With<BoxCollider>();
                // The marker has to be the first child, because Ready looks it up by index 0.
                walls.OnLoader[i].Child("Marker").Hidden();
            }
            brief.Walls(walls.Placed[0], walls.Placed[1], walls.Placed[2], walls.OnLoader[0], walls.OnLoader[1], walls.OnLoader[2]);
            walls.Hook = root.Child("Crane Hook").At(0f, 20f, 0f).Tagged("Hook").With<HookPick>();
        });
        site = walls;
        return run;
    }

    /// <summary>
    /// A wall can be picked up only when three things agree: its marker shows, its tag is PickAble
    /// and its collider is on. The part must have a child, or GetChild(0) has nothing to return.
    /// </summary>
    static bool Ready(SceneObject part) =>
        part.Transform.GetChild(0).Object.ActiveSelf && part.Tag == "PickAble" && part.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>
    /// Imitates the hook having caught a wall without moving the crane. The next report must undo
    /// all three values, which the wall test checks. It needs a run whose level holds a HookPick,
    /// since it writes through the instance.
    /// </summary>
    static void HookCarriesALoad(SceneObject load)
    {
        HookPick.once = false;
        HookPick.picked = true;
        HookPick.instance!.temp = load;
    }

    [Fact]
    public void TheWallMissionRunsItsEightStepsAndCompletesFiveSecondsAfterTheSeventhReport()
    {
        using var run = WallMission(out var site);
        var director = run.Director;
        var rig = director.chaseCamera.GetComponent<CameraRig>()!;
        // The walls were built active and with colliders, so these checks show that the director
        // hid the placed ones and switched off the loader ones during set-up.
        Assert.All(site.Placed, p => Assert.False(p.ActiveSelf));
        Assert.All(site.OnLoader, p => Assert.False(p.GetComponent<BoxCollider>()!.Enabled));
        Assert.True(director.isCarControlActive);

        director.MissionDone();
        Assert.Contains("Current COunt M2 : 1", run.Log.Messages);
        Assert.False(director.carControls.ActiveSelf);
        Assert.False(director.isCarControlActive);
        Assert.True(Ready(site.OnLoader[0]));
        Assert.Same(site.Hook.Transform, rig.Anchor);
        Assert.True(director.towerCraneContols.ActiveSelf);
        // Just over a second lets the camera finish its turn; the small distance allowed absorbs
        // rounding in the angles.
        run.Host.Advance(1.05f);
        Assert.True(Vector3.Distance(new Vector3(38f, 95f, 0f), director.chaseCamera.Transform.EulerAngles) < 0.01f);

        // The first wall was made ready by the report above, so it takes one report to place,
        // while the others take two: one to release the last wall and ready the next, one to place
        // it. The count goes from 1 to 2, then 4, then 6.
        for (int wall = 0; wall < 3; wall++)
        {
            if (wall > 0)
            {
                HookCarriesALoad(site.OnLoader[wall - 1]);
                director.MissionDone();
                Assert.False(site.Placed[wall - 1].GetComponent<BoxCollider>()!.Enabled);
                Assert.True(Ready(site.OnLoader[wall]));
                Assert.True(HookPick.once);
                Assert.False(HookPick.picked);
                Assert.Null(HookPick.instance!.temp);
            }
            director.MissionDone();
            Assert.True(site.Placed[wall].ActiveSelf);
        }
        Assert.Equal(6, director.CurrentCount);

        // This is report seven. The checks fall at 4.9 and 5.1 seconds, either side of the
        // five-second delay. Count 8 then appears in the log without a call from the test, so the
        // delayed completion counts itself as a report.
        director.MissionDone();
        run.Host.Advance(4.9f);
        Assert.Equal(LevelOutcome.Playing, RoadsideGame.Outcome);
        run.Host.Advance(0.2f);
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        Assert.Contains("Current COunt M2 : 8", run.Log.Messages);

        // A late report still raises the count to 9 but must not complete the level a second time.
        director.MissionDone();
        Assert.Contains("Current COunt M2 : 9", run.Log.Messages);
        Assert.Equal(1, run.Log.Count("Level Complete"));
    }

    [Fact]
    public void TheServingMissionShowsThePillarThenTurnsToTheTableAndCompletesTwelveSecondsLater()
    {
        SceneObject pillar = null!, table = null!;
        using var run = AtEmptyLevel((run, brief) =>
        {
            var root = run.LevelRoot(TestLevel);
            brief.mission = Mission.Mission6;
            brief.Serving(pillar = root.Child("Pillar").Hidden());
            // Unlike the pillar, the table is not passed to the brief, so the director has to find
            // it on the level by itself.
            table = root.Child("_camTarget").At(5f, 1f, 5f);
        });
        var director = run.Director;
        Assert.True(director.humanControls.ActiveSelf);
        Assert.False(director.carControls.ActiveSelf);

        director.MissionDone();
        Assert.True(pillar.ActiveSelf);
        Assert.Contains("Current Count : 1", run.Log.Messages);

        // The car controls were already off, so they are switched on by hand; otherwise the check
        // below would pass even if the second report left them alone.
        director.carControls.SetActive(true);
        director.MissionDone();
        Assert.Same(table.Transform, director.chaseCamera.GetComponent<CameraRig>()!.Anchor);
        Assert.False(director.carControls.ActiveSelf);
        run.Host.Advance(1.05f);
        Assert.True(Vector3.Distance(new Vector3(43.25f, 269f, 0f), director.chaseCamera.Transform.EulerAngles) < 0.01f);

        // With the 1.05 seconds already spent this makes 11.85, just short of twelve; the next 0.3
        // takes it to 12.15. The third count comes from the completion, not from a call here.
        run.Host.Advance(10.8f);
        Assert.Equal(LevelOutcome.Playing, RoadsideGame.Outcome);
        run.Host.Advance(0.3f);
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        Assert.Contains("Current Count : 3", run.Log.Messages);

        director.MissionDone();
        Assert.Contains("Current Count : 4", run.Log.Messages);
    }

    [Fact]
    public void TheLevellingMissionCompletesAtEveryReportButOnlyOnce()
    {
        using var run = GameRun.AtLevel(1);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), run.Director.chaseCamera.GetComponent<CameraRig>()!.AnchorOffset);
        run.Director.MissionDone();
        run.Director.MissionDone();
        run.Host.Frame();
        Assert.Equal(1, run.Log.Count("Level Complete"));
        // Holds only when the second message was logged exactly once, as 1 + 1 = 2, although two
        // reports were made.
        Assert.Equal(2, run.Log.Count("Level Complete Fun") + 1);
    }

    /// <summary>
    /// The strings are looked up by reflection, so they must match the fields letter for letter,
    /// odd spellings included; renaming a field breaks these rows at run time, not at compile time.
    /// </summary>
    public static TheoryData<Mission, string[], string[]> SetUps => new()
    {
        // mission, panels shown, panels hidden (by the director's field names)
        { Mission.Mission3, ["carControls", "excavatorContrls"], [] },
        { Mission.Mission4, ["carControls"], ["excavatorContrls"] },
        { Mission.Mission5, ["carControls", "Gear", "handBrake"], ["reverseBrake"] },
        { Mission.Mission6, ["humanControls"], ["carControls"] },
        { Mission.Mission7, ["draggingPn"], ["carControls"] },
        { Mission.Mission11, ["towerCraneContols"], ["carControls"] },
        { Mission.Mission12, ["heliControls"], ["carControls"] },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void EachMissionSwitchesOnThePanelsItNeeds(Mission mission, string[] shown, string[] hidden)
    {
        using var run = AtEmptyLevel((run, brief) =>
        {
            brief.mission = mission;
            brief.Helipad(run.LevelRoot(TestLevel).Child("Helipad Marker").Shape(Mesh.Box, Palette.MachineYellow));
        });
        // GetField finds public fields only and gives null for an unknown name, which makes the
        // test throw instead of skipping the panel.
        SceneObject Panel(string field) => (SceneObject)typeof(MissionAI).GetField(field)!.GetValue(run.Director)!;

        Assert.All(shown, f => Assert.True(Panel(f).ActiveSelf, f + " shown"));
        Assert.All(hidden, f => Assert.False(Panel(f).ActiveSelf, f + " hidden"));
        // Ties the flag to the table: it must be true for missions 3, 4 and 5, whose rows show
        // carControls, and false for the rest.
        Assert.Equal(shown.Contains("carControls"), run.Director.isCarControlActive);
    }

    [Fact]
    public void MissionsThatFollowThePlayerAnchorTheCameraOnIt()
    {
        SceneObject truck = null!;
        using var run = AtEmptyLevel((run, brief) =>
        {
            brief.mission = Mission.Mission4;
            // The truck is not handed to the brief; the Player tag is what marks it out.
            truck = run.LevelRoot(TestLevel).Child("Fishing Truck").Tagged("Player");
        });
        Assert.Same(truck.Transform, run.Director.chaseCamera.GetComponent<CameraRig>()!.Anchor);
    }

    [Fact]
    public void TheDragPanelReplacesTheControlsAfterAPause()
    {
        using var run = GameRun.AtLevel(5);
        Assert.True(run.Director.dragPnActive);
        run.Manager.btn_pause();
        run.Manager.btn_resume();
        // Resuming must not bring the ordinary game panel back while the drag panel is in use.
        Assert.False(run.Manager.pnGamePlay.ActiveSelf);
        Assert.True(run.Director.draggingPn.ActiveSelf);
    }

    [Fact]
    public void TheHelicopterMissionHidesTheProgressBarUnlessTheLevelAsksForIt()
    {
        using (var run = GameRun.AtLevel(7))
        {
            // The second half shows that the bar, when asked for, appears only after a delay.
            // Waiting the same 1.5 seconds here keeps this check from passing merely because it
            // came too early.
            run.Host.Advance(1.5f);
            Assert.False(run.Manager.percentage.ActiveSelf);
            run.Director.MissionDone();
            Assert.False(run.Director.heliControls.ActiveSelf);
        }
        using (var run = GameRun.AtLevel(7, (_, brief) => brief.activePercent = true))
        {
            Assert.False(run.Manager.percentage.ActiveSelf);
            run.Host.Advance(1.5f);
            Assert.True(run.Manager.percentage.ActiveSelf);
        }
    }

    [Fact]
    public void TestModePlaysAndStoresItsLevelForEveryLaterRead()
    {
        var run = new GameRun();
        using (run)
        {
            Preferences.Instance.Level = 2;
            run.Host.Scenes.LoadNow(SceneNames.GamePlay);
            var manager = SceneObject.FindObjectOfType<LevelManager>()!;
            // Both values have to be set after the scene has loaded and before its first frame,
            // which is when the manager takes level 6 in place of the stored 2.
            manager.testLevel = true;
            manager.testLevelNum = 6;
            run.Host.Frame();

            Assert.Equal(6, Preferences.Instance.Level);
            // Levels is indexed from zero, so level 6 sits at 5 and the previously stored level 2
            // at 1.
            Assert.True(manager.Levels[5].ActiveSelf);
            Assert.False(manager.Levels[1].ActiveSelf);
            Assert.Contains("level 6", run.Log.Messages);

            // Replay passes through the loading scene and builds the game scene afresh. Test mode
            // was set only on the earlier manager, so the briefing seen at the end has to come
            // from the stored level.
            run.Manager.btn_Replay();
            Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.Loading, 1f));
            Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.GamePlay, 10f));
            run.Host.Frame();
            Assert.Equal("Drive the floor machine to paint the floor.", run.BriefingText);
        }
    }
}
