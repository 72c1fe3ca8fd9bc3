using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ERenderTexture = ChimeraRun.Engine.Render.RenderTexture;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Draws tiny scenes that go through every state the game's 3D pass uses (opaque, batched,
/// double-sided, mirrored and unlit meshes; alpha and additive blends; blob shadows, particles,
/// a world text and the sky), on the window and into a render texture. The software GL compiles
/// code for each new combination of shader, blend, depth and vertex layout the first time it
/// draws it: the first frames of the main scene paid 30-60 ms for it. Drawn here, a group a frame
/// behind the loading cover, no later frame pays it. Nothing is presented: a frame clears the whole
/// window before it draws.
/// </summary>
internal sealed class ShaderWarmup
{
    private const int Side = 8;
    private const float Step = 1f / 60f;
    private static readonly Vector3 Eye = new(0, 1, -6);

    private readonly SceneRenderer _renderer;
    private readonly Action<World>[] _groups = [Batched, Opaque, Sided, Blended, Additive, Effects];
    private int _next;

    public ShaderWarmup(SceneRenderer renderer) => _renderer = renderer;

    /// <summary>True while a group is left to draw.</summary>
    public bool Pending => _next < _groups.Length;

    /// <summary>Draws the next group of states; false once every one has been drawn.</summary>
    public bool DrawNext()
    {
        if (!Pending) return false;
        var world = new World(new EngineServices());
        var target = new ERenderTexture(Side, Side, "ShaderWarmup");
        Cameras(world, target);
        _groups[_next++](world);
        // Wakes the parts and lets the emitters put their first particles out.
        world.Step(Step);
        _renderer.Render(world, new SceneViewport(0, 0, Side, Side));
        // The renderer frees the GPU copies of what is gone on its next sweeps.
        world.UnloadAll();
        target.Destroy();
        return Pending;
    }

    private static void Cameras(World world, ERenderTexture target)
    {
        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        // The window's camera clears to the sky; the render texture's to a colour, as the preview rooms do.
        var screen = world.CreateObject("Screen").AddComponent<Camera>();
        screen.Transform.Position = Eye;
        screen.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        var offscreen = world.CreateObject("Offscreen").AddComponent<Camera>();
        offscreen.Transform.Position = Eye;
        offscreen.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        offscreen.ClearMode = CameraClear.Color;
        offscreen.Target = target;
    }

    private static void Batched(World world) =>
        Shape(world, new MeshBuilder().Box(Vector3.One, Color.White), new Material("Batched"), Vector3.Zero);

    // Over the small-mesh batch's limit: drawn on its own, with its own vertex layout.
    private static void Opaque(World world) => Shape(world, Big(), new Material("Opaque"), new Vector3(1, 0, 0));

    private static void Sided(World world)
    {
        Shape(world, Big(), new Material("DoubleSided") { DoubleSided = true }, new Vector3(-1, 0, 0));
        Shape(world, Big(), new Material("Mirrored"), new Vector3(-1, 1, 0)).Transform.LocalScale = new Vector3(-1, 1, 1);
        Shape(world, Big(), new Material("Unlit", ShaderKind.Unlit), new Vector3(0, 1, 0));
    }

    private static void Blended(World world) => Shape(world, Big(), new Material("Blended") { Alpha = 0.5f }, new Vector3(0, -1, 0));

    private static void Additive(World world) =>
        Shape(world, Big(), new Material("Additive") { Blend = BlendMode.Additive }, new Vector3(1, 1, 0));

    private static void Effects(World world)
    {
        Shape(world, new MeshBuilder().Box(Vector3.One, Color.White), new Material("Caster"), Vector3.Zero).CastsShadow = true;
        foreach (var additive in new[] { false, true })
        {
            var fx = world.CreateObject(additive ? "Glow" : "Puff").AddComponent<ParticleEmitter>();
            fx.Burst = 4;
            fx.Additive = additive;
            fx.Gravity = Vector3.Zero;
            fx.SpeedMin = fx.SpeedMax = 0f;
        }
        world.CreateObject("Text").AddComponent<TextMesh3D>().Text = "0";
    }

    private static MeshBuilder Big() => new MeshBuilder().Sphere(0.5f, Color.White, null, 24, 16);

    private static MeshRenderer Shape(World world, MeshBuilder mesh, Material material, Vector3 at)
    {
        var r = world.CreateObject(material.Name).AddComponent<MeshRenderer>();
        r.Mesh = mesh.ToMesh(material.Name);
        r.OwnsMesh = true;
        r.SharedMaterial = material;
        r.Transform.Position = at;
        return r;
    }
}
