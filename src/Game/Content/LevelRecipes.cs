namespace ChimeraRun.Game.Content;

/// <summary>
/// The authored tracks of the two generator flows. Each starts on the flask pad, alternates a
/// beat (door, pack, wall, hazard) with a breather (bend, slope, pick-ups) and ends at the
/// finish line; doors come every two or three beats so the monster keeps changing. The early
/// tracks bring in one idea each (crates, walls, jumpers, lava, rage, the lab); the later ones
/// mix them (keys with sinking doors and bridges, gunners with shock gates, the fortress of
/// every wall). The tricky flow runs the same ideas with tighter shapes: more bends, bridges and gaps.
/// </summary>
public static class LevelRecipes
{
    public static IReadOnlyList<LevelRecipe> Default { get; } =
    [
        R("Meadow", "StartPad", "Straight", "DoorGate", "BendRight", "EnemyRun", "Straight", "DoorGate", "BendLeft", "WallBreak", "DoorGate"),
        R("Hills", "StartPad", "StraightLong", "DoorGate", "SCurve", "EnemyRun", "SlopeUp", "DoorGate", "SlopeDown", "CrateYard", "DoorGate"),
        R("Bricks", "StartPad", "Straight", "WallBreak", "DoorGate", "BendLeft", "ToolChoice", "WallHalf", "DoorGateAlt", "ShatterRun", "KeyDoor", "DoorGate"),
        R("Leaps", "StartPad", "Straight", "DoorGate", "JumperGap", "BendRight", "EnemyRun", "DoorGate", "JumperGap", "NarrowBridge", "DoorGate"),
        R("Treasure", "StartPad", "GemRun", "DoorGate", "BendLeft", "EnemyRun", "GemRun", "DoorGate", "SlopeUp", "SlopeDown", "DoorGate"),
        R("Embers", "StartPad", "Straight", "DoorGate", "LavaStrip", "BendRight", "SawAlley", "DoorGate", "LavaStrip", "BendLeft", "DoorGate"),
        R("Fury", "StartPad", "StraightLong", "DoorGate", "RagePad", "BendLeft", "EnemySquad", "DoorGate", "RagePad", "BendRight", "DoorGate"),
        R("LabEscape", "StartPad", "Straight", "DoorGate", "LabRoom", "BendRight", "EnemyRun", "DoorGate", "WallBreak", "SCurve", "LabHall", "DoorGate"),
        R("Keys", "StartPad", "DoorGate", "KeyDoor", "BendRight", "WallHalf", "SinkDoor", "DoorGate", "CrateYard", "ButtonBridge", "DoorGate"),
        R("Snipers", "StartPad", "Straight", "GunnerNest", "DoorGate", "BendLeft", "ShockGate", "GunnerNest", "DoorGateAlt", "SCurve", "DoorGate"),
        R("Canyon", "StartPad", "DoorGate", "JumperGap", "BendLeft", "NarrowBridge", "DoorGate", "EnemySquad", "JumperGap", "BendRight", "DoorGate"),
        R("Jackpot", "StartPad", "GemRun", "DoorGateBend", "GemRun", "NarrowBridge", "DoorGate", "SlopeUp", "GemRun", "SlopeDown", "DoorGate"),
        R("Foundry", "StartPad", "Treadmill", "DoorGate", "SawAlley", "BendLeft", "DoorGate", "LavaStrip", "SlopeUp", "SlopeDown", "DoorGate"),
        R("Rampage", "StartPad", "RagePad", "DoorGate", "BendRight", "EnemySquad", "WallBreak", "DoorGate", "RagePad", "EnemyRun", "DoorGate"),
        R("Fortress", "StartPad", "WallBreak", "DoorGateBend", "ToolChoice", "ShockGate", "WallHalf", "SinkDoor", "DoorGate", "ShatterRun", "ButtonBridge", "DoorGate"),
        R("Showdown", "StartPad", "StraightLong", "DoorGate", "LabHall", "GunnerNest", "DoorGateBend", "EnemySquad", "ShockGate", "JumperGap", "DoorGate"),
    ];

    public static IReadOnlyList<LevelRecipe> Tricky { get; } = Harden(Default);

    private static LevelRecipe R(string name, params string[] main) => new(name, [.. main, SegmentCatalogue.FinishLineName]);

    /// <summary>Straights become curves and bridges, plain doors sit on bends: same beats, less room.</summary>
    private static LevelRecipe[] Harden(IReadOnlyList<LevelRecipe> source)
    {
        var result = new LevelRecipe[source.Count];
        for (var i = 0; i < source.Count; i++)
        {
            var segs = (string[])source[i].Segments.Clone();
            var doors = 0;
            for (var j = 0; j < segs.Length; j++)
            {
                segs[j] = segs[j] switch
                {
                    "Straight" => j % 2 == 0 ? "SCurve" : "NarrowBridge",
                    "StraightLong" => "SCurve",
                    "DoorGate" => doors++ % 2 == 1 ? "DoorGateBend" : "DoorGate",
                    _ => segs[j],
                };
            }
            result[i] = new LevelRecipe(source[i].Name + "Tricky", segs);
        }
        return result;
    }
}
