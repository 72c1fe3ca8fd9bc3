using System.Numerics;
using System.Runtime.InteropServices;
using ChimeraRun.Engine.Render;
using EColor = ChimeraRun.Engine.Color;
using EMesh = ChimeraRun.Engine.Render.Mesh;
using Material = ChimeraRun.Engine.Render.Material;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Draws small opaque lit meshes (body parts, pickups, props) as one mesh: each is moved into
/// world space on the CPU with its material colour folded into the vertex colours and its
/// emission carried per vertex. A draw
/// call costs more on software GL than transforming a few hundred vertices, so this turns
/// hundreds of draws into a handful.
/// </summary>
internal sealed class SmallMeshBatch : IDisposable
{
    /// <summary>Meshes up to this size are batched; bigger ones are drawn from their GPU copy.</summary>
    public const int MaxVertices = 600;

    private readonly DynamicMesh _mesh = new(lit: true);
    private readonly LitShader _shader;
    private readonly FrameStats _stats;
    private readonly int[] _remap = new int[MaxVertices];

    public SmallMeshBatch(LitShader shader, FrameStats stats)
    {
        _shader = shader;
        _stats = stats;
    }

    /// <summary>What the batch can draw exactly as a draw of its own would look.</summary>
    public static bool Accepts(EMesh mesh, Material m) =>
        mesh.VertexCount <= MaxVertices && m.Shader == ShaderKind.Lit && !m.DoubleSided;

    /// <summary>Where the camera of the pass is: faces turned away from it are left out.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>Orthographic passes: faces are judged against this view direction instead of the eye.</summary>
    public Vector3? ViewDirection { get; set; }

    public void Add(EMesh mesh, in Matrix4x4 world, EColor tint, EColor emission)
    {
        var indexCount = mesh.Indices.Count - mesh.Indices.Count % 3;
        var vertexCount = mesh.VertexCount;
        if (vertexCount == 0 || indexCount == 0) return;
        if (!_mesh.Fits(vertexCount, indexCount)) Flush();

        // Faces turned away are dropped before anything is transformed: the software rasteriser
        // pays per triangle and per vertex sent, far more than this test. The test runs in the
        // mesh's own space; a mirrored pose keeps which faces are seen but flips the winding.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = world.GetDeterminant() < 0f;
        var facingTest = new FacingTest(inverse, Eye, ViewDirection);

        var positions = CollectionsMarshal.AsSpan(mesh.Positions);
        var indices = CollectionsMarshal.AsSpan(mesh.Indices);
        var source = new Source(mesh, _mesh, _remap.AsSpan(0, vertexCount), world, normalMatrix, tint, emission);
        for (var k = 0; k < indexCount; k += 3)
        {
            int ia = indices[k], ib = indices[k + 1], ic = indices[k + 2];
            var pa = positions[ia];
            if (!facingTest.Sees(FacingTest.Facing(pa, positions[ib], positions[ic]), pa)) continue;
            var a = source.Emit(ia);
            var b = source.Emit(ib);
            var c = source.Emit(ic);
            if (mirrored) _mesh.Triangle(a, c, b);
            else _mesh.Triangle(a, b, c);
        }
    }

    /// <summary>Draws what was added, with a neutral tint (colours are already in the vertices).</summary>
    public void Flush()
    {
        _shader.SetDraw(EColor.White, EColor.Black, false);
        _mesh.Flush(_shader.Material, _stats);
    }

    public void Dispose() => _mesh.Dispose();

    /// <summary>One mesh being copied in: each of its vertices is moved to world space once, when a kept face first needs it.</summary>
    private readonly ref struct Source
    {
        private readonly ReadOnlySpan<Vector3> _positions;
        private readonly ReadOnlySpan<Vector3> _normals;
        private readonly ReadOnlySpan<EColor> _colors;
        private readonly Span<int> _remap;
        private readonly DynamicMesh _target;
        private readonly Matrix4x4 _world;
        private readonly Matrix4x4 _normalMatrix;
        private readonly EColor _tint;
        private readonly Raylib_cs.Color _plain;
        private readonly Vector3 _emission;

        public Source(EMesh mesh, DynamicMesh target, Span<int> remap, in Matrix4x4 world, in Matrix4x4 normalMatrix, EColor tint, EColor emission)
        {
            _emission = new Vector3(emission.R, emission.G, emission.B);
            var n = mesh.VertexCount;
            _positions = CollectionsMarshal.AsSpan(mesh.Positions);
            _normals = mesh.Normals.Count == n ? CollectionsMarshal.AsSpan(mesh.Normals) : default;
            _colors = mesh.Colors.Count == n ? CollectionsMarshal.AsSpan(mesh.Colors) : default;
            _remap = remap;
            _remap.Fill(-1);
            _target = target;
            _world = world;
            _normalMatrix = normalMatrix;
            _tint = tint;
            _plain = LitShader.ToRaylib(tint);
        }

        public int Emit(int v)
        {
            ref var slot = ref _remap[v];
            if (slot >= 0) return slot;
            var p = Vector3.Transform(_positions[v], _world);
            var n = _normals.IsEmpty ? Vector3.UnitY : Vector3.TransformNormal(_normals[v], _normalMatrix);
            slot = _target.Vertex(p, n, _colors.IsEmpty ? _plain : LitShader.ToRaylib(_colors[v], _tint), _emission);
            return slot;
        }
    }
}
