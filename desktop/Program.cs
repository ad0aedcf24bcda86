namespace Roadside.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("roadside: the window is not built yet");
        return 0;
    }
}
