using System.Text;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using System.Numerics;

namespace ChimeraRun.Game.Flow.Boot;

/// <summary>
/// Development frame-rate overlay: once a second it samples the real frame rate into six
/// buckets of ten frames per second and shows each bucket's share of all samples, then the
/// last rate. F3 shows or hides it. On screen every number carries its name: the rate, the
/// frame and step times and the draw cost the backend measured, then the buckets' shares.
/// </summary>
public sealed class FPSDisplay : BaseComponent
{
    public const int BucketCount = 6;

    private readonly int[] _buckets = new int[BucketCount];
    private readonly StringBuilder _text = new(64);
    private readonly StringBuilder _shown = new(160);
    private int _frames;
    private float _timer;
    private int _totalSamples;
    private string? _nextFps;
    private string? _shownText;
    private Text _label = null!;

    public bool Visible { get; set; }

    /// <summary>The label's screen rectangle (x, y, width, height in pixels): the top strip.</summary>
    public (float X, float Y, float Width, float Height) LabelRect { get; private set; }

    public int FontSize { get; private set; }
    public Color TextColor { get; } = new(0f, 0f, 0.5f, 1f);

    /// <summary>The label text; built only when read after a new sample, so a hidden overlay costs nothing.</summary>
    public string nextFps => _nextFps ??= _text.ToString();

    /// <summary>The overlay as drawn: the same sample with every figure named; built only when read, like the label text.</summary>
    public string Shown => _shownText ??= _shown.ToString();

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
        // Two named lines under the top edge, on a pale band so they read over any scene.
        var band = UiBuilder.Image(canvas.RectTransform, "FPSBand", UiAtlas.Get("UiWhite"), new Color(1f, 1f, 1f, 0.7f), new Vector2(0, strip * 6));
        band.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, strip * 6), Vector2.Zero);
        band.RaycastTarget = false;
        band.PreserveAspect = false;
        var label = UiBuilder.Text(band.RectTransform, "FPSLabel", "", Canvas.ReferenceSize.Y * 2 / 100, TextColor, new Vector2(0, strip * 6));
        label.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-20, strip * 6), new Vector2(0, -strip * 0.5f));
        label.Wrap = false;
        label.Alignment = TextAnchor.UpperCenter;
        band.GameObject.SetActive(false);
        return label;
    }

    protected override void Update()
    {
        if (World.Services.Input.WasKeyPressed(Key.F3)) Visible = !Visible;
        var band = _label.Transform.Parent!.GameObject;
        if (band.ActiveSelf != Visible) band.SetActive(Visible);
        if (Visible && _nextFps == null && _totalSamples > 0)
        {
            _label.Content = Shown;
            _ = nextFps;
        }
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
        var cost = World.Services.FrameCost;
        _shown.Clear();
        _shown.Append("fps ").Append(tenths / 10).Append('.').Append(tenths % 10);
        Millis(_shown.Append("   frame "), cost.FrameMs).Append(" ms");
        Millis(_shown.Append("   update "), cost.UpdateMs).Append(" ms\n");
        _shown.Append("draw calls ").Append(cost.DrawCalls).Append("   triangles ").Append(cost.Triangles);
        _shown.Append("\nfps share (0-9 ... 50+) ");
        for (var i = 0; i < BucketCount; i++)
            _shown.Append(_buckets[i] * 100 / _totalSamples).Append(i + 1 < BucketCount ? " " : "%");
        _shownText = null;
    }

    /// <summary>Milliseconds with one decimal, written by hand like the rate.</summary>
    private static StringBuilder Millis(StringBuilder b, float ms)
    {
        var tenths = (int)MathF.Round(ms * 10f);
        return b.Append(tenths / 10).Append('.').Append(tenths % 10);
    }
}
