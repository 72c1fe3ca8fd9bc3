using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>What the bridge's template made of it: the fence with its tape and its wooden fence, and the deck's root and turning leaf.</summary>
internal readonly record struct BridgeParts(Transform FenceRoot, Transform ZaborRootFake, Transform ZaborRoot, Transform MainBridgeRoot, Transform Deck);
