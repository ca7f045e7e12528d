namespace CandyWorks;

internal static class Program
{
    static int Main(string[] args)
    {
        Console.WriteLine("CandyWorks: the window is not built yet.");
        return args.Length == 0 ? 0 : 0;
    }
}
