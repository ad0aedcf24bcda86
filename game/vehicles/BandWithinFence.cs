namespace Roadside.Game;

/// A band laid on the ground ahead of a machine (where its drum goes) ends short of the plot's
/// fence rather than running on through it: each frame it is shortened to where either of its
/// edges first meets the fence's rails, and hidden when it starts past them. The band is laid along
/// the object's forward axis from its origin, as long and as wide as given.
public sealed class BandWithinFence : Component
{
    /// The band's full length and width, metres.
    public float length = 4.5f, width = 3f;

    /// How finely the band's edges are walked for the fence, metres.
    const float Step = 0.1f;

    List<MeshRenderer> looks = [];

    protected override void onBegin() => looks = Object.GetComponentsInChildren<MeshRenderer>();

    protected override void onLateFrame()
    {
        float reach = Reach();
        bool shown = reach > 0f;
        foreach (var look in looks)
            if (look.Enabled != shown) look.Enabled = shown;
        if (shown) Transform.LocalScale = new Vector3(1f, 1f, reach / length);
    }

    /// How far the band reaches before either edge meets the fence, metres.
    float Reach()
    {
        var start = Transform.Position;
        var forward = Vector3.Normalize(Transform.Forward with { Y = 0f });
        var aside = Vector3.Normalize(Transform.Right with { Y = 0f }) * (width / 2f);
        int steps = (int)MathF.Ceiling(length / Step);
        for (int i = 0; i <= steps; i++)
        {
            var at = start + forward * MathF.Min(i * Step, length);
            if (!SitePlan.ShortOfTheRails(at - aside) || !SitePlan.ShortOfTheRails(at + aside)) return MathF.Max(0f, (i - 1) * Step);
        }
        return length;
    }
}
