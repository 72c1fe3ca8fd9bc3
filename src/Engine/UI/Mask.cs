using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>Clips everything below its element to the element's rectangle, for drawing and for touches.</summary>
public sealed class Mask : Component
{
}
