using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Uses the loading screen's idle frames to check the track content and write the segment and
/// scenery meshes a few a frame, so the main scene starts and builds its first level without
/// that one-off work. Whatever is not done when the main scene loads is done on first use.
/// </summary>
public sealed class TrackWarmup : BaseComponent
{
    private const int KindsPerFrame = 4;
    private int _next = -1;

    protected override void Update()
    {
        if (_next < 0)
        {
            _ = ContentValidator.BuiltIn;
            _next = 0;
            return;
        }
        var kinds = SegmentCatalogue.All;
        for (var i = 0; i < KindsPerFrame && _next < kinds.Count + DecorProps.PieceCount; i++, _next++)
            if (_next < kinds.Count) SegmentTemplates.WarmUp(kinds[_next]);
            else DecorProps.WarmUp(_next - kinds.Count);
        if (_next >= kinds.Count + DecorProps.PieceCount) Enabled = false;
    }
}
