using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A stack of loose things (boxes, cones, a toxic barrel): frozen until the character is near,
/// then free to topple; running into it costs a little power and makes a racket.
/// </summary>
public sealed class ObstacleCardboardBoxes : ObstacleBase, IHitByCharacter, IKnockedAway
{
    public const float ActivateDistance = 20f;

    private readonly List<Rigidbody> gravityLock = new();
    private bool isBoxesActivated = true;

    public IReadOnlyList<Rigidbody> GravityLock => gravityLock;

    public bool IsBoxesActivated
    {
        get => isBoxesActivated;
        set
        {
            if (isBoxesActivated == value) return;
            isBoxesActivated = value;
            foreach (var body in gravityLock)
            {
                body.UseGravity = value;
                body.IsKinematic = !value;
                // A loose stack rests on the deck: its touch box turns solid, still felt by the monster's trigger.
                if (value && body.GetComponent<Collider>() is { } shape) shape.IsTrigger = false;
            }
        }
    }

    public override void OnCreateObstacle()
    {
        gravityLock.Clear();
        var bodies = new List<Rigidbody>();
        GameObject.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var b in bodies)
            if (b.UseGravity) gravityLock.Add(b);
        IsBoxesActivated = false;
    }

    protected override void Update()
    {
        if (isBoxesActivated) return;
        var controller = Player;
        if (controller?.CurrentCharacter != null && Vector3.Distance(controller.PlayerPos(), Transform.Position) < ActivateDistance) IsBoxesActivated = true;
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        IsBoxesActivated = true;
        if (!Player.IsRageActive())
            Level.CurrentLevelData?.AddPower(Kit.gameConfig.Lists.HitConfig.powerHitSmallObstacle);
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
        BoxesSound();
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        IsBoxesActivated = true;
        BoxesSound();
    }

    private void BoxesSound()
    {
        if (CurrentType == ObstacleType.ToxicBarrel) Sound.PlaySound(SoundKeys.KickTrash, true);
    }
}
