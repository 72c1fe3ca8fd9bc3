using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>
/// Paints every monster's portrait from its model: a hidden set far below the track dresses one
/// monster per frame and a camera draws its head and shoulders into that monster's texture.
/// After the last portrait the set switches itself off, so it costs nothing while playing.
/// </summary>
public sealed class PortraitStudio : Singleton<PortraitStudio>
{
    private UpgradeManager _upgrades = null!;
    private LevelManager _levels = null!;

    /// <summary>Far below everything the game shows, so no other camera sees the set.</summary>
    public static readonly Vector3 SetPosition = new(0, -1000, 0);
    public static readonly Color Backdrop = Color.FromHex("#8FD3FF");

    private readonly List<(PartsConfigData config, CharPortrait portrait)> _queue = new();
    private MonsterBody? _body;
    private Engine.Render.Camera? _camera;
    private int _next;
    private CharPortrait? _drawing;
    private int _drawnBefore;
    private int _waited;
    /// <summary>Frames a portrait waits at most for its picture, should a drawn frame not reach it.</summary>
    private const int MaxWaitFrames = 10;

    private bool _started;

    /// <summary>Portraits not painted yet; before the studio starts, every one.</summary>
    public int Pending => !_started ? int.MaxValue : _queue.Count - _next + (_drawing != null ? 1 : 0);

    protected override void Start()
    {
        _upgrades = Require<UpgradeManager>();
        _levels = Require<LevelManager>();
        _started = true;
        var upgrades = _upgrades;
        if (upgrades == null) return;
        foreach (var config in upgrades.PartsData.ConfigData)
        {
            if (config.charUISprite != null) _queue.Add((config, config.charUISprite));
            if (config.girlUISprite != null) _queue.Add((config, config.girlUISprite));
            // Alternative portraits only for the monsters the configuration dresses in them.
            if (config.charAltUISprite != null && upgrades.UsesAltParts(config.type)) _queue.Add((config, config.charAltUISprite));
        }
        var set = World.CreateObject("PortraitSet", Transform);
        set.Transform.Position = SetPosition;
        var model = World.CreateObject("Model", set.Transform);
        model.Transform.LocalEulerAngles = new Vector3(0, 18, 0);
        _body = MonsterBody.Build(World, model.Transform, castsShadow: false);
        _camera = World.CreateObject("PortraitCamera", set.Transform).AddComponent<Engine.Render.Camera>();
        _camera.FieldOfView = 30f;
        _camera.ClearMode = CameraClear.Color;
        _camera.ClearColor = Backdrop;
        _camera.Near = 0.1f;
        _camera.Far = 20f;
        _camera.Transform.LocalPosition = new Vector3(0, 1.05f, 2.1f);
        _camera.Transform.LookAt(SetPosition + new Vector3(0, 0.8f, 0), Vector3.UnitY);
    }

    protected override void LateUpdate()
    {
        if (_camera == null || _body == null) return;
        // The simulation may step more than once between drawn frames: a portrait keeps the
        // camera until its picture has really been drawn (headless, where nothing draws, at once).
        if (_drawing != null)
        {
            var drawing = RenderScene.Of(World).FramesDrawn > 0;
            if (drawing && _drawing.Texture.DrawCount == _drawnBefore && ++_waited < MaxWaitFrames) return;
            _drawing.IsRendered = true;
        }
        _drawing = null;
        // A level being built has the frames first; the portraits wait until it stands.
        if (!_levels.IsPlayerSpawned) return;
        if (_next >= _queue.Count)
        {
            _camera.GameObject.Transform.Parent!.GameObject.SetActive(false);
            _camera = null;
            return;
        }
        var (config, portrait) = _queue[_next++];
        _body.DressAll(config, portrait.Look);
        _camera.Target = portrait.Texture;
        _drawing = portrait;
        _drawnBefore = portrait.Texture.DrawCount;
        _waited = 0;
    }
}
