using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>While this component is active, no UI element receives input (loading, cut-scenes).</summary>
public sealed class InputBlocker : Component
{
    protected internal override void OnEnable() => UiSystem.Of(World).Events.AddBlocker();

    protected internal override void OnDisable() => UiSystem.Of(World).Events.RemoveBlocker();
}
