using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>The catalogue of tool models, tool bubbles and the pick-up effects of right and wrong choices.</summary>
public sealed class ToolsManager : Singleton<ToolsManager>
{
    public Template? _pickUp;
    public Template? _pickUpWrong;
    public List<ToolData> _allTools = new();

    public Template? FxPickLink => _pickUp;
    public Template? FxPickUpWrongLink => _pickUpWrong;

    protected override void OnAwake()
    {
        if (_allTools.Count == 0) _allTools = ToolTemplates.All();
        _pickUp ??= ToolTemplates.PickUpFx;
        _pickUpWrong ??= ToolTemplates.PickUpWrongFx;
    }

    /// <summary>The bubble template of the first entry of that type; a missing type logs and gives nothing.</summary>
    public Template? GetToolBubbleForType(ToolType type) => Find(type)?.toolBubbleLink;

    /// <summary>The carried model of the first entry of that type.</summary>
    public Template? GetToolByType(ToolType type) => Find(type)?.toolLink;

    private ToolData? Find(ToolType type)
    {
        foreach (var t in _allTools)
            if (t.type == type) return t;
        World.Services.Log.Error("no tool for type - " + type);
        return null;
    }
}
