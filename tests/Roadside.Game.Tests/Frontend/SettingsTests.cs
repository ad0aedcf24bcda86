/*
 * Plays several runs of the game one after another over a single data folder, so that what one run
 * writes is what the next one reads. Inside a run the settings are changed by keys or a slider,
 * then checked both in GameSettings and where they take effect: the listener's volumes, the
 * camera's sensitivity and the steering mode. A run has to be disposed before its file is checked
 * or the next run starts, hence the nested using blocks.
 */
namespace Roadside.Game.Tests;

/// The player's settings: the panel changes them at once, they come back in the next run from
/// their own file, a damaged value reads as its default, and clearing the progress leaves them.
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets a folder of its
    /// own, deleted in Dispose.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("roadside-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Looked up at each use, so it follows the run started last instead of holding on to the
    /// settings of an earlier one.
    /// </summary>
    static GameSettings Settings => GameSettings.Current;

    static SettingsPanel OpenFromMainMenu(GameRun run)
    {
        run.Host.Scenes.LoadNow(SceneNames.MainMenu);
        run.Host.Frame();
        run.Press(Key.S);
        var panel = SceneObject.FindObjectOfType<SettingsPanel>()!;
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.False(run.Named("MainMenu").ActiveSelf);
        return panel;
    }

    [Fact]
    public void ThePanelsKeysChangeTheSettingsAtOnceAndTheNextRunReadsThemBack()
    {
        using (var run = new GameRun(folder))
        {
            OpenFromMainMenu(run);
            run.Press(Key.C);
            run.Press(Key.C);
            run.Press(Key.X);
            run.Press(Key.B);
            run.Press(Key.L);
            run.Press(Key.Alpha3);
            // Music has gone from its default of 0.8 to 0.6, while the master volume still stands
            // at its default of 1.
            Assert.Equal((1f, 0.6f, 0.9f), (AudioListener.Volume, AudioListener.MusicVolume, AudioListener.EffectsVolume));
            Assert.Equal(1.25f, CameraRig.Sensitivity);
            Assert.Equal(SteeringMode.Wheel, VehicleController.SteeringMode);
            Assert.Equal("60 %", run.TextOf(run.Named(GameSettings.MusicVolume.Key).Transform.Find("Value")!.Object));
            run.Press(Key.Escape);
            Assert.True(run.Named("MainMenu").ActiveSelf);
        }

        Assert.Contains("musicVolume=60", File.ReadAllText(Path.Combine(folder, GameSettings.FileName)));
        using (var next = new GameRun(folder))
        {
            Assert.Equal(60, Settings[GameSettings.MusicVolume]);
            Assert.Equal((0.6f, 0.9f, 1.25f), (AudioListener.MusicVolume, AudioListener.EffectsVolume, CameraRig.Sensitivity));
            Assert.Equal(SteeringMode.Wheel, VehicleController.SteeringMode);
            // Clearing the progress is not clearing the settings.
            Preferences.Instance.Reset();
        }
        using (var third = new GameRun(folder))
        {
            Assert.Equal(60, Settings[GameSettings.MusicVolume]);
            // Restoring is checked last, because it wipes the values that the earlier runs had to
            // find.
            Settings.RestoreDefaults();
            Settings.Save();
            Assert.All(GameSettings.All, s => Assert.Equal(s.Default, Settings[s]));
        }
    }

    [Fact]
    public void ADamagedValueReadsAsItsDefaultAndADamagedFileGivesEveryDefault()
    {
        var store = KeyValueStore.Open(folder, GameSettings.FileName);
        // 5000 and -3 are out of range and must give the defaults rather than the nearest legal
        // value. The 30 beside them is legal and is kept, so each value is judged alone.
        store.SetInt(GameSettings.MusicVolume.Key, 5000);
        store.SetInt(GameSettings.Steering.Key, -3);
        store.SetInt(GameSettings.EffectsVolume.Key, 30);
        // The values must be on disk before the run below opens the same file.
        Assert.True(store.Flush());
        using (var run = new GameRun(folder))
        {
            Assert.Equal(GameSettings.MusicVolume.Default, Settings[GameSettings.MusicVolume]);
            Assert.Equal(SteeringMode.Arrows, VehicleController.SteeringMode);
            Assert.Equal(0.3f, AudioListener.EffectsVolume);
        }

        // The file and its copy are both damaged, so neither can stand in for the other. The music
        // volume of 10 would be legal by itself, yet the default of 0.8 is expected, so nothing is
        // taken from a damaged file.
        foreach (var copy in new[] { GameSettings.FileName, GameSettings.FileName + KeyValueStore.CopySuffix })
            File.WriteAllText(Path.Combine(folder, copy), "roadside-store 1\nmusicVolume=10\nend 1 0000000000000000\n");
        using var damaged = new GameRun(folder);
        Assert.All(GameSettings.All, s => Assert.Equal(s.Default, Settings[s]));
        Assert.Equal((1f, 0.8f), (AudioListener.Volume, AudioListener.MusicVolume));
    }

    [Fact]
    public void ThePausePanelOpensTheSettingsAndADragAlongASliderIsWrittenWhenItEnds()
    {
        using var run = GameRun.AtLevel(1);
        // Past the three seconds for which the please-wait cover is up.
        run.Host.Advance(3.5f);
        run.Manager.btn_pause();
        run.Host.Frame();
        run.Press(Key.S);
        var panel = SceneObject.FindObjectOfType<SettingsPanel>()!;
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.False(run.Manager.pnPause.ActiveSelf);

        // The panel's sliders and settings are parallel lists: the index of a setting is the index
        // of its slider.
        var slider = panel.sliders[panel.settings.IndexOf(GameSettings.MasterVolume)];
        // 43 lies between two steps; it is stored as 40 and heard as 0.4.
        slider.Value = 43f;
        run.Host.Frame();
        Assert.Equal(40, Settings[GameSettings.MasterVolume]);
        Assert.Equal(0.4f, AudioListener.Volume);

        run.Press(Key.Escape);
        Assert.True(run.Manager.pnPause.ActiveSelf);
        Assert.False(panel.Object.ActiveSelf);
    }
}
