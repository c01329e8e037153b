namespace CannonSquad.Engine.Tests;

/// <summary>
/// Tests that measure what the process does around them run on their own, after the others: the process's one log
/// (every other test that logs would write into the file they open and move the counts they read) and a thread's
/// allocations (the runtime's tiering, busy with the other tests' code, allocates on threads that call a method often).
/// </summary>
[CollectionDefinition("Alone", DisableParallelization = true)]
public sealed class AloneCollection
{
}
