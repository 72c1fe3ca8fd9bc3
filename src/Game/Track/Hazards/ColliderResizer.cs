using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>An authoring aid: shrinks the box collider on its object to a share of the model's size, so a touch means a real hit.</summary>
public sealed class ColliderResizer : BaseComponent
{
    public float resize = 0.8f;

    public void Resize()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Size *= resize;
    }
}
