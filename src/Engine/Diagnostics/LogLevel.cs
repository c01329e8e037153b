/*
 * Ranks severity by declaration order, which Log.Write compares against ConsoleLevel.
 */
namespace CannonSquad.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
