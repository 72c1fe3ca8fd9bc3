using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Tests;

/// <summary>The publisher kit of the game a test made last: what the kit was asked, and its stand-in's knobs.</summary>
internal static class TestKit
{
    public static SimulatedVaroKit Current => (SimulatedVaroKit)VaroKit.Of(World.Current!);
}
