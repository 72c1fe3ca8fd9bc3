using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>An obstacle that offers tool bubbles of which only some count as right; one right tool is always among them.</summary>
public class ObstacleChoose : ObstacleBase, IToolObstacle
{
    private ToolsManager _tools = null!;

    /// <summary>The tools it may offer; <see cref="_rightTools"/> are the ones that count as right.</summary>
    public IReadOnlyList<ToolType> _availableTools { get; private set; } = [];
    public IReadOnlyList<ToolType> _rightTools { get; private set; } = [];
    public List<Transform> _toolsSockets { get; } = new();

    /// <summary>The bubbles this obstacle made.</summary>
    public List<ToolBubbleBase> _generatedTools { get; } = new();

    public ToolType LootedToolType { get; protected set; }

    public bool IsToolAllreadyLooted { get; protected set; }

    protected override void Awake()
    {
        base.Awake();
        _tools = Require<ToolsManager>();
    }

    /// <summary>Takes the tools its template gave it.</summary>
    protected void BindTools(IReadOnlyList<ToolType> availableTools, IReadOnlyList<ToolType> rightTools)
    {
        _availableTools = availableTools;
        _rightTools = rightTools;
    }

    public bool IsRightTool(ToolType toolType) => _rightTools.Contains(toolType);

    public bool IsRightToolLooted() => _rightTools.Contains(LootedToolType);

    public override void OnCreateObstacle()
    {
        ChooseTools.DestroyBubbles(this);
        if (_rightTools.Count == 0) return;
        var random = World.Services.Random;
        var offered = new List<ToolType>(_toolsSockets.Count) { _rightTools[random.Range(0, _rightTools.Count)] };
        var pool = new List<ToolType>(_availableTools);
        // The right tool is offered once: a second bubble of it would pay its power gain twice.
        pool.Remove(offered[0]);
        for (var i = 1; i < _toolsSockets.Count && pool.Count > 0; i++)
        {
            var k = random.Range(0, pool.Count);
            offered.Add(pool[k]);
            pool.RemoveAt(k);
        }
        foreach (var socket in _toolsSockets)
        {
            if (offered.Count == 0) break;
            var k = random.Range(0, offered.Count);
            ChooseTools.AddBubble(this, _tools, offered[k], socket, null);
            offered.RemoveAt(k);
        }
    }

    public virtual void ToolLooted(ToolType toolType)
    {
        if (IsToolAllreadyLooted) return;
        IsToolAllreadyLooted = true;
        LootedToolType = toolType;
        ChooseTools.RevealChoice(this, _tools, Particles, toolType, IsRightTool(toolType), Kit.gameConfig.Lists.HitConfig.chooseObstacle);
    }
}
