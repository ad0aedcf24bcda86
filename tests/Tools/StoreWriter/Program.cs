using Roadside.Platform;

namespace Roadside.Tools.StoreWriter;

/// `StoreWriter FOLDER set KEY=VALUE...`: sets the values in the store in FOLDER and flushes once.
/// `StoreWriter FOLDER loop KEYS`: sets KEYS keys to the same generation number and flushes, over and
/// over, printing "flushing N" as each flush begins, until the process is killed.
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: StoreWriter FOLDER set KEY=VALUE... | StoreWriter FOLDER loop KEYS");
            return 2;
        }
        var store = KeyValueStore.Open(args[0]);
        switch (args[1])
        {
            case "set":
                foreach (var pair in args[2..])
                {
                    var (key, value) = (pair[..pair.IndexOf('=')], int.Parse(pair[(pair.IndexOf('=') + 1)..]));
                    store.SetInt(key, value);
                }
                store.Flush();
                return 0;
            case "loop":
                int keys = int.Parse(args[2]);
                for (int generation = 1; ; generation++)
                {
                    for (int k = 0; k < keys; k++) store.SetInt($"key{k}", generation);
                    // Said before the flush, so that a test can kill the process in the middle of it.
                    Console.WriteLine($"flushing {generation}");
                    store.Flush();
                }
            default:
                Console.Error.WriteLine($"unknown mode '{args[1]}'");
                return 2;
        }
    }
}
