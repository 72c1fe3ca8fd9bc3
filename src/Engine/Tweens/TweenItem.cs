using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tweens;

/// <summary>
/// The state of one running tween. Pooled by <see cref="TweenSystem"/>; callers only ever hold a
/// <see cref="TweenHandle"/>, whose id goes stale when the tween ends, so a reused item is never touched by an old handle.
/// </summary>
internal sealed class TweenItem
{
    public TweenSystem Owner = null!;
    public int Id;
    public bool Alive;
    public bool Begun;
    public TweenKind Kind;
    public object? Target;
    public GameObject? TargetObject;
    public Transform? Transform;
    public Vector4 From;
    public Vector4 To;
    public bool HasFrom;
    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public int Cycle;
    public int Loops = 1;
    public LoopType LoopType;
    public bool Unscaled;
    public Ease Ease;
    public AnimationCurve? Curve;
    public Func<float>? GetFloat;
    public Action<float>? SetFloat;
    public Func<Vector2>? GetVector2;
    public Action<Vector2>? SetVector2;
    public Func<Vector3>? GetVector3;
    public Action<Vector3>? SetVector3;
    public Func<Color>? GetColor;
    public Action<Color>? SetColor;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;

    /// <summary>Advances by <paramref name="dt"/> seconds; returns after firing whatever callbacks the step reached.</summary>
    public void Step(float dt)
    {
        if (TargetObject != null && TargetObject.IsDestroyed) { Stop(); return; }
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f) return;
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!Begun)
        {
            Begin();
            OnStart?.Invoke();
            if (!Alive) return;
        }
        if (Duration <= 0f) { Finish(); return; }
        Elapsed += dt;
        while (Elapsed >= Duration && !IsLastCycle)
        {
            Elapsed -= Duration;
            Cycle++;
        }
        if (Elapsed >= Duration) { Finish(); return; }
        Apply(Elapsed / Duration);
        OnUpdate?.Invoke();
    }

    /// <summary>Stops now; with <paramref name="complete"/> the end value is written and the completion callback runs.</summary>
    public void Kill(bool complete)
    {
        if (!Alive) return;
        if (!complete) { Stop(); return; }
        if (!Begun) Begin();
        if (Loops > 0) Cycle = Loops - 1;
        Finish();
    }

    public void Reset()
    {
        Alive = false;
        Begun = false;
        HasFrom = false;
        Target = null;
        TargetObject = null;
        Transform = null;
        Elapsed = DelayLeft = Duration = 0f;
        Cycle = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Ease = Ease.Linear;
        Curve = null;
        GetFloat = null;
        SetFloat = null;
        GetVector2 = null;
        SetVector2 = null;
        GetVector3 = null;
        SetVector3 = null;
        GetColor = null;
        SetColor = null;
        OnStart = OnUpdate = OnComplete = null;
    }

    private bool IsLastCycle => Loops >= 0 && Cycle >= Loops - 1;

    private void Stop()
    {
        Alive = false;
        Id++;
    }

    private void Finish()
    {
        Apply(1f);
        OnUpdate?.Invoke();
        if (!Alive) return;
        Stop();
        OnComplete?.Invoke();
    }

    // Reads the start value when the tween actually begins (after its delay), as the game expects of "tween from here".
    private void Begin()
    {
        Begun = true;
        if (!HasFrom) From = ReadCurrent();
        if (Kind == TweenKind.LocalEuler)
            To = new Vector4(From.X + DeltaAngle(From.X, To.X), From.Y + DeltaAngle(From.Y, To.Y), From.Z + DeltaAngle(From.Z, To.Z), 0f);
    }

    private Vector4 ReadCurrent() => Kind switch
    {
        TweenKind.Position => new Vector4(Transform!.Position, 0f),
        TweenKind.LocalPosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenKind.LocalScale => new Vector4(Transform!.LocalScale, 0f),
        TweenKind.LocalEuler => new Vector4(Transform!.LocalEulerAngles, 0f),
        TweenKind.Float => new Vector4(GetFloat!(), 0f, 0f, 0f),
        TweenKind.Vector2 => new Vector4(GetVector2!(), 0f, 0f),
        TweenKind.Vector3 => new Vector4(GetVector3!(), 0f),
        TweenKind.Color => GetColor!().ToVector4(),
        _ => Vector4.Zero,
    };

    private void Apply(float t)
    {
        if (Kind == TweenKind.Call) return;
        // A yoyo plays its odd cycles backwards, mirroring the ease.
        var p = LoopType == LoopType.Yoyo && (Cycle & 1) == 1 ? 1f - t : t;
        var e = Curve != null ? Curve.Evaluate(p) : Easing.Evaluate(Ease, p);
        var v = From + (To - From) * e;
        switch (Kind)
        {
            case TweenKind.Position: Transform!.Position = Xyz(v); break;
            case TweenKind.LocalPosition: Transform!.LocalPosition = Xyz(v); break;
            case TweenKind.LocalScale: Transform!.LocalScale = Xyz(v); break;
            case TweenKind.LocalEuler: Transform!.LocalEulerAngles = Xyz(v); break;
            case TweenKind.Float: SetFloat!(v.X); break;
            case TweenKind.Vector2: SetVector2!(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: SetVector3!(Xyz(v)); break;
            case TweenKind.Color: SetColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>Shortest signed turn from <paramref name="from"/> to <paramref name="to"/> in degrees, so a rotation never spins the long way.</summary>
    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
