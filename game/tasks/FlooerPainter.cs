using System.Globalization;

namespace Roadside.Game;

/// Sits on the floor machine. Every floor patch its volume touches is painted (removed and
/// counted); the machine's own bar shows the share done and the level completes at 70 per cent.
public sealed class FlooerPainter : Component
{
    float current;
    float total;
    float percentage;

    public string otherTag = "Floor";
    public Image fillPercent = null!;
    public Text textPercent = null!;

    protected override void onBegin()
    {
        current = 0;
        // The floor is counted by its own tag, whatever this machine removes.
        total = SceneObject.FindAllWithTag("Floor").Count;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag(otherTag)) return;
        other.Tag = SceneObject.Untagged;
        current++;
        SceneObject.Destroy(other.Object);
        Percentage();
    }

    /// The share painted, in tenths of a percent.
    static readonly NumberLabels Percents = new(tenths => (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " %", 0, 1000);

    public void Percentage()
    {
        percentage = current / total;
        fillPercent.TweenFillAmount(percentage, 0.5f).SetEase(Ease.Linear);
        textPercent.Value = Percents[(int)MathF.Round(percentage * 1000f, MidpointRounding.AwayFromZero)];
        // Every patch from here on calls again; the gameplay manager acts on the first call.
        if (percentage >= 0.7f) GameManager.instance?.LevelComplete();
    }
}
