using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using Raylib_cs;
using Camera = ChimeraRun.Engine.Render.Camera;
using EColor = ChimeraRun.Engine.Color;
using Material = ChimeraRun.Engine.Render.Material;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Draws a world's render scene with raylib: off-screen cameras first, then the screen
/// cameras in depth order, each with sky, culled opaque meshes, blob shadows, blended meshes
/// back to front, particles and trails, then world texts. Holds every GPU resource it made.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Camera3D Placeholder3D = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly RenderTargets _targets = new();
    private Matrix4x4 _shake = Matrix4x4.Identity;
    private readonly DynamicMesh _dynamic = new(lit: false);
    private readonly SmallMeshBatch _small;
    private readonly FaceCuller _culler = new();
    private readonly ParticleBatcher _particles = new();
    private readonly TrailBatcher _trails = new();
    private readonly ShadowBatcher _shadows = new();
    private readonly WorldTextDrawer _texts = new();
    private Camera[] _order = new Camera[8];
    private TransparentDraw[] _blended = new TransparentDraw[256];
    private int _blendedCount;

    // The pass under way: what its camera sees, for culling chunks of big meshes.
    private Frustum _frustum;
    private Vector3 _eye;
    private Vector3 _forward;
    private float _hiddenBeyond;

    public SceneRenderer() => _small = new SmallMeshBatch(_shader, Stats);

    public FrameStats Stats { get; } = new();

    /// <summary>Background of the window outside the scene's letterbox.</summary>
    public EColor BarColor { get; set; } = EColor.FromBytes(12, 10, 20);

    /// <summary>False when the lit shader failed to compile (nothing 3D would show).</summary>
    public bool ShaderReady => _shader.IsValid;

    /// <summary>
    /// The picture a render-texture camera drew, for the interface to show. raylib textures of
    /// render targets are upside down: draw them with a negative source height.
    /// </summary>
    public bool TryGetTexture(ChimeraRun.Engine.Render.RenderTexture target, out Texture2D texture) => _targets.TryGet(target, out texture);

    /// <summary>Draws the scene between BeginDrawing and EndDrawing, into <paramref name="view"/> of the window.</summary>
    public void Render(World world, SceneViewport view)
    {
        _shake = Audio.CameraShake.Jolt(world.Services.Haptics);
        var scene = RenderScene.Of(world);
        scene.MarkFrameDrawn();
        var count = SortCameras(scene);
        for (var i = 0; i < count; i++)
        {
            var cam = _order[i];
            if (cam.Target == null || cam.Target.IsDestroyed) continue;
            var rt = _targets.Get(cam.Target);
            Raylib.BeginTextureMode(rt);
            DrawCamera(scene, cam, new SceneViewport(0, 0, cam.Target.Width, cam.Target.Height), cam.Target.Height, true);
            Raylib.EndTextureMode();
            cam.Target.MarkDrawn();
        }

        var bar = LitShader.ToRaylib(BarColor);
        Rlgl.ClearColor(bar.R, bar.G, bar.B, bar.A);
        ScreenClear.ColorAndDepth();
        var drewScreen = false;
        for (var i = 0; i < count; i++)
        {
            var cam = _order[i];
            if (cam.Target != null) continue;
            DrawCamera(scene, cam, view, Raylib.GetRenderHeight(), false);
            drewScreen = true;
        }
        // Without a camera the sky stands behind the interface, unless the interface hides it all.
        if (!drewScreen && !scene.ScreenCovered) ClearView(scene.Settings, null, view, Raylib.GetRenderHeight());

        _meshes.EndFrame();
        _targets.EndFrame();
    }

    private int SortCameras(RenderScene scene)
    {
        var n = scene.Cameras.Count;
        if (_order.Length < n) _order = new Camera[n * 2];
        for (var i = 0; i < n; i++)
        {
            // Insertion sort by depth: a handful of cameras, stable for equal depths.
            var c = scene.Cameras[i];
            var j = i - 1;
            while (j >= 0 && _order[j].Depth > c.Depth)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = c;
        }
        return n;
    }

    private void DrawCamera(RenderScene scene, Camera cam, SceneViewport view, int framebufferHeight, bool offscreen)
    {
        var settings = scene.Settings;
        ClearView(settings, cam, view, framebufferHeight);
        Rlgl.Viewport((int)view.X, framebufferHeight - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        Raylib.BeginMode3D(Placeholder3D);
        var viewM = offscreen ? cam.ViewMatrix : cam.ViewMatrix * _shake;
        var proj = cam.ProjectionMatrix(view.Aspect);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(viewM));
        var frustum = Frustum.FromViewProjection(viewM * proj);
        // The eye of the view actually drawn (a camera shake moves it off the transform).
        Vector3 camPos, camForward;
        if (Matrix4x4.Invert(viewM, out var toWorld))
        {
            camPos = toWorld.Translation;
            camForward = Vector3.Normalize(-new Vector3(toWorld.M31, toWorld.M32, toWorld.M33));
        }
        else
        {
            camPos = cam.Transform.Position;
            camForward = cam.Transform.Forward;
        }
        _frustum = frustum;
        _eye = camPos;
        _forward = camForward;
        _hiddenBeyond = FogCull.HiddenBeyond(settings);
        _shader.SetFrame(settings, cam.Light ?? scene.Sun, camPos, camForward);
        _small.Eye = camPos;
        _small.ViewDirection = cam.Orthographic ? cam.Transform.Forward : null;

        Rlgl.DisableColorBlend();
        DrawOpaque(scene, cam);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        _shader.SetDraw(EColor.White, EColor.Black, true);
        _shadows.Fill(scene, frustum, _dynamic, _shader.Material, Stats);
        _dynamic.Flush(_shader.Material, Stats);

        DrawBlended();

        var right = cam.Transform.Right;
        var up = cam.Transform.Up;
        _shader.SetDraw(EColor.White, EColor.Black, true);
        _particles.Fill(scene, false, frustum, right, up, _dynamic, _shader.Material, Stats);
        _trails.Fill(scene, false, camPos, _dynamic, _shader.Material, Stats);
        _dynamic.Flush(_shader.Material, Stats);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        _particles.Fill(scene, true, frustum, right, up, _dynamic, _shader.Material, Stats);
        _trails.Fill(scene, true, camPos, _dynamic, _shader.Material, Stats);
        _dynamic.Flush(_shader.Material, Stats);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        _texts.Draw(scene, cam, view, Stats);

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, offscreen ? (int)view.Width : Raylib.GetRenderWidth(), offscreen ? (int)view.Height : Raylib.GetRenderHeight());
    }

    private void DrawOpaque(RenderScene scene, Camera cam)
    {
        _blendedCount = 0;
        for (var i = 0; i < scene.Renderers.Count; i++)
        {
            var r = scene.Renderers[i];
            var mesh = r.Mesh;
            if (!r.Visible || mesh == null || !cam.SeesLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            var m = r.DrawMaterial;
            var batched = !m.IsTransparent && SmallMeshBatch.Accepts(mesh, m);
            if (!_frustum.Intersects(bounds) || FogCull.NearestDepth(_eye, _forward, bounds) > _hiddenBeyond)
            {
                if (!batched) _meshes.Prefetch(mesh);
                continue;
            }
            if (mesh.IsDestroyed) continue;
            if (batched)
            {
                _small.Add(mesh, r.Transform.WorldMatrix, m.FinalColor, m.Emission);
                continue;
            }
            var gpu = _meshes.Get(mesh);
            if (gpu == null) continue;
            if (m.IsTransparent) Queue(r, gpu, m, Vector3.DistanceSquared(bounds.Center, _eye));
            else Draw(r, gpu, m);
        }
        _small.Flush();
    }

    private void Queue(MeshRenderer r, GpuMesh gpu, Material m, float distance)
    {
        if (_blendedCount == _blended.Length) Array.Resize(ref _blended, _blended.Length * 2);
        _blended[_blendedCount++] = new TransparentDraw { Renderer = r, Mesh = gpu, Distance = distance, Queue = m.RenderQueue };
    }

    private void DrawBlended()
    {
        if (_blendedCount == 0) return;
        _blended.AsSpan(0, _blendedCount).Sort(BackToFront.Compare);
        Rlgl.EnableBackfaceCulling();
        for (var i = 0; i < _blendedCount; i++)
        {
            ref var d = ref _blended[i];
            var m = d.Renderer.DrawMaterial;
            var additive = m.Blend == ChimeraRun.Engine.Render.BlendMode.Additive;
            if (additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
            Draw(d.Renderer, d.Mesh, m);
            if (additive) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
            d.Renderer = null!;
            d.Mesh = null!;
        }
        Rlgl.DisableBackfaceCulling();
    }

    private void Draw(MeshRenderer r, GpuMesh gpu, Material m)
    {
        _shader.SetDraw(m.FinalColor, m.Emission, m.Shader == ShaderKind.Unlit);
        var world = r.Transform.WorldMatrix;
        // A mirrored pose turns the winding over, so its front faces are the ones GL calls back.
        var mirrored = world.GetDeterminant() < 0f;
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        var model = Matrix4x4.Transpose(world);
        var chunked = gpu.Chunks.Length > 1;
        var inverse = default(Matrix4x4);
        var cull = !m.DoubleSided && Matrix4x4.Invert(world, out inverse);
        var facing = cull ? new FacingTest(inverse, _eye, _small.ViewDirection) : default;
        for (var c = 0; c < gpu.Chunks.Length; c++)
        {
            if (chunked)
            {
                var bounds = gpu.ChunkBounds[c].Transform(world);
                if (!_frustum.Intersects(bounds) || FogCull.NearestDepth(_eye, _forward, bounds) > _hiddenBeyond) continue;
            }
            var chunk = cull ? _culler.Cull(gpu, c, facing) : FaceCuller.Whole(gpu, c);
            if (chunk.TriangleCount == 0) continue;
            Raylib.DrawMesh(chunk, _shader.Material, model);
            Stats.Count(chunk.TriangleCount);
        }
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// Clears the camera's view only (colour unless depth-only, and depth, so a camera drawn
    /// after another on the same picture is not hidden by the first one's depth), then lays
    /// the sky gradient above the horizon. Clears are nearly free on the software rasteriser;
    /// shaded full-screen quads are not, so only the gradient is drawn.
    /// </summary>
    private void ClearView(RenderSettings settings, Camera? cam, SceneViewport view, int framebufferHeight)
    {
        var mode = cam?.ClearMode ?? CameraClear.Sky;
        var color = mode == CameraClear.Color ? cam!.ClearColor : settings.SkyHorizon;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)view.X, framebufferHeight - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        var c = LitShader.ToRaylib(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        if (mode == CameraClear.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        ScreenClear.ColorAndDepth();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
        if (mode != CameraClear.Sky) return;
        DrawSkyGradient(settings, cam, view);
        Rlgl.DrawRenderBatchActive();
        Stats.Count(2);
    }

    /// <summary>Sky gradient from the top of the view down to the horizon line (the clear colour carries on below it).</summary>
    private static void DrawSkyGradient(RenderSettings s, Camera? cam, SceneViewport view)
    {
        var horizonY = view.Y + view.Height * 0.55f;
        if (cam != null)
        {
            var f = cam.Transform.Forward;
            var flat = new Vector3(f.X, 0, f.Z);
            flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
            var vp = cam.WorldToViewport(cam.Transform.Position + flat * MathF.Max(10f, cam.Far * 0.9f), view.Aspect);
            horizonY = view.Y + Math.Clamp(vp.Y, -1f, 2f) * view.Height;
        }
        var y0 = (int)view.Y;
        var hy = (int)Math.Clamp(horizonY, y0, view.Y + view.Height);
        if (hy > y0) Raylib.DrawRectangleGradientV((int)view.X, y0, (int)view.Width, hy - y0, LitShader.ToRaylib(s.SkyTop), LitShader.ToRaylib(s.SkyHorizon));
    }

    public void Dispose()
    {
        _texts.Dispose();
        _small.Dispose();
        _culler.Dispose();
        _dynamic.Dispose();
        _targets.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
