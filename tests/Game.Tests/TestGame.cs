using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Tests;

/// <summary>
/// The managers of the game a test made last, read from the engine's registry of worlds as
/// <see cref="TestKit"/> reads its kit; a helper that holds its host asks that host's world instead.
/// </summary>
internal static class TestGame
{
    /// <summary>The manager <typeparamref name="T"/>; a test that asks for one its game lacks fails here.</summary>
    public static T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"the game has no {typeof(T).Name}");

    /// <summary>The manager <typeparamref name="T"/>, or null while the game has none (before its scene is up).</summary>
    public static T? Find<T>() where T : class => World.Current?.GetSingleton<T>();
}
