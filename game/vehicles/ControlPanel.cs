namespace Roadside.Game;

/// The helicopter's key source: every physics step it reads which of the eight flight keys are
/// held (on the keyboard or through the on-screen buttons that hold the same keys) and announces
/// them, in <see cref="PressedKeyCode"/> order, to whoever listens.
public sealed class ControlPanel : Component
{
    /// Background music the music key turns on; none in a scene that leaves the music alone.
    public AudioSource? MusicSound;

    Key SpeedUp = Key.Space;
    Key SpeedDown = Key.C;
    Key Forward = Key.W;
    Key Back = Key.S;
    Key Left = Key.A;
    Key Right = Key.D;
    Key TurnLeft = Key.Q;
    Key TurnRight = Key.E;
    Key MusicOffOn = Key.M;

    List<Key> keyCodes = [];
    /// The keys of this step; listeners read it during the call only.
    readonly List<PressedKeyCode> pressed = [];

    /// Raised every physics step, with an empty list when nothing is held.
    public event Action<List<PressedKeyCode>>? KeyPressed;

    protected override void onCreate() =>
        keyCodes = [SpeedUp, SpeedDown, Forward, Back, Left, Right, TurnLeft, TurnRight];

    protected override void onPhysicsStep()
    {
        pressed.Clear();
        for (int i = 0; i < keyCodes.Count; i++)
            if (Input.GetKey(keyCodes[i])) pressed.Add((PressedKeyCode)i);
        KeyPressed?.Invoke(pressed);

        // The music key only ever turns the music on.
        if (MusicSound != null && Input.GetKey(MusicOffOn) && MusicSound.Volume != 1f)
        {
            MusicSound.Volume = 1f;
            MusicSound.Play();
        }
    }
}
