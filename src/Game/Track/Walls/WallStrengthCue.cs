using System.Globalization;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// The power a wall takes, written over it before the hit: white while the monster has the
/// power to break through, red and pulsing once it would be stopped, so no wall kills unannounced.
/// </summary>
public sealed class WallStrengthCue : BaseComponent
{
    private PlayerController _controller = null!;
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _levels = Require<LevelManager>();
    }

    public const float Height = 3.6f;
    public static readonly Color Enough = Color.White;
    public static readonly Color TooWeak = Color.FromHex("FF3B30");

    private TextMesh3D? _label;
    private float _cost;

    /// <summary>True while the monster's power is below the wall's cost and rage does not carry it through.</summary>
    public bool WarnsWeak { get; private set; }

    public TextMesh3D? Label => _label;

    public void Bind(float cost)
    {
        _cost = MathF.Abs(cost);
        if (_label != null)
        {
            _label.GameObject.SetActive(true);
            _label.Text = CostText();
            return;
        }
        var go = World.CreateObject("StrengthCue", Transform);
        go.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        _label = go.AddComponent<TextMesh3D>();
        _label.Size = 0.9f;
        _label.Text = CostText();
        _label.Color = Enough;
    }

    private string CostText() => "-" + ((int)MathF.Round(_cost)).ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (_label == null) return;
        var run = _levels.CurrentLevelData;
        var rage = _controller.IsRageActive();
        WarnsWeak = run != null && run.CurrentPower < _cost && !rage;
        var pulse = WarnsWeak ? 1f + 0.12f * MathF.Sin(World.Time.Time * 10f) : 1f;
        _label.Color = WarnsWeak ? TooWeak : Enough;
        _label.Transform.LocalScale = new Vector3(pulse);
    }

    /// <summary>Once the wall is hit the number has done its job.</summary>
    public void Hide() => _label?.GameObject.SetActive(false);
}
