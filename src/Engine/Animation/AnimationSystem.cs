using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// Steps every enabled animator and clip player after the game's LateUpdate, so state changes made
/// in Update show the same frame. A disabled player is not stepped: its bones keep their last pose.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated> _players = new();
    private readonly List<IAnimated> _stepping = new();

    private AnimationSystem() { }

    public FramePhase Phase => FramePhase.Late;

    /// <summary>The world's animation system, created on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        var s = world.GetSystem<AnimationSystem>();
        if (s != null) return s;
        s = new AnimationSystem();
        world.AddSystem(s);
        return s;
    }

    public void Step(World world)
    {
        // A player may disable another (or itself) from an event: step a copy of the list.
        _stepping.Clear();
        _stepping.AddRange(_players);
        for (var i = 0; i < _stepping.Count; i++)
        {
            var p = _stepping[i];
            if (!p.IsActiveAndEnabled) continue;
            try { p.Evaluate(p.UnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime); }
            catch (Exception e) { world.Services.Log.Error($"Exception in animation of {p}: {e}"); }
        }
        _stepping.Clear();
    }

    internal void Add(IAnimated player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Remove(IAnimated player) => _players.Remove(player);
}
