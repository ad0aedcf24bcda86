namespace Roadside.Game;

/// Which set-up and step table the mission director runs.
public enum Mission
{
    Mission1,
    Mission2,
    Mission3,
    Mission4,
    Mission5,
    Mission6,
    Mission7,
    Mission8,
    Mission9,
    Mission10,
    Mission11,
    Mission12,
}
