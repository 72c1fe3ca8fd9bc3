using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>A gunner's plasma ball: it flies along its backward axis at a fixed step per frame and stings the character it reaches.</summary>
public sealed class GunnerBullet : BaseComponent, ICharacterContact
{
    private PlayerController _controller = null!;
    private LevelManager _levels = null!;

    private ParticlesPool _particles = null!;

    /// <summary>A ball that flew this far without meeting anyone is put away.</summary>
    public const float MaxTravel = 150f;

    public float speedMp = 0.5f;

    /// <summary>Where a ball waits between flights: out of everyone's reach, still in the simulation.</summary>
    public static readonly Vector3 Park = new(0f, -900f, 0f);

    private float _travelled;
    private MeshRenderer? _renderer;

    /// <summary>True from the shot until the ball hits or flies out of range.</summary>
    public bool IsFlying { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _levels = Require<LevelManager>();
        _particles = Require<ParticlesPool>();
    }

    /// <summary>Called when the ball is fired; it starts its flight from here.</summary>
    public void StartBullet()
    {
        _travelled = 0f;
        IsFlying = true;
        Show(true);
    }

    protected override void Update()
    {
        if (!IsFlying) return;
        Transform.Position -= Transform.Forward * speedMp;
        _travelled += speedMp;
        if (_travelled > MaxTravel) Hide();
    }

    /// <summary>
    /// Puts the ball away for its gunner's next shot. It stays active, parked far below: switching
    /// it off and on would take its collider out of the simulation and rebuild it for every shot.
    /// </summary>
    public void Hide()
    {
        IsFlying = false;
        Show(false);
        Transform.Position = Park;
    }

    private void Show(bool on)
    {
        _renderer ??= GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (_renderer != null) _renderer.Enabled = on;
    }

    int ICharacterContact.ContactOrder => CharacterContactOrder.Bullet;

    void ICharacterContact.OnCharacterEnter() => HitPlayer();

    public void HitPlayer()
    {
        var controller = _controller;
        var run = _levels.CurrentLevelData;
        var rage = controller?.IsRageActive() ?? false;
        if (!rage)
        {
            run?.AddPower(VaroKit.Of(World).gameConfig.Lists.HitConfig.gunnerBulletHit);
            // Rage shrugs the ball off whatever the power: it is immune to every loss, so it cannot die of one.
            if ((run?.CurrentPower ?? 1f) <= 0f) controller?.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            else controller?.PlayAnimationState(AnimatorState.HittedByPlasma);
        }
        _particles.Spawn(HitBursts.Punch, Transform.Position, Quaternion.Identity);
        Hide();
    }
}
