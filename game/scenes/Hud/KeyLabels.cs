/*
 * Maps a key to its badge text: letters and digits by range, some others by a short name, the rest
 * by the enum's own name.
 */
namespace Roadside.Game;

/// How a keyboard key is named on the HUD's key badges.
public static class KeyLabels
{
    /// <summary>
    /// Digits are offsets from their range's first key, so Alpha7 gives "7" and Keypad7 "Num7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num" + (int)(key - Key.Keypad0),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.KeypadPlus => "Num+",
        Key.KeypadMinus => "Num-",
        _ => key.ToString(),
    };
}
