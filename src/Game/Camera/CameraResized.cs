namespace ChimeraRun.Game.Camera;

/// <summary>The camera fitted its view to a new window shape (<c>OnCameraResized</c> of <c>CameraResize</c>).</summary>
public readonly record struct CameraResized(Engine.Render.Camera Camera);
