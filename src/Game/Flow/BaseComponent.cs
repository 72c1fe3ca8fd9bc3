using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Flow;

/// <summary>Base of the game's scene components.</summary>
public abstract class BaseComponent : Component
{
    /// <summary>The object's transform; kept for readability where the game moves itself.</summary>
    public Transform CachedTransform => Transform;
}
