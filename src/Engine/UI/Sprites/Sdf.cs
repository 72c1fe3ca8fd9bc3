namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>Signed distance in pixels from a point (pixel space, y down) to a shape's edge: negative inside.</summary>
public delegate float Sdf(float x, float y);
