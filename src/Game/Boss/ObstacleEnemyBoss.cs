using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The boss at the end of a boss level: a mutant dressed from the boss pages' monsters on the
/// player's own rig, grown to duel size. In the duel it only reacts: it punches when it hits the
/// player, reels with a flash when hit, and when beaten it flies off backwards as a ragdoll.
/// </summary>
public sealed class ObstacleEnemyBoss : ObstacleEnemyDefault
{
    private UpgradeManager _upgrades = null!;
    private GameCameraController _camera = null!;

    private ObstacleManager _obstacles = null!;

    public const float HitFxSeconds = 0.5f;
    /// <summary>How long the white flash of a blow takes to fade.</summary>
    private const float FlashSeconds = 0.15f;
    private const string HitFxTask = "hitFx";
    private const string KnockOutTask = "knockOut";
    /// <summary>How the beaten boss leaves (up, and back away from the player): a high arc the camera watches from above.</summary>
    private static readonly Vector3 FlyVelocity = new(0f, 12f, 11f);

    /// <summary>The boss's slot order; the slots are dressed from the last to the first.</summary>
    public static readonly PartRootType[] SlotOrder =
    [
        PartRootType.Head, PartRootType.Torso, PartRootType.LegLeft,
        PartRootType.LegRight, PartRootType.ArmLeft, PartRootType.ArmRight,
    ];

    public GameObject? _hitFx;
    public GameObject? scaleRoot;

    /// <summary>The embers round its feet (authored); they die down once the boss is beaten.</summary>
    public Engine.Render.ParticleEmitter? aura;

    private List<RagdollHelper>? _ragdolls;
    private List<PartConverter>? _converters;
    private readonly GameEventHandler<BossStateChanged> _onState;
    private readonly GameEventHandler<BossProgressChanged> _onProgress;
    private readonly GameEventHandler<BossHit> _onHit;
    private WaitSeconds? _hitFxWait;
    private float _flash;

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
        _camera = Require<GameCameraController>();
        _obstacles = Require<ObstacleManager>();
    }

    public ObstacleEnemyBoss()
    {
        _onState = (in BossStateChanged e) => OnBossStateChanged(e.State);
        _onProgress = (in BossProgressChanged _) => OnBossProgressChanged();
        _onHit = (in BossHit _) => OnBossHit();
    }

    /// <summary>The ragdoll bones of the boss, inactive ones included; gathered once.</summary>
    public IReadOnlyList<RagdollHelper> RagDolls => _ragdolls ??= Gather<RagdollHelper>(includeInactive: true);

    /// <summary>The slot converters among the active children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PartConverter> PlayersPartsConverters => _converters ??= Gather<PartConverter>(includeInactive: false);

    /// <summary>True once the boss was knocked out and its body handed to the simulation.</summary>
    public bool IsKnockedOut { get; private set; }

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onProgress);
        World.Events.Subscribe(_onState);
        World.Events.Subscribe(_onHit);
    }

    protected override void OnDisable()
    {
        _flash = 0f;
        BossMaterials.Of(World).SetFlash(0f);
        World.Events.Unsubscribe(_onProgress);
        World.Events.Unsubscribe(_onState);
        World.Events.Unsubscribe(_onHit);
    }

    protected override void Update()
    {
        if (_flash <= 0f) return;
        _flash = MathF.Max(0f, _flash - World.Time.DeltaTime / FlashSeconds);
        BossMaterials.Of(World).SetFlash(_flash * ReducedMotion.FlashScale(World));
    }

    public override void OnCreateObstacle()
    {
        PlayAnimationState(AnimatorState.BattleStance);
        MaskActionLayer();
        SelectedSize();
        GenerateMutant();
    }

    /// <summary>Takes the duel size, then re-arms the joints so the ragdoll fits the bigger bones.</summary>
    public void SelectedSize()
    {
        if (scaleRoot != null) scaleRoot.Transform.LocalScale = new Vector3(Kit.gameConfig.bossScale);
        foreach (var r in RagDolls) r.ResetAnchors();
    }

    /// <summary>Dresses the six slots from the boss pages' monsters: one whole monster, or a patchwork.</summary>
    public void GenerateMutant()
    {
        var upgrades = _upgrades;
        if (upgrades == null) return;
        var collected = Level.CurrentLevelData?.CollectCharType ?? PlayerCharType.None;
        var bossPages = _obstacles.BossPages ?? Kit.gameConfig.Lists.BossPages;
        var candidates = BossDraws.Candidates(upgrades.PlayerCharactersList, bossPages, upgrades.CurrentChar, collected);
        if (candidates.Count == 0)
        {
            // Nothing to dress from: the boss keeps its template look rather than failing the level.
            World.Services.Log.Error("No boss monsters on the boss pages");
            return;
        }
        var random = World.Services.Random;
        var whole = Kit.gameConfig.bossAllInOne == 1 ? candidates[random.Range(0, candidates.Count)] : PlayerCharType.None;
        for (var i = SlotOrder.Length - 1; i >= 0; i--)
        {
            var monster = whole != PlayerCharType.None ? whole : candidates[random.Range(0, candidates.Count)];
            ChangeBossPart(monster, SlotOrder[i], true);
        }
    }

    /// <summary>Puts monster <paramref name="c"/>'s part on slot <paramref name="p"/> at once, with its bone sizes.</summary>
    public void ChangeBossPart(PlayerCharType c, PartRootType p, bool instant)
    {
        var upgrades = _upgrades;
        var config = upgrades?.GetCharConfig(c);
        if (upgrades == null || config == null) return;
        var data = config.GetPart(p);
        if (data == null) return;
        foreach (var conv in PlayersPartsConverters)
        {
            if (conv.PartType != p || !conv.IsReadyToConvert) continue;
            var destination = conv.PartFrom;
            destination.CachedSkinnedRenderer.SetPart(upgrades.GetPartMesh(c, data), BossMaterials.Of(World).For(data.partMaterials));
            foreach (var scaler in destination.PartScalers)
                scaler.ChangeScale(PartDresser.ScaleFor(data, scaler.BonePartType), instant ? 0f : 2f);
        }
    }

    /// <summary>The monster type worn in <paramref name="slot"/>; none when the slot is bare.</summary>
    public PlayerCharType WornType(PartRootType slot)
    {
        var conv = PlayersPartsConverters.FirstOrDefault(c => c.PartType == slot);
        var mesh = conv?.PartFrom.CachedSkinnedRenderer.Mesh;
        return mesh == null ? PlayerCharType.None : _upgrades.PartsData.TypeOf(mesh);
    }

    private List<T> Gather<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        GameObject.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    private void OnBossHit()
    {
        var clips = Player.BossHitClips;
        if (clips is { Count: > 0 }) PlayAnimationState(clips[World.Services.Random.Range(0, clips.Count)]);
        // The blow lands on the player: a burst on its chest and a jolt of the view.
        var player = Player;
        if (player?.CurrentCharacter != null) BossFeedback.Burst(Particles, player.PlayerPos(), Transform.Position);
        _camera.Shake(0.35f, 0.25f);
    }

    private void OnBossProgressChanged()
    {
        var clips = Player.BossHittedClips;
        if (clips is { Count: > 0 }) PlayAnimationState(clips[World.Services.Random.Range(0, clips.Count)]);
        Sound.PlaySound(SoundKeys.Punch, true);
        _flash = 1f;
        BossMaterials.Of(World).SetFlash(ReducedMotion.FlashScale(World));
        BossFeedback.Burst(Particles, Transform.Position, Player.PlayerPos());
        StartTask(HitFxRoutine(), HitFxTask);
    }

    private IEnumerator HitFxRoutine()
    {
        _hitFx?.SetActive(true);
        yield return _hitFxWait ??= Wait.Seconds(HitFxSeconds);
        _hitFx?.SetActive(false);
    }

    private void OnBossStateChanged(BossGameState state)
    {
        if (state != BossGameState.Complete) return;
        StopTask(HitFxTask);
        _hitFx?.SetActive(false);
        VibroController.PlayVibro(World.Services, HapticPattern.HeavyImpact);
        PlayAnimationState(AnimatorState.BossFlyingBack);
        Sound.PlaySound(SoundKeys.BossFLy, true);
        _camera.Shake(0.8f, 0.5f);
        aura?.Stop();
        StartTask(KnockOut(), KnockOutTask);
    }

    /// <summary>After the launch of the flying clip the body goes limp and sails away from the player.</summary>
    private IEnumerator KnockOut()
    {
        yield return Wait.Seconds(0.12f);
        if (animator != null) animator.Enabled = false;
        IsKnockedOut = true;
        var player = Player;
        var away = player?.CurrentCharacter != null ? Transform.Position - player.PlayerPos() : Transform.Forward;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var velocity = away * FlyVelocity.Z + Vector3.UnitY * FlyVelocity.Y;
        foreach (var r in RagDolls)
        {
            var body = r.CachedBody;
            if (body == null) continue;
            r.Release(velocity * body.Mass);
            body.AddTorque(Vector3.Cross(Vector3.UnitY, away) * -body.Mass * 4f, Engine.Physics.ForceMode.Impulse);
        }
    }
}
