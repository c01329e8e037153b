namespace CannonSquad.Bench;

/// <summary>Runs one benchmark by name and prints one JSON object per line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] == "list")
        {
            Console.WriteLine("render    crowd drawing: a track and N animated units in a 540 x 960 window [--n N] [--screenshot FILE]");
            return 0;
        }
        if (args[0] == "render") return RenderBenchmark.Run(args[1..]);
        Console.Error.WriteLine($"Unknown benchmark '{args[0]}'; try 'list'");
        return 2;
    }
}
