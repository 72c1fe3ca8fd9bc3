using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>What the template made of one mutate door side: its root, its burst, its small figure and the figure's six parts.</summary>
internal sealed record DoorSideParts(Transform Root, Transform FxRoot, Transform Figure, List<DoorCharParts> Parts);
