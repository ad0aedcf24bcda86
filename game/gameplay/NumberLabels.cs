namespace Roadside.Game;

/// The labels of a reading shown as a whole number (metres, tenths of a metre a second, seconds
/// left), each made the first time its number shows and kept: a display whose reading changes every
/// frame allocates nothing once it has shown its numbers.
public sealed class NumberLabels(Func<int, string> format)
{
    readonly Dictionary<int, string> made = [];

    public string this[int number]
    {
        get
        {
            if (!made.TryGetValue(number, out var label)) made.Add(number, label = format(number));
            return label;
        }
    }
}
