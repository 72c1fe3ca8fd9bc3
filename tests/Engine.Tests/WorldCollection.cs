namespace ChimeraRun.Engine.Tests;

/// <summary>Tests that build a world share the global scene registry, so they run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
