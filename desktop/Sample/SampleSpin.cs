namespace Roadside.Desktop.Sample;

/// Turns its object about its own X axis (the roller's drum) and the marker bobs; the sample
/// scene moves so that the window shows motion.
internal sealed class SampleSpin : Component
{
    public float DegreesPerSecond = 90f;

    protected override void onFrame() => Transform.Rotate(new Vector3(DegreesPerSecond * Time.DeltaTime, 0, 0));
}
