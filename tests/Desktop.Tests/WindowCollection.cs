namespace ChimeraRun.Desktop.Tests;

/// <summary>Window tests share one X server and run one at a time (llvmpipe uses every core).</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>;
