using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tweens;

/// <summary>
/// Starting and cancelling tweens. A tween runs in the world of its target scene object (or the
/// current world for other targets) and reads its start value when it begins, after any delay.
/// Targets group tweens for <see cref="Cancel"/>: a transform or component counts as its scene object.
/// Without a world to run in, nothing starts and the returned handle is dead.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(Transform transform, Vector3 to, float duration) =>
        OnTransform(TweenKind.Position, transform, to, duration);

    public static TweenHandle MoveLocal(Transform transform, Vector3 to, float duration) =>
        OnTransform(TweenKind.LocalPosition, transform, to, duration);

    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        OnTransform(TweenKind.LocalScale, transform, to, duration);

    /// <summary>Local rotation as Euler degrees, each axis turning the short way round.</summary>
    public static TweenHandle RotateLocal(Transform transform, Vector3 toEulerDegrees, float duration) =>
        OnTransform(TweenKind.LocalEuler, transform, toEulerDegrees, duration);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each step.</summary>
    public static TweenHandle Value(object? target, float from, float to, float duration, Action<float> onValue) =>
        WorldOf(target)?.Tweens.Value(target, from, to, duration, onValue) ?? default;

    public static TweenHandle To(object? target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = Rent(TweenKind.Float, target, duration);
        if (t == null) return default;
        t.GetFloat = getter;
        t.SetFloat = setter;
        t.To = new Vector4(to, 0f, 0f, 0f);
        return new TweenHandle(t);
    }

    public static TweenHandle To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    {
        var t = Rent(TweenKind.Vector2, target, duration);
        if (t == null) return default;
        t.GetVector2 = getter;
        t.SetVector2 = setter;
        t.To = new Vector4(to, 0f, 0f);
        return new TweenHandle(t);
    }

    public static TweenHandle To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        var t = Rent(TweenKind.Vector3, target, duration);
        if (t == null) return default;
        t.GetVector3 = getter;
        t.SetVector3 = setter;
        t.To = new Vector4(to, 0f);
        return new TweenHandle(t);
    }

    /// <summary>A colour through its getter and setter (materials, images, texts wrap this).</summary>
    public static TweenHandle To(object? target, Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        var t = Rent(TweenKind.Color, target, duration);
        if (t == null) return default;
        t.GetColor = getter;
        t.SetColor = setter;
        t.To = to.ToVector4();
        return new TweenHandle(t);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; cancelling <paramref name="target"/> drops the call.</summary>
    public static TweenHandle DelayedCall(object? target, float seconds, Action action)
    {
        var t = Rent(TweenKind.Call, target, seconds);
        if (t == null) return default;
        t.OnComplete = action;
        return new TweenHandle(t);
    }

    /// <summary>Stops every tween of the target; their completion callbacks run only with <paramref name="complete"/>.</summary>
    public static int Cancel(object? target, bool complete = false) =>
        target == null ? 0 : WorldOf(target)?.Tweens.Cancel(target, complete) ?? 0;

    public static bool IsTweening(object? target) => target != null && (WorldOf(target)?.Tweens.IsTweening(target) ?? false);

    private static TweenHandle OnTransform(TweenKind kind, Transform transform, Vector3 to, float duration)
    {
        var t = Rent(kind, transform, duration);
        if (t == null) return default;
        t.Transform = transform;
        t.To = new Vector4(to, 0f);
        return new TweenHandle(t);
    }

    private static TweenItem? Rent(TweenKind kind, object? target, float duration) =>
        WorldOf(target)?.Tweens.Rent(kind, target, duration);

    private static World? WorldOf(object? target) => TweenSystem.TargetKey(target) is GameObject go ? go.World : World.Current;
}
