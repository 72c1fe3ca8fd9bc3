using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Walls;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Track.Obstacles;
namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The gunner: stands beside the track and fires plasma balls down its lane once the run is on and the
/// character is within 200 units; jumps off the track when the character comes within 30.
/// Its gun breaks into pieces when the character or a flying body hits it.
/// </summary>
public sealed class ObstacleEnemyGunner : ObstacleEnemyDefault, IHitByCharacter, IKnockedAway
{
    public const float ActivateDistance = 200f;
    public const float JumpDistance = 30f;
    private const string ShootTask = "shoot";

    /// <summary>The plasma ball it fires.</summary>
    public Template _bulletLink { get; private set; } = null!;
    /// <summary>The muzzle the balls leave from.</summary>
    public Transform bulletSocket { get; private set; } = null!;
    public float shootCd = 2f;

    /// <summary>The whole gun, shown until it breaks.</summary>
    public GameObject fullRoot { get; private set; } = null!;

    /// <summary>The gun's pieces, shown once it breaks.</summary>
    public GameObject partsRoot { get; private set; } = null!;
    public IReadOnlyList<Brick> parts { get; private set; } = [];

    /// <summary>Its own voice, so each shot sounds from the gun.</summary>
    public AudioSource gunShotSource { get; private set; } = null!;

    private readonly List<GunnerBullet> _bullets = new();
    private readonly GameEventHandler<PlayerDead> _onPlayerDead;
    private bool isGunnerActivated;
    private bool jumped;
    private bool _gunBroken;

    public ObstacleEnemyGunner() => _onPlayerDead = (in PlayerDead _) => StopShooting();

    /// <summary>Takes the gun, its pieces and their root, its muzzle, its ball and its voice as its template made them.</summary>
    internal void Bind(GameObject fullRoot, GameObject partsRoot, IReadOnlyList<Brick> parts, Transform bulletSocket, Template bulletLink, AudioSource gunShotSource)
    {
        this.fullRoot = fullRoot;
        this.partsRoot = partsRoot;
        this.parts = parts;
        this.bulletSocket = bulletSocket;
        _bulletLink = bulletLink;
        this.gunShotSource = gunShotSource;
    }

    public bool IsGunnerActivated => isGunnerActivated;
    public bool Jumped => jumped;
    public IReadOnlyList<GunnerBullet> Bullets => _bullets;

    protected override void OnEnable() => World.Events.Subscribe(_onPlayerDead);

    protected override void OnDisable() => World.Events.Unsubscribe(_onPlayerDead);

    public override void OnCreateObstacle()
    {
        isGunnerActivated = false;
        PlayAnimationState(AnimatorState.GunnerIdle);
        MaskActionLayer();
        fullRoot.SetActive(true);
        partsRoot.SetActive(false);
    }

    protected override void Update()
    {
        var controller = Player;
        if (controller?.CurrentCharacter == null) return;
        var distance = Vector3.Distance(controller.PlayerPos(), Transform.Position);
        if (!jumped) AnimateWhenNear(Transform.Position);
        if (!isGunnerActivated)
        {
            if (Level.CurrentLevelData?.LevelState != LevelDataState.Started || distance >= ActivateDistance) return;
            isGunnerActivated = true;
            StopTask(ShootTask);
            StartTask(Shoot(), ShootTask);
        }
        else if (!jumped && distance < JumpDistance) JumpIntoWater();
    }

    private IEnumerator Shoot()
    {
        yield return null;
        while (true)
        {
            yield return Wait.Seconds(shootCd);
            Fire();
        }
    }

    /// <summary>A ball from the gunner's own small pool: put-away balls fly again before a new one is made.</summary>
    private void Fire()
    {
        GunnerBullet? bullet = null;
        foreach (var b in _bullets)
            if (!b.GameObject.IsDestroyed && !b.IsFlying) { bullet = b; break; }
        if (bullet == null)
        {
            bullet = _bulletLink.Instantiate(World, Transform).GetComponent<GunnerBullet>();
            if (bullet == null) return;
            _bullets.Add(bullet);
        }
        var socket = bulletSocket;
        bullet.Transform.Position = socket.Position;
        bullet.Transform.Rotation = socket.Rotation;
        bullet.StartBullet();
        ShotSound();
    }

    private void ShotSound()
    {
        if (!Sound.IsSoundOn) return;
        var pack = Sound.GetSoundConfig(SoundKeys.GunShot);
        if (pack == null || pack.mainClips.Count == 0) return;
        var random = World.Services.Random;
        gunShotSource.Clip = pack.mainClips[random.Range(0, pack.mainClips.Count)];
        gunShotSource.Volume = random.Range(pack.volume[0], pack.volume[1]);
        gunShotSource.Pitch = pack.clipPitches.Count == 0 ? 1f : pack.clipPitches[random.Range(0, pack.clipPitches.Count)];
        gunShotSource.Play();
    }

    private void StopShooting() => StopTask(ShootTask);

    /// <summary>Off the track's edge: the jump away from the side it stands on, then the body is gone.</summary>
    private void JumpIntoWater()
    {
        jumped = true;
        StopShooting();
        var state = (Transform.Parent?.LocalPosition.X ?? Transform.LocalPosition.X) > 0f ? AnimatorState.GunnerJumpLeft : AnimatorState.GunnerJumpRight;
        PlayAnimationState(state, () => animator?.GameObject.SetActive(false));
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
        Sound.PlaySound(SoundKeys.GunBreak, true);
        DestroyGun();
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        DestroyGun();
        if (!jumped) JumpIntoWater();
    }

    /// <summary>The gun bursts into its pieces, thrown on past the character; no power or kill changes hands.</summary>
    private void DestroyGun()
    {
        if (_gunBroken) return;
        _gunBroken = true;
        var controller = Player;
        controller?.PlayAnimationState(controller.IsRageActive() ? AnimatorState.RageHit : AnimatorState.AttackRH3);
        controller?.ShowPerfectText(PerfectTextType.Pieces);
        fullRoot.SetActive(false);
        partsRoot.SetActive(true);
        var p = controller?.InteractPosition() ?? Transform.Position;
        var c = controller?.PlayerForward() ?? Transform.Forward;
        var random = World.Services.Random;
        foreach (var piece in parts)
        {
            var right = Vector3.Cross(Vector3.UnitY, c);
            var force = piece.PushForwardOnly
                ? right * random.Range(-5f, 5f) + c * 20f + Vector3.UnitY * 3f
                : (c + WallBreak.Away(p, piece.Transform.Position)) * 10f;
            piece.Release(WallBreak.Up(force), Vector3.UnitY * random.Range(-3f, 3f));
        }
    }
}
