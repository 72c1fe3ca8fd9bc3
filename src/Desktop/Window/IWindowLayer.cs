using ChimeraRun.Desktop.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// Something drawn over the 3D scene each frame (the interface), in registration order,
/// between the scene and the buffer swap. Whoever adds a layer owns it and frees its GPU
/// resources before the window is disposed.
/// </summary>
public interface IWindowLayer
{
    /// <param name="view">Where the scene sits in the window (the letterboxed portrait area).</param>
    /// <param name="stats">The frame's counters, for the layer's own draw calls.</param>
    void Draw(World world, SceneViewport view, FrameStats stats);
}
