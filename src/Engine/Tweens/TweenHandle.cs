using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Engine.Tweens;

/// <summary>
/// A caller's reference to a running tween, with fluent set-up. Once the tween has ended the handle
/// goes dead and every call on it does nothing, so keeping an old handle is always safe.
/// <c>default</c> is the "no tween" handle.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenItem? _item;
    private readonly int _id;

    internal TweenHandle(TweenItem item)
    {
        _item = item;
        _id = item.Id;
    }

    /// <summary>True while the tween is waiting or playing.</summary>
    public bool IsAlive => _item != null && _item.Id == _id && _item.Alive;

    public object? Target => Live?.Target;
    public Ease Ease => Live?.Ease ?? Ease.Linear;
    public AnimationCurve? Curve => Live?.Curve;
    public float Duration => Live?.Duration ?? 0f;

    private TweenItem? Live => IsAlive ? _item : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t) { t.Ease = ease; t.Curve = null; }
        return this;
    }

    /// <summary>An authored curve as the ease: evaluated at progress 0..1. A missing curve leaves the ease as it was.</summary>
    public TweenHandle SetEase(AnimationCurve? curve)
    {
        if (curve != null && Live is { } t) t.Curve = curve;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait ends.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { Begun: false } t) t.DelayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, untouched by the time scale (interface slides during a pause).</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (Live is { } t) t.Unscaled = unscaled;
        return this;
    }

    /// <summary><paramref name="cycles"/> plays in all (1 = once, -1 = forever); completion comes after the last.</summary>
    public TweenHandle SetLoops(int cycles, LoopType type = LoopType.Restart)
    {
        if (Live is { } t) { t.Loops = cycles < 0 ? -1 : Math.Max(1, cycles); t.LoopType = type; }
        return this;
    }

    public TweenHandle OnStart(Action? callback)
    {
        if (Live is { } t) t.OnStart = callback;
        return this;
    }

    /// <summary>Called after every step that wrote a value, the last one included.</summary>
    public TweenHandle OnUpdate(Action? callback)
    {
        if (Live is { } t) t.OnUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween ends by itself, or by a kill that asks for completion.</summary>
    public TweenHandle OnComplete(Action? callback)
    {
        if (Live is { } t) t.OnComplete = callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and its completion callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t) t.Owner.Kill(t, complete);
    }
}
