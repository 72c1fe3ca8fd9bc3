using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Track.Obstacles;
namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The sitter, lab staff at a desk: sits in one of its seated clips until the character runs into it, then
/// flies off its seat. Knocking one away counts a kill and costs a blow's power; it never wins.
/// </summary>
public sealed class ObstacleEnemySitter : ObstacleEnemyDefault, IRagdollEnemy, IHitByCharacter, IKnockedAway
{
    private const float SitFade = 0.25f;

    public List<AnimationClip> sitClip = new();

    /// <summary>The limp body (moving root, ragdolls, push), handed over by the figure builder.</summary>
    public EnemyRagdoll Body { get; private set; } = null!;

    public void Bind(EnemyRagdoll body) => Body = body;

    public Vector3 MaxVelocity => Body.MaxVelocity;

    private Transform Root => Body.moveRoot;

    public override void OnCreateObstacle()
    {
        if (animator != null && sitClip.Count > 0)
            animator.CrossFade(sitClip[World.Services.Random.Range(0, sitClip.Count)], SitFade);
        MaskActionLayer();
    }

    protected override void Update()
    {
        if (Interacted) Body.CleanUpWhenUnseen();
        else AnimateWhenNear(Root.Position);
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        Transform.SetParent(null, keepWorldPose: true);
        Audio.VibroController.PlayVibro(World.Services, Engine.Audio.HapticPattern.MediumImpact);
        var run = Level.CurrentLevelData;
        var controller = Player;
        controller?.PlayAnimationState(World.Services.Random.Range(0, 100) <= 50 ? AnimatorState.AttackLH2 : AnimatorState.AttackRH3);
        var p = run?.PowerProgress ?? 0f;
        Body.KnockAway((CharacterForward * 50f + Vector3.UnitY * 2.5f) * float.Lerp(0.7f, 1f, p));
        EnemyFeedback.Hit(Particles, Root.Position);
        run?.AddPower(Kit.gameConfig.Lists.HitConfig.hitEnemyPower);
        run?.AddKills(1);
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        Transform.SetParent(null, keepWorldPose: true);
        Body.KnockAway(CharacterForward * 50f + Vector3.UnitY * 1.5f);
    }

    private Vector3 CharacterForward => Obstacles.CharacterRequests.PlayerForward(Player);
}
