using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Camera;

/// <summary>
/// A piece of scenery the camera sees through for a moment: its alpha eases down while it stands
/// in the way and back up once it is clear, then it gets its own material back.
/// </summary>
internal sealed class OccluderFade
{
    public MeshRenderer Renderer = null!;

    /// <summary>The material it had before; null when it already had a copy of its own.</summary>
    public Material? Shared;

    /// <summary>The see-through copy it wears meanwhile; kept with the fade when it is reused.</summary>
    public Material? Copy;
    public float BaseAlpha;
    public float Alpha;

    /// <summary>Seconds it stays faded after it was last in the way.</summary>
    public float Hold;
}
