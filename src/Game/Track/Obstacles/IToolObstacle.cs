using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// An obstacle that offers tool bubbles before it (the one-door walls, the bridge, the tool
/// walls): the first bubble touched is the character's choice, and the obstacle judges it.
/// </summary>
public interface IToolObstacle
{
    /// <summary>The bubbles this obstacle made.</summary>
    List<ToolBubbleBase> _generatedTools { get; }

    /// <summary>The tool the character picked up at this obstacle.</summary>
    ToolType LootedToolType { get; }

    /// <summary>Set once the first bubble was touched; later bubbles are ignored.</summary>
    bool IsToolAllreadyLooted { get; }

    bool IsRightToolLooted();

    bool IsRightTool(ToolType toolType);

    void ToolLooted(ToolType toolType);
}
