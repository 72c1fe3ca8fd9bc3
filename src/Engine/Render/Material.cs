namespace ChimeraRun.Engine.Render;

/// <summary>
/// Shader kind, blending and named properties. The main ones ("_Color", "_Alpha",
/// "_Emission") are kept in fields so the renderer reads them without lookups; any other
/// name is stored as given. A material can be shared by many renderers; a renderer's
/// <see cref="MeshRenderer.Material"/> makes a private copy on first use.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string AlphaProperty = "_Alpha";
    public const string EmissionProperty = "_Emission";

    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();

    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
    }

    public Material(string name, Color color, ShaderKind shader = ShaderKind.Lit) : this(name, shader) => Color = color;

    public string Name { get; set; }
    public ShaderKind Shader { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Main colour, multiplied with the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Extra opacity on top of the colour's alpha; below 1 the material draws in the transparent pass.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Colour added after lighting (hit flashes, glows).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Draw both sides (leaves, flags, thin signs).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Lower draws first inside its pass; ties keep their order.</summary>
    public int RenderQueue { get; set; }

    /// <summary>True when the renderer must blend this material (by mode or by a colour or alpha below 1).</summary>
    public bool IsTransparent => Blend != BlendMode.Opaque || Alpha < 0.999f || Color.A < 0.999f;

    /// <summary>The renderer's final colour: main colour with alpha folded in.</summary>
    public Color FinalColor => Color with { A = Color.A * Alpha };

    /// <summary>Used by the copy-on-write of renderers: the material this one was copied from.</summary>
    public Material? Original { get; private set; }

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case EmissionProperty: Emission = value; break;
            default: _colors[name] = value; break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => _colors.TryGetValue(name, out var c) ? c : Color.White,
    };

    public bool HasColor(string name) => name is ColorProperty or EmissionProperty || _colors.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        if (name == AlphaProperty) Alpha = value;
        else _floats[name] = value;
    }

    public float GetFloat(string name) =>
        name == AlphaProperty ? Alpha : _floats.TryGetValue(name, out var f) ? f : 0f;

    public bool HasFloat(string name) => name == AlphaProperty || _floats.ContainsKey(name);

    /// <summary>An independent copy with every property.</summary>
    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name, Shader) { Original = Original ?? this };
        m.CopyPropertiesFrom(this);
        return m;
    }

    /// <summary>Copies every property of <paramref name="other"/> onto this material (keeps the name).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        Shader = other.Shader;
        Blend = other.Blend;
        Color = other.Color;
        Alpha = other.Alpha;
        Emission = other.Emission;
        DoubleSided = other.DoubleSided;
        RenderQueue = other.RenderQueue;
        _colors.Clear();
        _floats.Clear();
        foreach (var kv in other._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
    }

    public override string ToString() => Name;
}
