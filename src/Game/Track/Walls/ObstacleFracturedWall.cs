/*
 * Swaps a whole wall for loose pieces and breaks it on the first contact, whether from the
 * player's character or an enemy body. Creation resets it to whole, and Update wakes it as the
 * player nears, unless it is set to wait for the hit. Both contact methods share the Interacted
 * flag, so whichever runs first settles the outcome and later calls return at once. Each wakes the
 * wall before searching for pieces, releases those near the impact, then drops the rest.
 */
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A brick or glass wall that the character smashes through. Before the character arrives the
/// whole wall is swapped for its pieces, borrowed from the debris pool; a blow releases the
/// pieces around the impact and lets the rest fall. Too little power and the wall wins.
/// </summary>
public sealed class ObstacleFracturedWall : ObstacleBase, IHitByCharacter, IKnockedAway
{
    private DebrisPool _debris = null!;

    /// <summary>
    /// Straight-line distance, height included, compared strictly: at 29.9 the wall wakes, at
    /// exactly 30 it stays whole.
    /// </summary>
    public const float ActivateDistance = 30f;

    public readonly List<Brick> _allBricks = new();
    /// <summary>Where the loose pieces are laid out once the wall wakes.</summary>
    public GameObject bricksRoot { get; private set; } = null!;

    /// <summary>The whole wall, shown until it wakes.</summary>
    public GameObject fullWallRoot { get; private set; } = null!;
    /// <summary>
    /// When set, Update never wakes the wall, so the swap to pieces happens inside the contact
    /// itself.
    /// </summary>
    public bool interactOnHit;
    /// <summary>The burst each broken piece makes: dust, or sparkles for glass.</summary>
    public Template _fxLink { get; private set; } = null!;
    /// <summary>How the wall breaks into its pieces.</summary>
    public BrickLayout layout { get; private set; } = null!;

    /// <summary>
    /// Starts true so that the first assignment of false in OnCreateObstacle passes the setter's
    /// equality check and really hides the pieces' root.
    /// </summary>
    private bool isWallActivated = true;

    public bool IsWallActivated
    {
        get => isWallActivated;
        set
        {
            if (isWallActivated == value) return;
            isWallActivated = value;
            // Fills only an empty list, so waking again with pieces still listed does not borrow a
            // second set.
            if (value && _allBricks.Count == 0 && _debris is { } pool) layout.Fill(pool, bricksRoot.Transform, _allBricks);
            bricksRoot.SetActive(value);
            fullWallRoot.SetActive(!value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _debris = Require<DebrisPool>();
    }

    /// <summary>Takes the two roots, the pieces and the burst its template made.</summary>
    internal void Bind(GameObject fullWallRoot, GameObject bricksRoot, BrickLayout layout, Template fxLink)
    {
        this.fullWallRoot = fullWallRoot;
        this.bricksRoot = bricksRoot;
        this.layout = layout;
        _fxLink = fxLink;
    }

    public override void OnCreateObstacle()
    {
        IsWallActivated = false;
        (GetComponent<WallStrengthCue>() ?? GameObject.AddComponent<WallStrengthCue>()).Bind(Kit.gameConfig.Lists.HitConfig.hitWallPower);
    }

    protected override void Update()
    {
        if (interactOnHit || isWallActivated) return;
        var controller = Player;
        if (controller?.CurrentCharacter == null) return;
        if (Vector3.Distance(controller.PlayerPos(), Transform.Position) < ActivateDistance) IsWallActivated = true;
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        // Must come before the search below, which can only find pieces already laid out; it does
        // nothing if Update woke the wall earlier.
        IsWallActivated = true;
        GetComponent<WallStrengthCue>()?.Hide();
        var run = Level.CurrentLevelData;
        var controller = Player;
        var hit = Kit.gameConfig.Lists.HitConfig.hitWallPower;
        controller?.PlayAnimationState(AnimatorState.AttackRH3);
        VibroController.PlayVibro(World.Services, HapticPattern.SoftImpact);
        // The cost is compared by magnitude and strictly: with a hit of -20, power 15 fails and
        // power 20 breaks through. A missing run counts as zero power, and rage skips the check.
        if ((run?.CurrentPower ?? 0f) < MathF.Abs(hit) && !(controller?.IsRageActive() ?? false))
        {
            controller?.FailLevel(FailState.NoPower, false, DeathForceType.Backward);
            return;
        }
        WallSound();
        var p = WallBreak.Impact(Transform, controller?.InteractPosition() ?? Transform.Position);
        var c = controller?.PlayerForward() ?? Transform.Forward;
        // Near returns one shared list that its next call clears, so use it up here and don't keep
        // it.
        foreach (var brick in WallBreak.Near(World, p, PhysicsLayers.LevelStuff, _allBricks))
        {
            if (brick.PushForwardOnly) brick.Release(c * 30f + Vector3.UnitY * 3f);
            else
            {
                // Forward (0, 0, 1) plus away (0.6, -0.8, 0), times 10, gives (6, -8, 10), which
                // Up turns into (6, 8, 10).
                var v = WallBreak.Up((c + WallBreak.Away(p, brick.Transform.Position)) * 10f);
                brick.Release(v, v);
            }
        }
        controller?.ShowPerfectText(PerfectTextType.Pieces);
        // Runs after the releases because it drops every piece whose IsDroped is still false.
        WallBreak.DropOthers(_allBricks);
        Effect(p);
        run?.AddPower(hit);
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        IsWallActivated = true;
        GetComponent<WallStrengthCue>()?.Hide();
        VibroController.PlayVibro(World.Services, HapticPattern.SoftImpact);
        Player.ShowPerfectText(PerfectTextType.Pieces);
        // The search is centred one unit above the body's position, while the push directions
        // below start from the position itself.
        foreach (var brick in WallBreak.Near(World, pos + Vector3.UnitY, PhysicsLayers.LevelStuff, _allBricks))
        {
            var v = WallBreak.Up(WallBreak.Away(pos, brick.Transform.Position) * 10f);
            brick.Release(v, v);
        }
        WallBreak.DropOthers(_allBricks);
        Effect(pos);
        WallSound();
    }

    public override void OnDestroyObstacle() => layout.Empty(_debris, _allBricks);

    private void Effect(Vector3 at) => Particles.Spawn(_fxLink, at, Transform.Rotation);

    private void WallSound()
    {
        // Other wall types break without this sound.
        if (CurrentType == ObstacleType.FracturedWallBrickHalf) Sound.PlaySound(SoundKeys.Bricks, true);
    }
}
