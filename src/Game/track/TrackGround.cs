using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Track;

/// <summary>
/// Tells the renderer how high the ground is under a point, so blob shadows lie on the deck
/// (and on the water past its edge or over a gap) instead of at the height of their casters.
/// </summary>
public sealed class TrackGround : BaseComponent
{
    private readonly Func<Vector3, float> _height;

    public TrackGround() => _height = HeightAt;

    protected override void OnEnable() => RenderScene.Of(World).GroundHeight = _height;

    protected override void OnDisable()
    {
        var scene = RenderScene.Of(World);
        if (scene.GroundHeight == _height) scene.GroundHeight = null;
    }

    public float HeightAt(Vector3 point)
    {
        var generator = LevelManager.Instance?.CurrentGenerator;
        if (generator == null || !generator.Project(point, out var segment, out var local) || segment == null) return DecorManager.PlaneHeight;
        var hint = 0;
        segment.SampleWorld(local, ref hint, out var centre, out _);
        var side = new Vector2(point.X - centre.X, point.Z - centre.Z).Length();
        if (side > segment.Width * 0.5f) return DecorManager.PlaneHeight;
        var info = SegmentTemplates.InfoOf(segment.Template);
        if (info is { Surface: SegmentSurface.Gap } && local >= info.FeatureStart && local <= info.FeatureStart + info.FeatureLength)
            return DecorManager.PlaneHeight;
        return centre.Y;
    }
}
