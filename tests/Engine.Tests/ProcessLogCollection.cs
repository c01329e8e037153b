namespace CannonSquad.Engine.Tests;

/// <summary>
/// Tests of the process's one log (its file and its counts) run on their own, after the others: every other test
/// that logs would write into the file they open and move the counts they read.
/// </summary>
[CollectionDefinition("Process log", DisableParallelization = true)]
public sealed class ProcessLogCollection
{
}
