using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track;

/// <summary>The fields of the track's object in the run report: the generated track, the level it belongs to and what was put on it.</summary>
public static class TrackReport
{
    public static void Write(Utf8JsonWriter w, LevelManager levels)
    {
        var generator = levels.CurrentGenerator;
        var data = levels.CurrentLevelData;
        w.WriteNumber("segments", generator?.SegmentCount ?? 0);
        w.WriteFiniteNumber("generatorProgress", generator?.GenerationProgress ?? 0f);
        w.WriteString("finishType", (data?.FinishType ?? SequenceName.None).ToString());
        w.WriteString("levelType", (data?.LevelType ?? LevelType.None).ToString());
        w.WriteNumber("world", levels.GetCurrentWorld(false));
        w.WriteNumber("worldLevel", levels.GetCurrentWorldLevel(false));
        w.WriteFiniteNumber("length", generator?.TotalLength ?? 0f);
        w.WriteFiniteNumber("buildMs", levels.LastBuildMs);
        w.WriteNumber("buildFrames", levels.LastBuildFrames);
        Counts(w, "obstacles", levels.CreatedObjects.Obstacles);
        Counts(w, "pickups", levels.CreatedObjects.Pickups);
    }

    /// <summary>A name-to-count map as one object.</summary>
    public static void Counts(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, int> counts)
    {
        w.WriteStartObject(name);
        foreach (var (type, count) in counts) w.WriteNumber(type, count);
        w.WriteEndObject();
    }
}
