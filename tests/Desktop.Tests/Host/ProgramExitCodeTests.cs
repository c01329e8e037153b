/*
 * Calls Program.Main in-process with arguments that fail, and checks the exit code and what
 * standard error says. The TestHost is there for its captured logs, which show whether an error
 * was logged with its stack trace.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>Only a mistake on the command line exits with 2; an error inside the game is logged in full and exits with 1.</summary>
[Collection("Engine")]
public sealed class ProgramExitCodeTests
{
    /// <summary>
    /// On Linux /proc/version is a file, so no path below it can be opened or created, whatever the
    /// user's rights.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "nope" }, 2, "there is no scene named 'nope'")]
    [InlineData(new[] { "--frames", "lots" }, 2, "--frames needs a whole number")]
    [InlineData(new[] { "--headless", "--replay", "/proc/version/bug.rec" }, 2, "cannot be read")]
    [InlineData(new[] { "--headless", "--frames", "1", "--record", "/proc/version/bug.rec" }, 2, "cannot be written")]
    [InlineData(new[] { "--lang", "de" }, 2, "--lang needs zh or en, not 'de'")]
    [InlineData(new[] { "--export-sounds", "/proc/version/sounds" }, 1, "stopped:")]
    public void TheExitCode_TellsACommandLineMistake_FromAnErrorOfTheGame(string[] args, int code, string told)
    {
        using var host = new TestHost();
        var stderr = new StringWriter();
        TextWriter console = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(code, Program.Main(args));
        }
        finally
        {
            Console.SetError(console);
        }
        Assert.Contains(told, stderr.ToString());
        // The "   at " prefix begins a .NET stack frame, so this asks for the trace and not just
        // the message.
        if (code == 1) Assert.Contains(host.Logs.Messages(Engine.LogLevel.Error), m => m.Contains("   at ", StringComparison.Ordinal));
    }
}
