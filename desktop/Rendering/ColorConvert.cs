/*
 * Converts the game's float colours to bytes or a vector.
 */
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Rendering;

internal static class ColorConvert
{
    /// <summary>
    /// Out-of-range values saturate: 1.2 gives 306, clamped to 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public static RlColor ToRaylib(Platform.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);
}
