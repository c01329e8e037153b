namespace CannonSquad.Bench;

/// <summary>Runs one benchmark by name and prints one JSON object per line.</summary>
public static class Program
{
    private static readonly string[] Names = { "physics" };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] == "list")
        {
            foreach (string name in Names) Console.WriteLine(name);
            return 0;
        }
        switch (args[0])
        {
            case "physics":
                return PhysicsBenchmark.Run(args[1..]);
            default:
                Console.Error.WriteLine($"Unknown benchmark '{args[0]}'; try 'list'");
                return 2;
        }
    }
}
