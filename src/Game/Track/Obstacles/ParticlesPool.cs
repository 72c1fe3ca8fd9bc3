using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Keeps finished effects by template and hands them out again, so pick-ups and hits that
/// happen every second cost no new objects once each effect has been seen.
/// </summary>
public sealed class ParticlesPool : Singleton<ParticlesPool>
{
    private readonly Dictionary<Template, Stack<ParticlesPoolObject>> _free = new();
    private readonly Dictionary<ParticlesPoolObject, Action> _returns = new();

    /// <summary>How many effects the pool has made in all (for the run report and tests).</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Plays an effect of <paramref name="template"/> at a world pose; it returns here when it ends.</summary>
    public ParticlesPoolObject? Spawn(Template? template, Vector3 position, Quaternion rotation)
    {
        if (template == null) return null;
        var fx = Take(template);
        if (fx == null) return null;
        fx.Transform.SetLocalPositionAndRotation(position, rotation);
        fx.OnCreateFromPool(_returns[fx]);
        return fx;
    }

    private ParticlesPoolObject? Take(Template template)
    {
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<ParticlesPoolObject>();
        while (stack.Count > 0)
        {
            var pooled = stack.Pop();
            if (!pooled.GameObject.IsDestroyed) return pooled;
        }
        var go = template.Instantiate(World, Transform);
        var fx = go.GetComponent<ParticlesPoolObject>();
        if (fx == null)
        {
            World.Services.Log.Error("Effect template without a particles pool object - " + template.Name);
            World.Destroy(go);
            return null;
        }
        CreatedCount++;
        _returns[fx] = () => stack.Push(fx);
        return fx;
    }
}
