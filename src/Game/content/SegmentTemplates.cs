using ChimeraRun.Engine.Track;

namespace ChimeraRun.Game.Content;

/// <summary>The segment template of each authored kind, built once: centre lines and meshes are shared by every level.</summary>
public static class SegmentTemplates
{
    private static readonly Dictionary<string, SegmentTemplate> ByName = Build();

    /// <summary>The template of that kind, or null when no kind has that name.</summary>
    public static SegmentTemplate? Get(string name) => ByName.GetValueOrDefault(name);

    private static Dictionary<string, SegmentTemplate> Build()
    {
        var map = new Dictionary<string, SegmentTemplate>(StringComparer.Ordinal);
        foreach (var info in SegmentCatalogue.All)
        {
            var kind = info;
            var path = new TrackPath(CenterLine.Build(info.Pieces));
            map[info.Name] = new SegmentTemplate(info.Name, path.Line, info.Width,
                (go, segment) => SegmentBuilder.Build(kind, path, go, segment));
        }
        return map;
    }
}
