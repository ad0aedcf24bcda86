namespace Roadside.Game;

public sealed partial class GameManager
{
    /// The thumb goes down on the gate's scanner pad.
    public void PointerDownBarrier() => BarrierSystem.instance?.ThumbScannerFunc();

    /// The thumb comes off the scanner pad.
    public void PointerUpBarrier() => BarrierSystem.instance?.ThumbSCCC();
}
