namespace CannonSquad.Game.Tests;

/// <summary>
/// Tests that measure what the process does around them run on their own, after the others: a thread's allocations
/// (the runtime's tiering, busy with the other tests' code, allocates on the threads that call a method often) and
/// the thread pool's answers (the other tests keep its threads busy).
/// </summary>
[CollectionDefinition("Alone", DisableParallelization = true)]
public sealed class AloneCollection
{
}
