namespace CannonSquad.Bench;

/// <summary>Runs one benchmark by name and prints one JSON object per line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] == "list")
        {
            Console.WriteLine("no benchmarks yet");
            return 0;
        }
        Console.Error.WriteLine($"Unknown benchmark '{args[0]}'; try 'list'");
        return 2;
    }
}
