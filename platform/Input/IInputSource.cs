namespace Roadside.Platform;

/// Something that holds keys and moves axes: the keyboard, an on-screen control, a script.
/// Every frame each source adds what it holds to the frame's input.
public interface IInputSource
{
    void Contribute(InputFrame frame);
}
