using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// Where a world's publisher kit is found. The host's boot attaches the kit before the first scene;
/// a world that was not booted by a host gets a simulated kit with default options on first use.
/// A component takes its own world's kit on first use and keeps it
/// (<c>private IVaroKit Kit => _kit ??= VaroKit.Of(World);</c>: screens and widgets are called before they
/// first wake); a plain object is handed the world or the kit by whoever makes it.
/// </summary>
public static class VaroKit
{
    public static IVaroKit Of(World world) => world.State<IVaroKit>(static w => new SimulatedVaroKit(w, GameOptions.Of(w)));

    /// <summary>Made by the host's boot, before the first scene: the kit reads its options from the game's.</summary>
    internal static void Attach(World world, GameOptions options)
    {
        world.Provide(options);
        world.Provide<IVaroKit>(new SimulatedVaroKit(world, options));
    }
}
