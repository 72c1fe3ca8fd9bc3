using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// A closed door of one colour across the track with tool bubbles before it. The bubble of the
/// door's colour opens it; the first bubble touched is the final choice, and a character that
/// reaches the closed door fails the run with a wrong choice.
/// </summary>
public class ObstacleOneDoorBase : ObstacleBase, IToolObstacle, IHitByCharacter
{
    private ToolsManager _tools = null!;

    public List<DoorSet> _doorSets = new();
    /// <summary>The door's contact, switched off once the door is decided.</summary>
    public Transform doorTriggerRoot { get; private set; } = null!;

    /// <summary>Where the tool bubbles float, left to right, as the template made them.</summary>
    public List<Transform> _toolsSockets { get; } = new();

    /// <summary>Takes the door trigger and the tool sockets its template made.</summary>
    internal void Bind(Transform doorTrigger, List<Transform> sockets)
    {
        doorTriggerRoot = doorTrigger;
        _toolsSockets.AddRange(sockets);
    }

    /// <summary>The bubbles this obstacle made.</summary>
    public List<ToolBubbleBase> _generatedTools { get; } = new();

    public ToolType LootedToolType { get; protected set; }

    public bool IsToolAllreadyLooted { get; protected set; }

    public DoorSet? SelectedDoor { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _tools = Require<ToolsManager>();
    }

    public bool IsRightToolLooted() => IsRightTool(LootedToolType);

    public bool IsRightTool(ToolType toolType) => SelectedDoor != null && toolType == SelectedDoor.type;

    public override void OnCreateObstacle()
    {
        ChooseTools.DestroyBubbles(this);
        if (_doorSets.Count == 0) return;
        FirstTimeHint.Offer(GameObject, FirstTimeHint.ToolDoorKey, "TAKE THE BUBBLE OF THE DOOR'S COLOUR TO OPEN IT!".Translate(Kit, "hint_tool_door"));
        var random = World.Services.Random;
        var selected = _doorSets[random.Range(0, _doorSets.Count)];
        SelectedDoor = selected;
        var others = new List<ToolType>();
        foreach (var set in _doorSets)
        {
            if (set.type != selected.type) others.Add(set.type);
            set.doorRoot?.GameObject.SetActive(set.type == selected.type);
        }
        var nextTools = new List<ToolType>();
        for (var i = 0; i < _toolsSockets.Count; i++)
        {
            if (i == 0 || others.Count == 0)
            {
                nextTools.Add(selected.type);
                continue;
            }
            var k = random.Range(0, others.Count);
            nextTools.Add(others[k]);
            others.RemoveAt(k);
        }
        GenerateTools(nextTools);
    }

    public void GenerateTools(List<ToolType> nextTools)
    {
        if (nextTools.Count == 0 || SelectedDoor == null) return;
        if (Kit.gameConfig.oneToolChoose == 1)
        {
            ChooseTools.AddBubble(this, _tools, nextTools[0], SelectSingleSocket(), true);
            return;
        }
        var random = World.Services.Random;
        foreach (var socket in _toolsSockets)
        {
            if (nextTools.Count == 0) break;
            var k = random.Range(0, nextTools.Count);
            var type = nextTools[k];
            nextTools.RemoveAt(k);
            ChooseTools.AddBubble(this, _tools, type, socket, type == SelectedDoor.type);
        }
    }

    /// <summary>Where the single right bubble floats: the middle socket.</summary>
    public virtual Transform? SelectSingleSocket() =>
        _toolsSockets.Count == 0 ? null : _toolsSockets[Math.Clamp(1, 0, _toolsSockets.Count - 1)];

    public virtual void ToolLooted(ToolType toolType)
    {
        if (IsToolAllreadyLooted) return;
        LootedToolType = toolType;
        IsToolAllreadyLooted = true;
        ChooseTools.RevealChoice(this, _tools, Particles, toolType, SelectedDoor != null && toolType == SelectedDoor.type, Kit.gameConfig.Lists.HitConfig.chooseObstacle);
        if (SelectedDoor != null && toolType == SelectedDoor.type)
        {
            doorTriggerRoot.GameObject.SetActive(false);
            OpenDoor(SelectedDoor);
        }
        CheckAfterToolLooted();
    }

    /// <summary>
    /// A take without the choice reveal and its power: each bubble reacts on its own. Returns the
    /// selected door when this first take is its tool, its trigger already off; otherwise null.
    /// </summary>
    protected DoorSet? TakeToolQuietly(ToolType toolType)
    {
        if (IsToolAllreadyLooted) return null;
        IsToolAllreadyLooted = true;
        LootedToolType = toolType;
        foreach (var bubble in _generatedTools) bubble.OnInteractWithBubble(bubble.Type == toolType);
        var door = SelectedDoor;
        if (door == null || toolType != door.type) return null;
        doorTriggerRoot.GameObject.SetActive(false);
        return door;
    }

    /// <summary>The leaf swings open a quarter turn.</summary>
    protected virtual void OpenDoor(DoorSet door)
    {
        if (door.rotateRoot == null) return;
        Tween.Cancel(door.rotateRoot);
        Tween.RotateLocal(door.rotateRoot, new Vector3(0f, -90f, 0f), 0.3f).SetEase(Ease.OutCubic);
    }

    public virtual void CheckAfterToolLooted() { }

    /// <summary>The closed door: the run ends, the body thrown back at once.</summary>
    public void InteractWithObstacle() =>
        Player.FailLevel(FailState.WrongChoose, true, DeathForceType.Backward);
}
