namespace Roadside.Game;

/// The labels of a reading shown as a whole number (metres, tenths of a metre a second, seconds
/// left). Those of the reading's usual range are made when the labels are, before play; any other
/// is made the first time its number shows and kept. A display whose reading changes every frame
/// allocates nothing.
public sealed class NumberLabels
{
    readonly Func<int, string> format;
    readonly int lowest;
    readonly string[] ready;
    readonly Dictionary<int, string> made = [];

    public NumberLabels(Func<int, string> format, int lowest, int highest)
    {
        this.format = format;
        this.lowest = lowest;
        ready = new string[highest - lowest + 1];
        for (int i = 0; i < ready.Length; i++) ready[i] = format(lowest + i);
    }

    public string this[int number]
    {
        get
        {
            int at = number - lowest;
            if (at >= 0 && at < ready.Length) return ready[at];
            if (!made.TryGetValue(number, out var label)) made.Add(number, label = format(number));
            return label;
        }
    }
}
