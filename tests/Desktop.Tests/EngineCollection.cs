namespace CannonSquad.Desktop.Tests;

/// <summary>Tests that touch the engine's static state run one after another in this collection.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
