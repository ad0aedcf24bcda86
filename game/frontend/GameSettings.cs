namespace Roadside.Game;

/// The player's settings: master, music and effects volume, the steering and the camera's
/// sensitivity. They live in their own store beside the progress ("settings.dat"), written the
/// same two-copy way, so that clearing the progress leaves them alone. Every change takes effect at
/// once; <see cref="Save"/> writes what changed. A value the store holds outside its setting's
/// range (a damaged or foreign file) reads as the setting's default, with one line in the log.
/// One instance for the run, made on first use.
public sealed class GameSettings
{
    public const string FileName = "settings.dat";

    public static readonly Setting MasterVolume = new("masterVolume", "MASTER VOLUME", 0, 100, 10, 100);
    public static readonly Setting MusicVolume = new("musicVolume", "MUSIC", 0, 100, 10, 80);
    public static readonly Setting EffectsVolume = new("effectsVolume", "EFFECTS", 0, 100, 10, 100);
    public static readonly Setting CameraSensitivity = new("cameraSensitivity", "CAMERA SENSITIVITY", 25, 200, 25, 100);
    /// The on-screen steering: 0 arrows, 1 tilt, 2 wheel (as the steering choice numbers them).
    public static readonly Setting Steering = new("steering", "STEERING", 0, 2, 1, (int)SteeringMode.Arrows);

    public static readonly IReadOnlyList<Setting> All = [MasterVolume, MusicVolume, EffectsVolume, CameraSensitivity, Steering];

    static GameSettings? instance;

    readonly KeyValueStore store;
    readonly Dictionary<Setting, int> values = [];
    bool unsaved;

    GameSettings(KeyValueStore store)
    {
        this.store = store;
        foreach (var setting in All)
        {
            values[setting] = Read(setting);
            Apply(setting);
        }
    }

    /// The run's settings, read from the host's settings store at first use and put into effect.
    public static GameSettings Current => instance ??= new GameSettings(GameHost.Current!.OpenStore(FileName));

    public int this[Setting setting] => values[setting];

    /// Changes a setting (kept within its range) and puts it into effect; <see cref="Save"/> writes it.
    public void Set(Setting setting, int value)
    {
        value = setting.Clamp(value);
        if (values[setting] != value)
        {
            values[setting] = value;
            store.SetInt(setting.Key, value);
            unsaved = true;
        }
        // Always, as the steering choice during a level may have changed the run's steering alone.
        Apply(setting);
    }

    /// One step up (+1) or down (−1).
    public void Step(Setting setting, int direction) => Set(setting, this[setting] + Math.Sign(direction) * setting.Step);

    /// Every setting back to its default (written at the next save).
    public void RestoreDefaults()
    {
        foreach (var setting in All) Set(setting, setting.Default);
    }

    /// Writes the changes since the last save to the device.
    public void Save()
    {
        if (!unsaved) return;
        unsaved = !store.Flush();
    }

    int Read(Setting setting)
    {
        int value = store.GetInt(setting.Key, setting.Default);
        if (setting.Allows(value)) return value;
        Log.Error($"{FileName}: {setting.Key}={value} is outside {setting.Min} to {setting.Max}; the default {setting.Default} is used");
        return setting.Default;
    }

    /// Puts one setting into effect; the others stay as they are.
    void Apply(Setting setting)
    {
        float share = this[setting] / 100f;
        if (setting == MasterVolume) AudioListener.Volume = share;
        else if (setting == MusicVolume) AudioListener.MusicVolume = share;
        else if (setting == EffectsVolume) AudioListener.EffectsVolume = share;
        else if (setting == CameraSensitivity) CameraRig.Sensitivity = share;
        else if (setting == Steering) VehicleController.SteeringMode = (SteeringMode)this[Steering];
    }

    /// A new host is a new run: the next use reads the settings from its store.
    internal static void ForgetInstance() => instance = null;
}
