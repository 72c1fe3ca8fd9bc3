using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A stone wall only the right tool breaks. Taking the right tool swaps the wall for its pieces
/// and its contact for the breaking one; without it the wall stops the run, a wrong choice.
/// </summary>
public sealed class ObstacleBrickWall : ObstacleChoose, IHitByCharacter
{
    private DebrisPool _debris = null!;

    public readonly List<Brick> _allBricks = new();
    /// <summary>The contact that breaks the wall once the right tool is taken.</summary>
    public GameObject rightTrigger { get; private set; } = null!;

    /// <summary>The contact that stops the character while the wall stands.</summary>
    public GameObject deathTrigger { get; private set; } = null!;

    public GameObject fullWall { get; private set; } = null!;

    /// <summary>How the wall breaks into its pieces.</summary>
    public BrickLayout layout { get; private set; } = null!;

    /// <summary>Takes the parts, the tools and the pieces its template made.</summary>
    internal void Bind(GameObject fullWall, GameObject deathTrigger, GameObject rightTrigger, BrickLayout layout, IReadOnlyList<ToolType> availableTools, IReadOnlyList<ToolType> rightTools)
    {
        this.fullWall = fullWall;
        this.deathTrigger = deathTrigger;
        this.rightTrigger = rightTrigger;
        this.layout = layout;
        BindTools(availableTools, rightTools);
    }

    protected override void Awake()
    {
        base.Awake();
        _debris = Require<DebrisPool>();
    }

    public override void OnCreateObstacle()
    {
        base.OnCreateObstacle();
        rightTrigger.SetActive(false);
    }

    public override void ToolLooted(ToolType toolType)
    {
        if (IsToolAllreadyLooted) return;
        base.ToolLooted(toolType);
        var right = IsRightToolLooted();
        if (right && _allBricks.Count == 0 && _debris is { } pool)
        {
            layout.Fill(pool, Transform, _allBricks);
            fullWall.SetActive(false);
        }
        rightTrigger.SetActive(right);
        deathTrigger.SetActive(!right);
    }

    public void InteractWithObstacle()
    {
        var controller = Player;
        if (!IsRightToolLooted())
        {
            controller?.FailLevel(FailState.WrongChoose, true, DeathForceType.Backward);
            return;
        }
        controller?.PlayAnimationState(AnimatorState.TwoHandHit, controller.CleanTool);
        var p = WallBreak.Impact(Transform, controller?.InteractPosition() ?? Transform.Position);
        var any = false;
        foreach (var brick in WallBreak.Near(World, p, PhysicsLayers.DropToFloor, _allBricks))
        {
            brick.Drop();
            var v = WallBreak.Up(WallBreak.Away(p, brick.Transform.Position) * 10f);
            brick.BrickBody?.AddForce(v, ForceMode.Impulse);
            brick.BrickBody?.AddTorque(v, ForceMode.Impulse);
            any = true;
        }
        if (any) Sound.PlaySound(SoundKeys.Bricks, true);
    }

    public override void OnDestroyObstacle() => layout.Empty(_debris, _allBricks);
}
