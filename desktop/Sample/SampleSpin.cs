namespace Roadside.Desktop.Sample;

/// Turns its object about its own Y axis (the axle of the roller's drum, which lies on its side); the sample
/// scene moves so that the window shows motion.
internal sealed class SampleSpin : Component
{
    public float DegreesPerSecond = 90f;

    protected override void onFrame() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
