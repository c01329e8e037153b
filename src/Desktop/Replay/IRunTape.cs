namespace CannonSquad.Desktop.Replay;

/// <summary>What a recording or a replay adds to a run, at the points of the host's frame loop where it acts.</summary>
public interface IRunTape
{
    /// <summary>How the game starts (a recording keeps its seed).</summary>
    GameStartup.Options Startup(GameStartup.Options startup);

    /// <summary>The engine world has just been made (and so cleared): listeners and clocks go in now.</summary>
    void Begin();

    /// <summary>Before frame <paramref name="framesDone"/> + 1 runs, after the devices were read.</summary>
    void BeforeFrame(int framesDone);

    void AfterFrame(int framesDone);

    /// <summary>The run ended after <paramref name="framesDone"/> frames, <paramref name="failed"/> when on an error; returns the exit code.</summary>
    int End(int framesDone, bool failed);
}
