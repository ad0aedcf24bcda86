/*
 * Finds the concrete benchmarks in this assembly by reflection, so a new one needs only to
 * implement the interface and have a public parameterless constructor to be listed and run.
 */
using System.Reflection;

namespace Roadside.Bench;

/// Runs the benchmark named on the command line; without a name, lists them.
public static class Program
{
    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = args.Length > 0 ? all.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen == null)
        {
            Console.WriteLine("usage: Roadside.Bench NAME [options]");
            foreach (var b in all) Console.WriteLine($"  {b.Name,-16} {b.Description}");
            // An unknown name is an error, 2; asking for the list is not.
            return args.Length > 0 ? 2 : 0;
        }
        // The name is cut off, so a benchmark's own first option is its args[0].
        return chosen.Run(args[1..]);
    }
}
