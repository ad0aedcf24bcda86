namespace Roadside.Bench;

/// One benchmark, run by name: `dotnet run -c Release --project bench -- NAME`.
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// Runs the benchmark and prints its figures; returns the process exit code.
    int Run(string[] args);
}
