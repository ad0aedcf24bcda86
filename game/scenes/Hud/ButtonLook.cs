namespace Roadside.Game;

/// The colour of a HUD button: dark for ordinary controls, yellow for the main action, green to go
/// on, red to stop or leave.
public enum ButtonLook
{
    Dark,
    Accent,
    Go,
    Stop,
}
