using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tweens;

/// <summary>
/// Steps a world's tweens once per frame, after the timed tasks. Tween objects are pooled, so
/// starting tweens in steady play makes no garbage and stepping allocates nothing. A tween whose
/// target object is destroyed stops itself without completing; a throwing callback is logged and
/// ends its tween.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<TweenItem> _active = new();
    private readonly Stack<TweenItem> _pool = new();

    internal TweenSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens waiting or playing.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++) if (_active[i].Alive) n++;
            return n;
        }
    }

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        var udt = world.Time.UnscaledDeltaTime;
        // Tweens started by callbacks during this loop take their first step next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.Alive) continue;
            try { t.Step(t.Unscaled ? udt : dt); }
            catch (Exception e) { Fail(t, e); }
        }
        Compact();
    }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/> in this world, handed to <paramref name="onValue"/> each step; for targets that are not scene objects.</summary>
    public TweenHandle Value(object? target, float from, float to, float duration, Action<float> onValue)
    {
        var t = Rent(TweenKind.Float, target, duration);
        t.SetFloat = onValue;
        t.From = new System.Numerics.Vector4(from, 0f, 0f, 0f);
        t.To = new System.Numerics.Vector4(to, 0f, 0f, 0f);
        t.HasFrom = true;
        return new TweenHandle(t);
    }

    /// <summary>Stops every tween of <paramref name="target"/> (an object, or its transform or component); returns how many.</summary>
    public int Cancel(object? target, bool complete = false)
    {
        var key = TargetKey(target);
        if (key == null) return 0;
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Alive || !ReferenceEquals(t.Target, key)) continue;
            Kill(t, complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object? target)
    {
        var key = TargetKey(target);
        if (key == null) return false;
        for (var i = 0; i < _active.Count; i++)
            if (_active[i].Alive && ReferenceEquals(_active[i].Target, key)) return true;
        return false;
    }

    /// <summary>Stops everything without completion callbacks: the scene is being replaced.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _active.Count; i++) _active[i].Kill(false);
    }

    /// <summary>Tweens of a transform or a component belong to its scene object, so cancelling either cancels both.</summary>
    public static object? TargetKey(object? target) => target switch
    {
        Transform tr => tr.GameObject,
        Component c => c.GameObject,
        _ => target,
    };

    internal TweenItem Rent(TweenKind kind, object? target, float duration)
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new TweenItem();
        t.Owner = this;
        t.Kind = kind;
        t.Target = TargetKey(target);
        t.TargetObject = t.Target as GameObject;
        t.Duration = duration > 0f ? duration : 0f;
        t.Alive = true;
        _active.Add(t);
        return t;
    }

    internal void Kill(TweenItem t, bool complete)
    {
        try { t.Kill(complete); }
        catch (Exception e) { Fail(t, e); }
    }

    private void Fail(TweenItem t, Exception e)
    {
        if (t.Alive) t.Kill(false);
        _world.Services.Log.Error($"Exception in tween of {t.Target ?? "nothing"}: {e}");
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Alive) { _active[w++] = t; continue; }
            t.Reset();
            _pool.Push(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}
