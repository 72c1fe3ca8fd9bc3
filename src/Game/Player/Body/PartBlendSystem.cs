using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// Steps the slots that are blending, once a frame after the animation has posed the bones, so a
/// morphing part sits exactly on its limb. A plain list rather than a timed task per change:
/// starting a blend costs no allocation.
/// </summary>
public sealed class PartBlendSystem : IFrameSystem
{
    private readonly List<PartConverter> _blending = new(16);

    private PartBlendSystem() { }

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Blends started in this world (a measure for the run report).</summary>
    public int Started { get; private set; }

    /// <summary>Slots blending now.</summary>
    public int Blending => _blending.Count;

    /// <summary>Frames in which at least one slot was blending.</summary>
    public long BlendingFrames { get; private set; }

    /// <summary>The world's blend stepper when any slot has blended; null before.</summary>
    public static PartBlendSystem? Find(World world) => world.GetSystem<PartBlendSystem>();

    public static PartBlendSystem Of(World world)
    {
        var s = world.GetSystem<PartBlendSystem>();
        if (s != null) return s;
        // Late systems run in the order they were added: the animation goes first.
        AnimationSystem.Of(world);
        s = new PartBlendSystem();
        world.AddSystem(s);
        return s;
    }

    public void Add(PartConverter converter)
    {
        if (_blending.Contains(converter)) return;
        _blending.Add(converter);
        Started++;
    }

    public void Remove(PartConverter converter) => _blending.Remove(converter);

    public void Step(World world)
    {
        if (_blending.Count > 0) BlendingFrames++;
        var dt = world.Time.DeltaTime;
        // Backwards: a converter that finishes leaves the list.
        for (var i = _blending.Count - 1; i >= 0; i--)
        {
            if (i >= _blending.Count) continue;
            var c = _blending[i];
            try { c.StepBlend(c.UnscaledTime ? world.Time.UnscaledDeltaTime : dt); }
            catch (Exception e)
            {
                world.Services.Log.Error($"Exception in part blend of {c.GameObject.Name}: {e}");
                c.UnlockedPartsFix();
            }
        }
    }
}
