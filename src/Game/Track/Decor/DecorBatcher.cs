using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>
/// Sits on the decor holder of a segment: once its spots have taken their pieces (on their first
/// frame) it merges them into one mesh, so a segment's scenery costs a single draw call.
/// </summary>
public sealed class DecorBatcher : BaseComponent
{
    protected override void LateUpdate()
    {
        StaticBatch.Combine(GameObject);
        Enabled = false;
    }
}
