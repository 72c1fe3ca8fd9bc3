using System.Globalization;
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A numbered wall of a finish run. Its number lights up when the character crosses the finish
/// line; the first wall struck (every wall, while the run allows no more pushes) finishes the level
/// and bursts apart around the blow.
/// </summary>
public sealed class ObstacleBrickWallFinish : ObstacleBase, IFinishWall, IHitByCharacter
{
    private GameCameraController _camera = null!;

    private DebrisPool _debris = null!;

    public const float TextRise = 11f;

    public readonly List<Brick> _allBricks = new();
    /// <summary>The wall's number on its board.</summary>
    public TextMesh3D planeText { get; private set; } = null!;
    /// <summary>The dust each piece bursts with.</summary>
    public Template _fxLink { get; private set; } = null!;
    public GameObject fullWall { get; private set; } = null!;
    public GameObject bricksRoot { get; private set; } = null!;
    public GameObject wallPlane { get; private set; } = null!;
    public GameObject? blockDoor;
    /// <summary>How the wall breaks into its pieces.</summary>
    public BrickLayout layout { get; private set; } = null!;

    private readonly GameEventHandler<LevelStateChanged> _onState;
    private float _alpha = 1f;

    protected override void Awake()
    {
        base.Awake();
        _camera = Require<GameCameraController>();
        _debris = Require<DebrisPool>();
    }

    public ObstacleBrickWallFinish() => _onState = OnLevelStateChanged;

    /// <summary>Takes the parts its template made: the whole wall, the root of its pieces, the board and its number, its pieces and their dust.</summary>
    internal void Bind(GameObject fullWall, GameObject bricksRoot, GameObject wallPlane, TextMesh3D planeText, BrickLayout layout, Template fxLink)
    {
        this.layout = layout;
        _fxLink = fxLink;
        this.fullWall = fullWall;
        this.bricksRoot = bricksRoot;
        this.wallPlane = wallPlane;
        this.planeText = planeText;
    }

    public int thisWallIndex { get; private set; }

    private void SetTextAlpha(float value)
    {
        _alpha = value;
        planeText.Color = planeText.Color.WithAlpha(value);
    }

    protected override void OnEnable() => World.Events.Subscribe(_onState);

    protected override void OnDisable() => World.Events.Unsubscribe(_onState);

    public override void OnCreateObstacle()
    {
        var run = Level.CurrentLevelData;
        var index = run?.finishWallSpawned ?? 0;
        planeText.Color = _camera.GetTabloColor(index);
        planeText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        SetTextAlpha(run?.LevelState == LevelDataState.FinishLine ? 1f : 0f);
        if (run != null) run.finishWallSpawned = index + 1;
        thisWallIndex = index + 1;
    }

    private void OnLevelStateChanged(in LevelStateChanged e)
    {
        if (e.State != LevelDataState.FinishLine) return;
        Tween.Cancel(planeText);
        Tween.Value(planeText, _alpha, 1f, 0.3f, SetTextAlpha);
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        var run = Level.CurrentLevelData;
        var controller = Player;
        VibroController.PlayVibro(World.Services, HapticPattern.SoftImpact);
        if (run != null) run.maxWallLeft--;
        if (run != null && run.maxWallLeft > 0 && thisWallIndex < run.maxWallHit) controller?.PlayFinishPush(this);
        else
        {
            controller?.PlayAnimationState(AnimatorState.AttackRH3);
            run?.FinishWallLevel();
        }
        Shatter();
        var p = WallBreak.Impact(Transform, controller?.InteractPosition() ?? Transform.Position);
        var c = controller?.PlayerForward() ?? Transform.Forward;
        foreach (var brick in WallBreak.Near(World, p, PhysicsLayers.LevelStuff, _allBricks))
        {
            var v = WallBreak.Up((c + WallBreak.Away(p, brick.Transform.Position)) * 10f);
            brick.Release(v, v);
        }
        WallBreak.DropOthers(_allBricks);
        Particles.Spawn(_fxLink, p, Transform.Rotation);
        Sound.PlaySound(SoundKeys.Bricks, true);
        var t = planeText.Transform;
        Tween.Cancel(planeText);
        Tween.Cancel(t);
        Tween.MoveLocal(t, new Vector3(t.LocalPosition.X, TextRise, t.LocalPosition.Z), 0.3f).SetEase(Ease.InCubic);
        Tween.Value(planeText, _alpha, 0f, 0.3f, SetTextAlpha);
    }

    /// <summary>The rest of the wall goes down under a last light push along its own axis.</summary>
    public void OnLastWallHit()
    {
        foreach (var b in _allBricks)
        {
            if (b.IsDroped) continue;
            var v = Vector3.Normalize(b.Transform.Forward) * 5f;
            b.Release(v, v);
        }
    }

    /// <summary>The solid wall gives way to its pieces, borrowed from the debris pool, at the moment of the blow.</summary>
    private void Shatter()
    {
        if (_allBricks.Count == 0 && _debris is { } pool) layout.Fill(pool, Transform, _allBricks);
        fullWall.SetActive(false);
    }

    public override void OnDestroyObstacle() => layout.Empty(_debris, _allBricks);
}
