namespace Roadside.Game;

/// The player's progress between runs: the level to play, the highest unlocked level and the
/// main-menu visit counter (plus two values kept for later use). The values live in memory and every
/// change writes all five to the device store at once, so progress survives the end of the process
/// at any moment. One instance for the whole process, created on first use.
public sealed class Preferences
{
    const string LevelKey = "level";
    const string LevelUnlockKey = "levelUnlock";
    const string ScoreKey = "score";
    const string RateUsKey = "rateUs";
    const string ControlKey = "control";

    const int DefaultLevel = 1;
    const int DefaultLevelUnlock = 1;
    const int DefaultScore = 0;
    const int DefaultRateUs = 1;
    const int DefaultControl = 1;

    static Preferences? _instance;

    int _level = DefaultLevel;
    int _levelUnlock = DefaultLevelUnlock;
    int _score = DefaultScore;
    int _rateUs = DefaultRateUs;
    int _control = DefaultControl;

    Preferences() { }

    public static Preferences Instance
    {
        get
        {
            if (_instance == null)
            {
                var created = new Preferences();
                created.Load();
                _instance = created;
            }
            return _instance;
        }
    }

    /// The current level, 1-based: the level the gameplay scene activates.
    public int Level
    {
        get => _level;
        set { _level = value; Save(); }
    }

    /// The highest unlocked level, 1-based: levels 1 to this one may be chosen.
    public int LevelUnlock
    {
        get => _levelUnlock;
        set { _levelUnlock = value; Save(); }
    }

    public int Score
    {
        get => _score;
        set { _score = value; Save(); }
    }

    /// The number of main-menu visits plus one.
    public int RateUs
    {
        get => _rateUs;
        set { _rateUs = value; Save(); }
    }

    public int Control
    {
        get => _control;
        set { _control = value; Save(); }
    }

    static KeyValueStore Store => KeyValueStore.Current;

    /// Reads the five values from the device store; a missing key reads as its default.
    public void Load()
    {
        _level = Store.GetInt(LevelKey, DefaultLevel);
        _levelUnlock = Store.GetInt(LevelUnlockKey, DefaultLevelUnlock);
        _score = Store.GetInt(ScoreKey, DefaultScore);
        _rateUs = Store.GetInt(RateUsKey, DefaultRateUs);
        _control = Store.GetInt(ControlKey, DefaultControl);
    }

    /// Writes all five values, then flushes them to the device.
    public void Save()
    {
        Store.SetInt(LevelKey, _level);
        Store.SetInt(LevelUnlockKey, _levelUnlock);
        Store.SetInt(ScoreKey, _score);
        Store.SetInt(RateUsKey, _rateUs);
        Store.SetInt(ControlKey, _control);
        Store.Flush();
    }

    /// Deletes every key of the store (not only these five) and returns to the defaults.
    public void Reset()
    {
        Store.DeleteAll();
        Store.Flush();
        Load();
    }

    /// A new host is a new run of the game: the next use reads the progress from its store.
    internal static void ForgetInstance() => _instance = null;
}
