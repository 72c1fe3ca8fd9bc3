using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>Adds a piece of dress to a part in the colours given; a hat sits at height <paramref name="at"/> on the head bone.</summary>
public delegate void Accessory(PartModelKit k, MonsterPalette p, float at);
