using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Tests;

/// <summary>Reaches a manager of the game a test drives, through that game's own world.</summary>
internal static class HostManagers
{
    /// <summary>The manager <typeparamref name="T"/> of the host's world; a test that asks for one its game lacks fails here.</summary>
    public static T Get<T>(this GameHost host) where T : class =>
        host.World.GetSingleton<T>() ?? throw new InvalidOperationException($"the game has no {typeof(T).Name}");
}
