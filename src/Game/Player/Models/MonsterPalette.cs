using ChimeraRun.Engine;

namespace ChimeraRun.Game.Player.Models;

/// <summary>The colours of one monster: body, second (belly, cloth), accent (horns, claws, glow) and eyes.</summary>
public readonly record struct MonsterPalette(Color Main, Color Second, Color Accent, Color Eye)
{
    public static MonsterPalette Hex(string main, string second, string accent, string eye) =>
        new(Color.FromHex(main), Color.FromHex(second), Color.FromHex(accent), Color.FromHex(eye));
}
