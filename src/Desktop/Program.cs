using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>Starts the game. The window arrives with the desktop host; for now this reports the version.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"炮击小队 (Cannon Squad) {Application.Version}");
        return 0;
    }
}
