using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Roles;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Placement;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Whether a monster that plays well can reach the finish line of a track. A level starts at full
/// power and only a few things cost power whatever the player does: belts and lava pools that
/// leave no room beside them drain it while the monster wades through, and a wall across the whole
/// path takes its blow. Saws, half walls, crates and enemies can be steered round. Gains are not
/// counted, so a track that passes here can be won even by a player who misses every bonus.
/// </summary>
public static class PowerBudget
{
    /// <summary>The first problem of the track, or null when its unavoidable costs fit in the power it starts with.</summary>
    public static string? Check(LevelRecipe recipe, PowerAddData hits)
    {
        var power = LevelData.FullPower;
        for (var i = 0; i < recipe.Kinds.Count; i++)
        {
            if (recipe.Kinds[i] is not { } segment) continue;
            var name = segment.Name;
            foreach (var p in segment.Placements.OrderBy(p => p.Distance))
            {
                if (SlowZoneOf(p) is { } zone && Spans(segment, p, zone.Width))
                {
                    power -= SlowZoneDrain(zone, hits.lavalPoolPower);
                    if (power <= 0f) return $"Track '{recipe.Name}' cannot be won: the {p.Variant} in '{name}' drains the last of the power";
                }
                else if (p.Kind == PlacementKind.Wall && p.Variant == "FracturedWallGlass" && Spans(segment, p, WallLooks.FullWidth))
                {
                    var blow = MathF.Abs(hits.hitWallPower);
                    if (power < blow) return $"Track '{recipe.Name}' cannot be won: the wall in '{name}' needs {blow} power and only {power} is left";
                    power -= blow;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// What wading through a zone costs at most: a drain on entry and one every tick until the
    /// monster's body has left the zone at the zone's speed.
    /// </summary>
    public static float SlowZoneDrain(SlowZone zone, float drainPerTick)
    {
        var seconds = (zone.Length + 2f * CharacterTemplate.TriggerRadius) / zone.SlowSpeed;
        var ticks = MathF.Floor(seconds / CharacterJump.SlowDrainEvery) + 1f;
        return ticks * MathF.Abs(drainPerTick);
    }

    private static SlowZone? SlowZoneOf(PlacementEntry p) => p.Kind != PlacementKind.Hazard ? null : p.Variant switch
    {
        "LavaPool" => SlowZone.Lava,
        "Treadmill" => SlowZone.Belt,
        _ => null,
    };

    /// <summary>True when the thing leaves no room for the monster's body on either side of it.</summary>
    private static bool Spans(SegmentInfo segment, PlacementEntry p, float width)
    {
        var half = segment.Width * 0.5f;
        var room = CharacterTemplate.TriggerRadius * 2f;
        return p.Lateral - width * 0.5f < -half + room && p.Lateral + width * 0.5f > half - room;
    }
}
