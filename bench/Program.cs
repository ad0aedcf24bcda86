namespace Roadside.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Roadside.Bench: no benchmarks yet");
        return 0;
    }
}
