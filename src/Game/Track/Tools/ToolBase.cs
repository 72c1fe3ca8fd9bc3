using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>A tool model the character carries in its hand; the model is all there is to it.</summary>
public sealed class ToolBase : BaseComponent;
