using System.Numerics;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// The arrow that swings over the multiplier dial on bonus levels, left to right and back until it
/// is stopped; it tells its owner whenever the multiplier under it changes.
/// </summary>
public sealed class MultiplierWheel
{
    public const float ArrowAngle = 55f;

    private readonly CongratScreenView _view;
    private readonly RandomSource _random;
    private readonly Action<int> _onMultiplier;
    private Action<float>? _onArrow;
    private Action? _toLeft;
    private Action? _toRight;

    public MultiplierWheel(CongratScreenView view, RandomSource random, Action<int> onMultiplier)
    {
        _view = view;
        _random = random;
        _onMultiplier = onMultiplier;
    }

    /// <summary>The multiplier under the arrow.</summary>
    public int Current { get; private set; }

    /// <summary>The multiplier under the arrow at angle <paramref name="a"/> (degrees): 5 in the middle, falling to 2 at both ends.</summary>
    public static int MultiplierAt(float a) => a switch
    {
        <= -41f => 2,
        <= -25f => 3,
        <= -9f => 4,
        <= 9f => 5,
        <= 25f => 4,
        <= 41f => 3,
        _ => 2,
    };

    /// <summary>Puts the multiplier back where a new offer starts, without moving the arrow.</summary>
    public void Reset(int multiplier) => Current = multiplier;

    /// <summary>Starts the swing in a random direction.</summary>
    public void StartRandom() => Start(_random.Range(0f, 100f) <= 50f);

    public void Stop() => Tween.Cancel(_view.rotateArrowRoot);

    private void Start(bool leftToRight)
    {
        var arrow = _view.rotateArrowRoot;
        Tween.Cancel(arrow);
        var from = leftToRight ? ArrowAngle : -ArrowAngle;
        var seconds = leftToRight ? _random.Range(_view.ltrMinTime, _view.ltrMaxTime) : _random.Range(_view.rtlMinTime, _view.rtlMaxTime);
        Tween.Value(arrow, from, -from, seconds, _onArrow ??= OnArrowStep)
            .SetEase(leftToRight ? _view.leftToRightTween : _view.rightToLeftTween)
            .SetUnscaledTime()
            .OnComplete(leftToRight ? _toLeft ??= () => Start(false) : _toRight ??= () => Start(true));
    }

    private void OnArrowStep(float angle)
    {
        _view.rotateArrowRoot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var x = MultiplierAt(angle);
        if (x == Current) return;
        Current = x;
        _onMultiplier(x);
    }
}
