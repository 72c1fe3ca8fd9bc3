using System.Text;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.UI;
using System.Numerics;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// Development frame-rate overlay: once a second it samples the real frame rate into six
/// buckets of ten frames per second and shows each bucket's share of all samples, then the
/// last rate. F3 shows or hides it.
/// </summary>
public sealed class FPSDisplay : BaseComponent
{
    public const int BucketCount = 6;

    private readonly int[] _buckets = new int[BucketCount];
    private readonly StringBuilder _text = new(64);
    private int _frames;
    private float _timer;
    private int _totalSamples;
    private string? _nextFps;
    private Text _label = null!;

    public bool Visible { get; set; }

    /// <summary>The label's screen rectangle (x, y, width, height in pixels): the top strip.</summary>
    public (float X, float Y, float Width, float Height) LabelRect { get; private set; }

    public int FontSize { get; private set; }
    public Color TextColor { get; } = new(0f, 0f, 0.5f, 1f);

    /// <summary>The label text; built only when read after a new sample, so a hidden overlay costs nothing.</summary>
    public string nextFps => _nextFps ??= _text.ToString();

    public int TotalSamples => _totalSamples;

    protected override void Start()
    {
        var screen = World.Services.Input.ScreenSize;
        LabelRect = (0f, 0f, screen.X, screen.Y / 50f);
        FontSize = (int)screen.Y * 3 / 100;
        _label = BuildLabel();
    }

    /// <summary>A text over everything along the top edge, in the canvas's own units.</summary>
    private Text BuildLabel()
    {
        var canvas = UiBuilder.CreateCanvas(World, "FPSCanvas", sortOrder: 1000);
        var strip = Canvas.ReferenceSize.Y / 50f;
        var label = UiBuilder.Text(canvas.RectTransform, "FPSLabel", "", Canvas.ReferenceSize.Y * 3 / 100, TextColor, new Vector2(0, strip));
        label.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, strip), Vector2.Zero);
        label.Wrap = false;
        label.Alignment = TextAnchor.UpperCenter;
        label.GameObject.SetActive(false);
        return label;
    }

    protected override void Update()
    {
        if (World.Services.Input.WasKeyPressed(Key.F3)) Visible = !Visible;
        if (_label.GameObject.ActiveSelf != Visible) _label.GameObject.SetActive(Visible);
        if (Visible && _nextFps == null && _totalSamples > 0) _label.Content = nextFps;
        _frames++;
        _timer += World.Time.UnscaledDeltaTime;
        if (_timer <= 1f) return;
        Sample(_frames / _timer);
        _frames = 0;
        _timer = 0f;
    }

    private void Sample(float fps)
    {
        var bucket = (int)MathF.Floor(Math.Clamp(fps, 0f, 59.9f) * 0.1f);
        _buckets[bucket]++;
        _totalSamples++;
        _text.Clear();
        for (var i = 0; i < BucketCount; i++)
            _text.Append(_buckets[i] * 100 / _totalSamples).Append(' ');
        // One decimal by hand: formatting a float through the culture machinery allocates.
        var tenths = (int)MathF.Round(fps * 10f);
        _text.Append(tenths / 10).Append('.').Append(tenths % 10);
        _nextFps = null;
    }
}
