using System.Numerics;
using ChimeraRun.Engine;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The sideways steering of the running monster: drags add to a pending movement that is
/// applied with exponential damping and clamped to the track, and lean the body while the
/// finger moves. Plain state, so it is tested without a scene.
/// </summary>
public sealed class DragSteering
{
    /// <summary>A horizontal drag this small or smaller does not lean the body.</summary>
    public const float LeanDeadZone = 0.1f;

    /// <summary>Width of the window in drag units, whatever its real size: the interface's reference width.</summary>
    public const float ReferenceWidth = 1080f;

    public float maxRotateOffset = 20f;
    public float rotateSpeed = 0.5f;
    public float rotateToZeroSpeed = 1f;
    public float rotateDelta = 7f;
    public Vector2 minMaxX = new(-2.9f, 2.9f);

    /// <summary>The walkway under the monster, either side of the centre line: it narrows the authored range.</summary>
    public float walkableHalfWidth = float.MaxValue;
    public bool scaleByTime;
    public float leftRightValue = 1.3f;
    /// <summary>
    /// Drags come in reference pixels (the window scaled to <see cref="ReferenceWidth"/> wide), so a
    /// drag across the whole window crosses the whole track: span ÷ (1.3 × 1080).
    /// </summary>
    public float multiplier = 5.8f / (1.3f * ReferenceWidth);
    public float damping = 10f;

    public Vector3 remainingDelta;
    public Vector3 NextXVector;
    public float nextYRotate;

    /// <summary>Adds a movement request, as the drag handler and the direct movers do.</summary>
    public void Request(Vector3 v, float dt)
    {
        if (scaleByTime) v *= dt;
        remainingDelta += v * multiplier;
    }

    /// <summary>One drag event while the level runs: pending movement and lean.</summary>
    public void Drag(Vector2 m, float dt, bool following)
    {
        Request(new Vector3(m.X * leftRightValue, m.Y * leftRightValue, 0f), dt);
        float target, rate;
        if (m.X < -LeanDeadZone && following)
        {
            target = Math.Clamp(nextYRotate - rotateSpeed, -maxRotateOffset, maxRotateOffset);
            rate = dt * rotateDelta;
        }
        else if (m.X > LeanDeadZone && following)
        {
            target = Math.Clamp(nextYRotate + rotateSpeed, -maxRotateOffset, maxRotateOffset);
            rate = dt * rotateDelta;
        }
        else
        {
            target = 0f;
            rate = dt * rotateToZeroSpeed;
        }
        nextYRotate = MathUtil.Lerp(nextYRotate, target, Math.Clamp(rate, 0f, 1f));
    }

    /// <summary>The lean decays when no finger steers.</summary>
    public void RelaxLean(float dt) =>
        nextYRotate = MathUtil.Lerp(nextYRotate, 0f, Math.Clamp(dt * rotateToZeroSpeed, 0f, 1f));

    /// <summary>Applies this frame's share of the pending movement; returns the clamped lateral offset.</summary>
    public float ApplyLateral(float dt)
    {
        var factor = damping < 0f ? 1f : 1f - MathF.Exp(-damping * dt);
        factor = Math.Clamp(factor, 0f, 1f);
        NextXVector += remainingDelta * factor;
        remainingDelta *= 1f - factor;
        Bounds(out var lo, out var hi);
        NextXVector.X = Math.Clamp(NextXVector.X, lo, hi);
        return NextXVector.X;
    }

    /// <summary>The lateral range the monster's centre may reach now: the authored range within the walkway.</summary>
    public void Bounds(out float lo, out float hi)
    {
        // Sorted bounds: an authored range written the wrong way round still keeps the monster on the track.
        lo = MathF.Min(minMaxX.X, minMaxX.Y);
        hi = MathF.Max(minMaxX.X, minMaxX.Y);
        var w = MathF.Max(0f, walkableHalfWidth);
        lo = Math.Clamp(lo, -w, w);
        hi = Math.Clamp(hi, -w, w);
    }

    public void Reset()
    {
        remainingDelta = Vector3.Zero;
        NextXVector = Vector3.Zero;
        nextYRotate = 0f;
    }
}
