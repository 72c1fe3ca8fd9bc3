using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// Shared pieces of the track props' looks: meshes are built once per look and shared by
/// every copy, colours ride in the vertices and one white material draws them all, so a
/// copy costs a renderer and nothing more.
/// </summary>
internal static class PropKit
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);

    /// <summary>The opaque material of every vertex-coloured prop.</summary>
    public static Material Solid => SharedMaterial("PropSolid", Color.White, 1f, default);

    /// <summary>A shared see-through material (glass, bubbles, goo).</summary>
    public static Material Glass(string name, Color tint, float alpha) => SharedMaterial(name, tint, alpha, default);

    /// <summary>A shared material that glows in its own colour (lava, rage pads, door panels).</summary>
    public static Material Glow(string name, Color tint, Color emission) => SharedMaterial(name, tint, 1f, emission);

    /// <summary>The mesh named <paramref name="key"/>, built on first use.</summary>
    public static Mesh Mesh(string key, Action<MeshBuilder> build)
    {
        if (Meshes.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        build(b);
        mesh = b.ToMesh(key).Trim();
        Meshes[key] = mesh;
        return mesh;
    }

    /// <summary>A child object that draws <paramref name="mesh"/>; <paramref name="shadow"/> &gt; 0 gives it a blob shadow that wide.</summary>
    public static GameObject Model(GameObject parent, string name, Mesh mesh, Material? material = null, float shadow = 0f)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        AddRenderer(go, mesh, material, shadow);
        return go;
    }

    public static MeshRenderer AddRenderer(GameObject go, Mesh mesh, Material? material = null, float shadow = 0f)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material ?? Solid;
        r.CastsShadow = shadow > 0f;
        r.ShadowSize = shadow;
        return r;
    }

    /// <summary>An empty child at a local position: a root the behaviour moves, shows or hides.</summary>
    public static GameObject Node(GameObject parent, string name, Vector3 localPosition = default)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static Matrix4x4 At(float x, float y, float z) => MeshBuilder.At(x, y, z);

    public static Matrix4x4 Pose(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        MeshBuilder.Pose(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

    /// <summary>A flat polygon (a fan from its first point) whose front faces <paramref name="outward"/>, whatever order the points come in.</summary>
    public static void Face(MeshBuilder b, Vector3 outward, Color color, params ReadOnlySpan<Vector3> points)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            var a = points[0];
            var p = points[i];
            var q = points[i + 1];
            if (Vector3.Dot(Vector3.Cross(q - a, p - a), outward) >= 0f) b.Triangle(a, p, q, color);
            else b.Triangle(a, q, p, color);
        }
    }

    /// <summary>A ramp <paramref name="width"/> wide rising from 0 at z = -length/2 to <paramref name="height"/> at +length/2.</summary>
    public static void Wedge(MeshBuilder b, float width, float length, float height, Color color)
    {
        var w = width * 0.5f;
        var z0 = -length * 0.5f;
        var z1 = length * 0.5f;
        Vector3 a = new(-w, 0f, z0), bb = new(w, 0f, z0), c = new(w, height, z1), d = new(-w, height, z1), e = new(w, 0f, z1), f = new(-w, 0f, z1);
        Face(b, new Vector3(0f, length, -height), color, a, bb, c, d);
        Face(b, Vector3.UnitZ, Shade(color), f, e, c, d);
        Face(b, Vector3.UnitX, Shade(color, 0.85f), bb, e, c);
        Face(b, -Vector3.UnitX, Shade(color, 0.85f), a, f, d);
    }

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>A darker shade for trims and shading strips.</summary>
    public static Color Shade(Color c, float k = 0.7f) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Material SharedMaterial(string name, Color tint, float alpha, Color emission)
    {
        if (Materials.TryGetValue(name, out var m)) return m;
        m = new Material(name, tint) { Alpha = alpha, Emission = emission, DoubleSided = alpha < 1f };
        if (alpha < 1f) m.Blend = BlendMode.Transparent;
        Materials[name] = m;
        return m;
    }
}
