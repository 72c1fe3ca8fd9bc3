using System.Numerics;
using System.Runtime.CompilerServices;
using ChimeraRun.Engine.Render;
using Raylib_cs;
using EColor = ChimeraRun.Engine.Color;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// The one shader everything 3D is drawn with: directional diffuse plus hemisphere ambient
/// computed per vertex (the low-poly meshes are flat-shaded, so per pixel would look the
/// same and cost more on a software rasteriser), fog per pixel from the depth along the
/// view (one interpolated value, exact across big triangles, where the distance to the eye
/// would need three and a square root per pixel), and vertex colour × material colour ×
/// alpha. Unlit draws skip the lighting, not the fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent; // per-vertex emission of batched meshes; zero for the others
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 cameraPos;
        uniform vec3 cameraForward;
        out float fragDepth;
        out vec4 fragColor;
        void main()
        {
            vec4 base = vertexColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
                float sun = max(dot(n, -lightDir), 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                // Weighted so a face turned up to a high sun comes out near its authored colour:
                // full ambient plus full sun would wash pale surfaces out to white.
                light = ambient * 0.65 + lightColor * (sun * 0.6);
            }
            fragColor = vec4(base.rgb * light + emission + vertexTangent.rgb, base.a);
            fragDepth = dot((matModel * vec4(vertexPosition, 1.0)).xyz - cameraPos, cameraForward);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in float fragDepth;
        in vec4 fragColor;
        uniform vec3 fogColor;
        uniform vec4 fogParams; // mode (0 none, 1 linear, 2 exp), start, end, density
        out vec4 finalColor;
        void main()
        {
            float d = fragDepth;
            float fog = 0.0;
            if (fogParams.x > 1.5) fog = 1.0 - exp(-fogParams.w * d);
            else if (fogParams.x > 0.5) fog = clamp((d - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
        }
        """;

    /// <summary>raylib's tangent slot, which nothing here needs as a tangent, carries batched emission.</summary>
    public const int EmissionAttribute = 4;

    private const int AttributeVec4 = 3;
    private readonly int _lightDir, _lightColor, _ambientSky, _ambientGround, _emission, _unlit, _cameraPos, _cameraForward, _fogColor, _fogParams;
    private Vector3 _lastEmission = new(-1);
    private float _lastUnlit = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _cameraPos = Raylib.GetShaderLocation(Shader, "cameraPos");
        _cameraForward = Raylib.GetShaderLocation(Shader, "cameraForward");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        Material = Raylib.LoadMaterialDefault();
        unsafe { Material.Shader = Shader; }
    }

    public Shader Shader { get; }

    /// <summary>The raylib material every draw goes through; its diffuse colour is the per-draw tint.</summary>
    public Raylib_cs.Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Light, ambient and fog for one camera's pass.</summary>
    public void SetFrame(RenderSettings settings, DirectionalLight? sun, Vector3 cameraPos, Vector3 cameraForward)
    {
        var dir = sun != null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        var lc = sun != null ? Rgb(sun.Color) * sun.Intensity : new Vector3(0.55f);
        Set(_lightDir, dir);
        Set(_lightColor, lc);
        Set(_ambientSky, Rgb(settings.AmbientSky));
        Set(_ambientGround, Rgb(settings.AmbientGround));
        Set(_cameraPos, cameraPos);
        Set(_cameraForward, cameraForward);
        Set(_fogColor, Rgb(settings.FogColor));
        var fog = new Vector4((float)settings.FogMode, settings.FogStart, settings.FogEnd, settings.FogDensity);
        Raylib.SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec4);
        // Meshes without the emission attribute read GL's default value for it: keep that zero.
        var none = Vector4.Zero;
        unsafe { Rlgl.SetVertexAttributeDefault(EmissionAttribute, &none, AttributeVec4, 4); }
        _lastEmission = new Vector3(-1);
        _lastUnlit = -1;
    }

    /// <summary>Per-draw state; uniforms are only sent when they change.</summary>
    public void SetDraw(EColor tint, EColor emission, bool unlit)
    {
        unsafe { Material.Maps[0].Color = ToRaylib(tint); }
        var e = Rgb(emission);
        if (e != _lastEmission)
        {
            _lastEmission = e;
            Set(_emission, e);
        }
        var u = unlit ? 1f : 0f;
        if (u != _lastUnlit)
        {
            _lastUnlit = u;
            Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Bytes of a colour, each channel clamped to 0..1 and rounded; the four channels at once (it runs per batched vertex).</summary>
    public static Raylib_cs.Color ToRaylib(EColor c) => ToRaylib(AsVector(c));

    /// <summary>Bytes of the product of two colours, as <c>ToRaylib(a * b)</c>.</summary>
    public static Raylib_cs.Color ToRaylib(EColor a, EColor b) => ToRaylib(AsVector(a) * AsVector(b));

    private static Raylib_cs.Color ToRaylib(Vector4 c)
    {
        var v = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Raylib_cs.Color((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }

    private static Vector4 AsVector(EColor c) => Unsafe.As<EColor, Vector4>(ref c);

    private static Vector3 Rgb(EColor c) => new(c.R, c.G, c.B);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // Unloading the material unloads its shader (ours) and its maps.
        Raylib.UnloadMaterial(Material);
    }
}
