using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>Shapes one part of a monster in the colours given; <paramref name="girl"/> asks for the girl look where a monster has one.</summary>
public delegate void PartShaper(PartModelKit k, MonsterPalette p, bool girl);
