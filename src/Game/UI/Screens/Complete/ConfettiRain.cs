using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// Paper scraps that tumble down over the whole element while it is active: a fixed set of
/// small images made once, each falling, swaying and spinning, and thrown back above the top
/// edge when it has left the bottom. Real time, so it keeps falling in a paused game.
/// </summary>
public sealed class ConfettiRain : BaseComponent
{
    public int pieces = 46;
    public Vector2 fallSpeed = new(260f, 460f);
    public Vector2 pieceSize = new(22f, 40f);

    private static readonly Color[] Colors =
        { UiPalette.Gold, UiPalette.Pink, UiPalette.Blue, UiPalette.Green, UiPalette.Purple, UiPalette.Orange, UiPalette.Cream };

    private RectTransform? _area;
    private Image[] _images = Array.Empty<Image>();
    private Vector4[] _motion = Array.Empty<Vector4>();   // fall speed, sway phase, sway speed, spin speed
    private float[] _spin = Array.Empty<float>();
    private Random _random = new(1);

    protected override void Awake()
    {
        _area = GetComponent<RectTransform>();
        if (_area == null) return;
        _random = new Random(World.Services.Random.Range(0, int.MaxValue));
        _images = new Image[pieces];
        _motion = new Vector4[pieces];
        _spin = new float[pieces];
        for (var i = 0; i < pieces; i++)
        {
            var w = Between(pieceSize.X * 0.6f, pieceSize.X);
            var img = UiBuilder.Image(_area, "Confetti" + i, UiAtlas.Get("UiWhite"), Colors[i % Colors.Length], new Vector2(w, Between(pieceSize.Y * 0.5f, pieceSize.Y)));
            img.RaycastTarget = false;
            img.RectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), img.RectTransform.SizeDelta, Vector2.Zero);
            _images[i] = img;
        }
    }

    /// <summary>Every showing starts with a burst: the scraps spread over the upper part and above the top edge.</summary>
    protected override void OnEnable()
    {
        if (_area == null) return;
        var height = _area.Size.Y;
        for (var i = 0; i < _images.Length; i++) Respawn(i, Between(-height * 0.6f, height * 0.3f));
    }

    protected override void Update()
    {
        if (_area == null) return;
        var dt = World.Time.UnscaledDeltaTime;
        var size = _area.Size;
        for (var i = 0; i < _images.Length; i++)
        {
            ref var m = ref _motion[i];
            m.Y += m.Z * dt;
            _spin[i] += m.W * dt;
            var rt = _images[i].RectTransform;
            var p = rt.AnchoredPosition;
            p.Y -= m.X * dt;
            p.X += MathF.Sin(m.Y) * 60f * dt;
            if (p.Y < -size.Y - 60f)
            {
                Respawn(i, 40f);
                continue;
            }
            rt.AnchoredPosition = p;
            // A flat turn about the screen axis and a flip that squashes the scrap, as paper tumbling.
            rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _spin[i]);
            rt.Transform.LocalScale = new Vector3(1f, 0.35f + 0.65f * MathF.Abs(MathF.Cos(m.Y * 1.7f)), 1f);
        }
    }

    private void Respawn(int i, float above)
    {
        var width = _area!.Size.X;
        _motion[i] = new Vector4(Between(fallSpeed.X, fallSpeed.Y), Between(0f, MathF.Tau), Between(2f, 5f), Between(-4f, 4f));
        _images[i].RectTransform.AnchoredPosition = new Vector2(Between(-width * 0.5f, width * 0.5f), above);
    }

    private float Between(float lo, float hi) => lo + (float)_random.NextDouble() * (hi - lo);
}
