namespace Roadside.Game;

/// One of the player's settings: its key in the settings store, its range, the step a −/+ press
/// takes and the value a fresh game starts from. Values are whole numbers (volumes and the camera's
/// sensitivity in per cent, the steering mode by number).
public sealed record Setting(string Key, string Caption, int Min, int Max, int Step, int Default)
{
    public bool Allows(int value) => value >= Min && value <= Max;

    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    /// The nearest value on the setting's steps, within its range.
    public int Snap(float value) => Clamp(Min + (int)MathF.Round((value - Min) / Step) * Step);
}
