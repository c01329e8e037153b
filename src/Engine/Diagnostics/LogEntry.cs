/*
 * Holds one logged message and formats it like "09:05:03.007 [WARNING] text".
 */
namespace CannonSquad.Engine;

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime Time)
{
    public override string ToString() => $"{Time:HH:mm:ss.fff} [{Level.ToString().ToUpperInvariant()}] {Message}";
}
