namespace Roadside.Platform;

/// The virtual input of the running host, as game code reads it.
public static class Input
{
    static VirtualInput Virtual => GameHost.Current!.Input;

    public static float GetAxis(string axis) => Virtual.GetAxis(axis);

    public static bool GetKey(Key key) => Virtual.GetKey(key);

    public static bool GetKeyDown(Key key) => Virtual.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Virtual.GetKeyUp(key);
}
