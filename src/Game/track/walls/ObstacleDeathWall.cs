/*
 * Resolves the monster's contact with the panel once, by comparing its power with the cost of a
 * hit. Enough power or active rage swaps the intact panel for the loose one and hands that body to
 * SingleItemKnock; otherwise the level fails and the shock effects play. Enemy bodies take a
 * separate path that only replays the shock and leaves the panel's state alone.
 */
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A live electric panel across a lane: with enough power the monster smashes it off its posts
/// (a single item's cost), with too little the shock kills it. Flying bodies only make it spark.
/// </summary>
public sealed class ObstacleDeathWall : ObstacleBase
{
    private const float Push = 40f;

    public Rigidbody? brokenWall;
    public GameObject? mainWall;
    public GameObject? shockFxRoot;
    public List<ParticleEmitter> fxParts = new();
    private bool isBrocken;

    public bool IsBrocken => isBrocken;

    public override Vector3 MaxVelocity => brokenWall?.Velocity ?? Vector3.Zero;

    public override void InteractWithObstacle()
    {
        // Interacted also blocks a second contact after a failed blow, where isBrocken stays
        // false.
        if (isBrocken || Interacted) return;
        Interacted = true;
        var run = LevelManager.Instance?.CurrentLevelData;
        var hit = GameConfigCache.HitConfig.hitSingleItem;
        var controller = PlayerController.Instance;
        VibroController.PlayVibro(HapticPattern.MediumImpact);
        // Power is read before the cost is applied below. With a hit of -20, power 20 breaks the
        // panel and 19 fails; a missing run counts as zero power.
        if ((run?.CurrentPower ?? 0f) < MathF.Abs(hit) && !(controller?.IsRageActive() ?? false))
        {
            controller?.PlayAnimationState(AnimatorState.AttackRH3);
            controller?.FailLevel(FailState.NoPower, false, DeathForceType.Backward);
            Shock();
        }
        else
        {
            isBrocken = true;
            mainWall?.SetActive(false);
            // The loose panel is activated before the punch, so the impulse goes to a body that is
            // already in the scene.
            brokenWall?.GameObject.SetActive(true);
            SingleItemKnock.Punch(this, brokenWall, Push);
        }
        // Both outcomes pay the cost, so this must stay after the comparison.
        run?.AddPower(hit);
    }

    public override void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (!isBrocken) Shock();
    }

    private void Shock()
    {
        shockFxRoot?.SetActive(true);
        foreach (var p in fxParts)
        {
            p.Clear();
            p.Play();
        }
        SoundManager.Instance?.PlaySound(SoundKeys.Punch, true);
    }
}
