using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>A tool floating before its obstacle; the character picks it up by running through it.</summary>
public class ToolBubbleBase : BaseComponent, ICharacterContact
{
    public ToolType type;

    public ToolType Type => type;

    /// <summary>The obstacle that created this bubble and judges the choice.</summary>
    public IToolObstacle? LinkedObstacle { get; set; }

    public bool IsRightTool { get; protected set; }

    int ICharacterContact.ContactOrder => CharacterContactOrder.ToolBubble;

    /// <summary>The obstacle judges the choice before the character gets the tool.</summary>
    void ICharacterContact.OnCharacterEnter()
    {
        LinkedObstacle?.ToolLooted(Type);
        World.Events.Raise(new GenerateTool(Type));
    }

    /// <summary>Called by the obstacle right after creating the bubble.</summary>
    public virtual void OnCreateBubble(bool rightTool) => IsRightTool = rightTool;

    /// <summary>Called on every bubble of an obstacle once its first bubble was picked up.</summary>
    public virtual void OnInteractWithBubble(bool rightBubble) { }
}
