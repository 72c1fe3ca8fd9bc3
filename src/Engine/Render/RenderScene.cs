using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Everything a world shows: the enabled renderers, cameras, lights, effects and texts, plus
/// the world's <see cref="RenderSettings"/>. Components list themselves while enabled, so the
/// backend walks flat lists instead of the hierarchy. As a late frame system it steps the
/// particles and trails after everything has moved.
/// </summary>
public sealed class RenderScene : IFrameSystem
{
    /// <summary>White, lit: what a renderer without a material draws with.</summary>
    public static readonly Material DefaultMaterial = new("Default");

    private RenderScene()
    {
    }

    public FramePhase Phase => FramePhase.Late;

    public RenderSettings Settings { get; } = new();
    public RenderList<MeshRenderer> Renderers { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();
    public RenderList<DirectionalLight> Lights { get; } = new();
    public RenderList<ParticleEmitter> Emitters { get; } = new();
    public RenderList<TrailRenderer> Trails { get; } = new();
    public RenderList<TextMesh3D> Texts { get; } = new();

    /// <summary>
    /// The interface covers the whole screen with opaque pictures (a full-screen popup standing),
    /// so with no camera drawing to the screen nothing is drawn under it.
    /// </summary>
    public bool ScreenCovered { get; set; }

    /// <summary>Frames a backend has drawn of this world; stays 0 headless, where nothing is drawn.</summary>
    public long FramesDrawn { get; private set; }

    public void MarkFrameDrawn() => FramesDrawn++;

    /// <summary>
    /// Optional ground height under a point for blob shadows (the track sets it); without it a
    /// shadow lies at the height of its object's origin.
    /// </summary>
    public Func<Vector3, float>? GroundHeight { get; set; }

    /// <summary>The world's render scene, made on first use.</summary>
    public static RenderScene Of(World world)
    {
        var s = world.GetSystem<RenderScene>();
        if (s != null) return s;
        s = new RenderScene();
        world.AddSystem(s);
        return s;
    }

    /// <summary>The camera that draws last to the screen (the one the player looks through), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.Target == null && (best == null || c.Depth >= best.Depth)) best = c;
            }
            return best;
        }
    }

    public DirectionalLight? Sun => Lights.Count > 0 ? Lights[0] : null;

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < Emitters.Count; i++) Emitters[i].Step(dt);
        var now = world.Time.Time;
        for (var i = 0; i < Trails.Count; i++) Trails[i].Step(now);
    }
}
