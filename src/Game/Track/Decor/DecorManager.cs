using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>
/// Keeps the scenery theme of the current world (none, water or city): hands the decor spots of
/// the segments their pieces, advances the theme at the end of every world, and keeps the water
/// or city floor plane under the camera.
/// </summary>
public sealed class DecorManager : Singleton<DecorManager>
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private GameCameraController _camera = null!;
    private PlayerManager _players = null!;

    public const string DecorTypeKey = "DECOR_TYPE";
    public const float PlaneHeight = -2f;

    public List<DecorData> _decorData = new();
    public GameObject? waterRoot;
    public GameObject? cityFogRoot;
    public Material? cityFog;

    private List<DecorType>? _availableDecor;
    private Transform? _cameraTransform;

    public List<DecorType> AvailableDecor
    {
        get
        {
            if (_availableDecor != null) return _availableDecor;
            var parsed = Kit.gameConfig.Lists.AvailableDecor;
            _availableDecor = new List<DecorType>(parsed);
            if (_availableDecor.Count == 0) _availableDecor.Add(DecorType.None);
            return _availableDecor;
        }
    }

    public DecorType CurrentDecorType
    {
        get => (DecorType)World.Services.Settings.GetInt(DecorTypeKey, (int)AvailableDecor[0]);
        set => World.Services.Settings.SetInt(DecorTypeKey, (int)value);
    }

    /// <summary>The game camera's transform, looked up on first use.</summary>
    public Transform? CameraTransform => _cameraTransform ??= _camera.MainCamera?.Transform;

    protected override void Start()
    {
        _camera = Require<GameCameraController>();
        _players = Require<PlayerManager>();
        if (!AvailableDecor.Contains(CurrentDecorType)) CurrentDecorType = AvailableDecor[0];
        UpdateDecor();
    }

    protected override void LateUpdate()
    {
        var theme = CurrentDecorType;
        if (theme is not (DecorType.Water or DecorType.City)) return;
        var plane = theme == DecorType.Water ? waterRoot : cityFogRoot;
        var cam = CameraTransform;
        if (plane == null || cam == null) return;
        var t = Math.Clamp(2f * World.Time.DeltaTime, 0f, 1f);
        var p = plane.Transform.Position;
        var c = cam.Position;
        plane.Transform.Position = new System.Numerics.Vector3(
            p.X + (c.X - p.X) * t, p.Y + (PlaneHeight - p.Y) * t, p.Z + (c.Z - p.Z) * t);
    }

    /// <summary>A piece of the current theme and size, drawn at random; null when the theme has none.</summary>
    public Template? GetDecorLinkBySize(DecorSizeType needSize)
    {
        var theme = CurrentDecorType;
        if (theme == DecorType.None) return null;
        foreach (var data in _decorData)
        {
            if (data.type != theme) continue;
            foreach (var value in data.decorValues)
            {
                if (value.sizeType != needSize) continue;
                if (value.decorLinks.Count == 0) return null;
                return value.decorLinks[World.Services.Random.Range(0, value.decorLinks.Count)];
            }
            return null;
        }
        return null;
    }

    public void UpdatePreset(TwoColors presetColors)
    {
        UpdateDecor();
        if (CurrentDecorType == DecorType.City) cityFog?.SetColor(Material.ColorProperty, presetColors.bottom);
    }

    /// <summary>Called before the player level is raised: the last level of a world moves on to the next theme.</summary>
    public void CheckNextDecor()
    {
        if (_players.PlayerLevel % LevelManager.LevelsPerWorld(World) == 0) ChangeDecor();
    }

    public void ChangeDecor()
    {
        var list = AvailableDecor;
        // A theme no longer offered counts as the last: the next one is the first.
        CurrentDecorType = list[(list.IndexOf(CurrentDecorType) + 1) % list.Count];
    }

    private void UpdateDecor()
    {
        waterRoot?.SetActive(false);
        cityFogRoot?.SetActive(false);
        var shown = CurrentDecorType switch
        {
            DecorType.Water => waterRoot,
            DecorType.City => cityFogRoot,
            _ => null,
        };
        if (shown == null) return;
        shown.SetActive(true);
        shown.Transform.Position = new System.Numerics.Vector3(0f, PlaneHeight, 0f);
    }
}
