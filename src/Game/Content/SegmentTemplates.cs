using ChimeraRun.Engine.Track;

namespace ChimeraRun.Game.Content;

/// <summary>The segment template of each authored kind, built once: centre lines and meshes are shared by every level.</summary>
public static class SegmentTemplates
{
    private static readonly Dictionary<SegmentInfo, SegmentTemplate> Templates = new();
    private static readonly Dictionary<SegmentTemplate, SegmentInfo> Infos = new();
    private static readonly Dictionary<SegmentInfo, TrackPath> Paths = new();

    static SegmentTemplates()
    {
        foreach (var info in SegmentCatalogue.All)
        {
            var kind = info;
            var path = new TrackPath(CenterLine.Build(info.Pieces));
            var template = new SegmentTemplate(info.Name, path.Line, info.Width, (go, segment) => SegmentBuilder.Build(kind, path, go, segment));
            Templates[info] = template;
            Infos[template] = info;
            Paths[info] = path;
        }
    }

    /// <summary>The template of a kind of the catalogue.</summary>
    public static SegmentTemplate Of(SegmentInfo kind) => Templates[kind];

    /// <summary>Writes a kind's meshes and floor boxes ahead of its first use, so the first level build does not pay for them.</summary>
    public static void WarmUp(SegmentInfo info)
    {
        if (!Paths.TryGetValue(info, out var path)) return;
        SegmentGeometry.MeshesOf(info, path);
        SegmentGround.PiecesOf(info, path);
    }

    /// <summary>A kind's shared meshes (written now if they were not yet), or none for a kind not in the catalogue.</summary>
    public static (Engine.Render.Mesh? Solid, Engine.Render.Mesh? Glow) MeshesOf(SegmentInfo info) =>
        Paths.TryGetValue(info, out var path) ? SegmentGeometry.MeshesOf(info, path) : (null, null);

    /// <summary>The authored kind a template was made from, or null for a template made elsewhere.</summary>
    public static SegmentInfo? InfoOf(SegmentTemplate template) => Infos.GetValueOrDefault(template);
}
