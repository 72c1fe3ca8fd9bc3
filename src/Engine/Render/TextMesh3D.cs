using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Text standing at a point of the world (points over enemies, damage numbers). It always
/// faces the camera and keeps its world height, so it shrinks with distance.
/// </summary>
public sealed class TextMesh3D : Component, IRenderListItem
{
    private string _text = "";
    private RenderScene? _scene;

    public int RenderListIndex { get; set; } = -1;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Version++;
        }
    }

    /// <summary>Bumped when the text changes so the backend re-encodes it only then.</summary>
    public int Version { get; private set; }

    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.FromBytes(30, 20, 40);

    /// <summary>Letter height in world units.</summary>
    public float Size { get; set; } = 0.8f;

    /// <summary>Offset from the object's position in world units.</summary>
    public Vector3 Offset { get; set; }

    public bool Visible { get; set; } = true;

    public Vector3 WorldPosition => Transform.Position + Offset;

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Texts.Add(this);
    }

    protected internal override void OnDisable() => _scene?.Texts.Remove(this);
}
