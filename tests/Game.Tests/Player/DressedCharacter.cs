using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Progress;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>A player's monster on its own in a fresh game, dressed as the current monster, for the part tests.</summary>
internal static class DressedCharacter
{
    public static PlayersCharacter New(bool headless = false)
    {
        var host = ProgressHost.Start(headless: headless);
        var c = CharacterTemplate.Player.Instantiate(host.World).GetComponent<PlayersCharacter>()!;
        c.InstantPartsChange();
        host.Step();
        return c;
    }

    /// <summary>Steps the world at 60 frames a second for about <paramref name="seconds"/>.</summary>
    public static void Step(World world, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) world.Step(1f / 60f);
    }
}
