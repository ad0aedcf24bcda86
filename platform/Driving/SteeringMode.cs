namespace Roadside.Platform;

/// The on-screen control the driver steers every vehicle with. Every mode feeds the same steering
/// axis; the mode only says which control shows.
public enum SteeringMode
{
    Arrows = 0,
    Tilt = 1,
    Wheel = 2,
}
