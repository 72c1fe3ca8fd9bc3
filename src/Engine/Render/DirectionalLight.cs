using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>The sun: light travels along the transform's +Z. The first enabled one lights the world.</summary>
public sealed class DirectionalLight : Component, IRenderListItem
{
    private RenderScene? _scene;

    public int RenderListIndex { get; set; } = -1;
    public Color Color { get; set; } = Color.FromBytes(255, 246, 228);
    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Lights.Add(this);
    }

    protected internal override void OnDisable() => _scene?.Lights.Remove(this);
}
